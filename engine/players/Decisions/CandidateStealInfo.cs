using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>A possible steal of a dribble: when, where, by whom and with which clip.</summary>
public class CandidateStealInfo : IStockRecord
{
    public float dribbleTimeBeforeStolen;
    public Vector2 stealPosition;
    public StealAnimation? stealAnimation;
    public Player? stealAthlete;
    public float bounceProbability;

    /// <summary>Every field as a new record's.</summary>
    public void Renew()
    {
        dribbleTimeBeforeStolen = 0f;
        stealPosition = default;
        stealAnimation = null;
        stealAthlete = null;
        bounceProbability = 0f;
    }
}
