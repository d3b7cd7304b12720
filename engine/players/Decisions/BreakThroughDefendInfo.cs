using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>A defender's reaction to an opponent's break-through: when, which clip, against whom.</summary>
public class BreakThroughDefendInfo
{
    public float startTime;
    public float delay;
    public RawData? defendAnimation;
    public Player? targetAthlete;
}
