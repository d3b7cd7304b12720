namespace Platform;

/// <summary>Waits the given seconds of game time (slowed or sped up by the time scale).</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
