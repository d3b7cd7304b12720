namespace Vantor.Display;

/// <summary>The one receiver of a real-time match's named events: the scripts' function, or a host's own listener.</summary>
public interface IMatchEventListener
{
    /// <summary>One event: its name and its values, called on the main thread.</summary>
    /// <remarks>The values are the call's: the timer's events of every frame reuse one array and one boxed time, so a
    /// listener that needs them later keeps copies of the numbers, not the array or the boxes.</remarks>
    void OnMatchEvent(string name, object?[] values);
}
