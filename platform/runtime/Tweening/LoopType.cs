namespace Platform.Tweening;

/// <summary>How a looping tween starts each new loop.</summary>
public enum LoopType
{
    /// <summary>From the start again.</summary>
    Restart = 0,
    /// <summary>Back and forth: every second loop runs backwards.</summary>
    Yoyo = 1,
    /// <summary>Onwards: each loop starts where the last ended, moved by the same change.</summary>
    Incremental = 2,
}
