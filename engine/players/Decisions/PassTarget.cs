using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>The best pass to one team-mate: where, how high, and how good.</summary>
public class PassTarget : IStockRecord
{
    public Player? targetAthlete;
    public Vector2 targetPosition;
    public FlyType? type;
    public bool isLeadPass;
    public bool isCrossLow;
    public float score;

    /// <summary>Every field as a new record's.</summary>
    public void Renew()
    {
        targetAthlete = null;
        targetPosition = default;
        type = null;
        isLeadPass = false;
        isCrossLow = false;
        score = 0f;
    }
}
