namespace Platform;

/// <summary>Waits the given seconds of unscaled time (the time scale does not change it).</summary>
public sealed class WaitForSecondsRealtime : YieldInstruction
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
