namespace Vantor.Display;

/// <summary>The one receiver of a real-time match's named events: the scripts' function, or a host's own listener.</summary>
public interface IMatchEventListener
{
    /// <summary>One event: its name and its values, called on the main thread.</summary>
    void OnMatchEvent(string name, object?[] values);
}
