using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>A defender's reaction to an opponent's break-through: when, which clip, against whom.</summary>
public class BreakThroughDefendInfo : IStockRecord
{
    public float startTime;
    public float delay;
    public RawData? defendAnimation;
    public Player? targetAthlete;

    /// <summary>Every field as a new record's.</summary>
    public void Renew()
    {
        startTime = 0f;
        delay = 0f;
        defendAnimation = null;
        targetAthlete = null;
    }
}
