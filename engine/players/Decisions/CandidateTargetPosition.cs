using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>A point a pass may go to, to a team-mate's feet or ahead of him.</summary>
public class CandidateTargetPosition : IStockRecord
{
    public bool isLeadPass;
    public Vector2 targetPosition;
    public Player? targetAthlete;

    /// <summary>Every field as a new record's.</summary>
    public void Renew()
    {
        isLeadPass = false;
        targetPosition = default;
        targetAthlete = null;
    }
}
