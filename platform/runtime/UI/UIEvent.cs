namespace Platform.UI;

/// <summary>A list of calls run when a widget fires (a button's click).</summary>
public class UIEvent
{
    private readonly List<Action> _listeners = new();

    public void AddListener(Action call) => _listeners.Add(call);

    public void RemoveListener(Action call) => _listeners.Remove(call);

    public void RemoveAllListeners() => _listeners.Clear();

    public int ListenerCount => _listeners.Count;

    /// <summary>Runs the calls in the order they were added; a call added meanwhile waits for the next time.</summary>
    public void Invoke()
    {
        if (_listeners.Count == 0) return;
        var calls = _listeners.ToArray();
        foreach (var c in calls) c();
    }
}
