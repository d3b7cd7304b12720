namespace Vantor.Display;

/// <summary>The display clock as the presentation reads it: the time that drives interpolation and flight curves,
/// the match time by which records are released, and the length of the display frame.</summary>
/// <remarks>The match scene's display clock fills it; tests and the preview use clocks of their own.</remarks>
public interface IDisplayClock
{
    /// <summary>Current display time, seconds.</summary>
    float TLTime { get; }

    /// <summary>Match time by which records are released, seconds (held still while paused).</summary>
    float TLMatchTime { get; }

    /// <summary>Display time that passed in this frame, seconds (0 while time stands still).</summary>
    float TLDeltaTime { get; }
}
