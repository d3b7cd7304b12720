namespace Vantor.Engine;

/// <summary>The engine's fixed numbers: the tick, the lengths of regular and extra time, team size and quest-condition factors.</summary>
public static class Constants
{
    /// <summary>Engine seconds per tick; a match minute is 2 engine seconds (20 ticks).</summary>
    public const float TIME_STEP = 0.1f;
    public const float TOTAL_TIME = 180f;
    public const float OVER_TIME = 60f;
    public const int MAX_ATHLETE_COUNT = 11;
    public const int MAX_CONDITION_FACTOR = 1000;
    public const int MID_CONDITION_FACTOR = 500;
    public const int MIN_CONDITION_FACTOR = 0;
    public const int GUIDE_CONDITION_FACTOR = 200;
}
