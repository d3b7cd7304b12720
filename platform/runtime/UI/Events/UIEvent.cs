namespace Platform.UI;

/// <summary>A list of calls run when a widget fires (a button's click).</summary>
public class UIEvent
{
    private readonly List<Action> _listeners = new();
    private Action[] _snapshot = Array.Empty<Action>();
    private int _depth;

    public void AddListener(Action call) => _listeners.Add(call);

    public void RemoveListener(Action call) => _listeners.Remove(call);

    public void RemoveAllListeners() => _listeners.Clear();

    public int ListenerCount => _listeners.Count;

    /// <summary>Runs the calls in the order they were added; a call added meanwhile waits for the next time.</summary>
    public void Invoke()
    {
        int n = _listeners.Count;
        if (n == 0) return;
        // A snapshot buffer reused between calls, so that a widget firing every frame allocates nothing.
        var calls = _depth == 0 && _snapshot.Length >= n ? _snapshot : new Action[n];
        _listeners.CopyTo(calls);
        if (_depth == 0) _snapshot = calls;
        _depth++;
        try
        {
            for (int i = 0; i < n; i++) calls[i]();
        }
        finally
        {
            _depth--;
            if (_depth == 0) Array.Clear(calls, 0, n);
        }
    }
}
