using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>A possible foul on a dribble and the set piece it leads to.</summary>
public class CandidateFoulInfo : IStockRecord
{
    public float dribbleTimeBeforeFouled;
    public Vector2 foulPosition;
    public FoulAnimation? foulAnimation;
    public MatchStateType destMatchState;
    public Player? foulAthlete;

    /// <summary>Every field as a new record's.</summary>
    public void Renew()
    {
        dribbleTimeBeforeFouled = 0f;
        foulPosition = default;
        foulAnimation = null;
        destMatchState = default;
        foulAthlete = null;
    }
}
