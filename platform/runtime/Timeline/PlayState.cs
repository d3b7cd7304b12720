namespace Platform;

/// <summary>Whether a timeline player is running.</summary>
public enum PlayState
{
    Paused = 0,
    Playing = 1,
}
