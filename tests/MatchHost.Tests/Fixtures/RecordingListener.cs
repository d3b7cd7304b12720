/*
 * Stores each event with its arguments under one lock, so Names and Last can be read while another
 * thread is still raising events.
 */
using Vantor.Display;

namespace MatchHost.Tests.Fixtures;

/// <summary>The scripts' listener as a recording: every event with its values, in order.</summary>
public sealed class RecordingListener : IMatchEventListener
{
    public readonly List<(string name, object?[] values)> Events = new();

    public Action<string, object?[]>? OnEvent;

    public void OnMatchEvent(string name, object?[] values)
    {
        lock (Events) Events.Add((name, values));
        // Runs once the event is stored and the lock released, so a callback already finds it in
        // Names.
        OnEvent?.Invoke(name, values);
    }

    public List<string> Names
    {
        get
        {
            lock (Events) return Events.Select(e => e.name).ToList();
        }
    }

    public object?[] Last(string name)
    {
        lock (Events) return Events.Last(e => e.name == name).values;
    }
}
