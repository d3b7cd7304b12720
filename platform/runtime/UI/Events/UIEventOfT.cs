namespace Platform.UI;

/// <summary>A list of calls run with a value when a widget changes (a slider's value).</summary>
public class UIEvent<T>
{
    private readonly List<Action<T>> _listeners = new();
    private Action<T>[] _snapshot = Array.Empty<Action<T>>();
    private int _depth;

    public void AddListener(Action<T> call) => _listeners.Add(call);

    public void RemoveListener(Action<T> call) => _listeners.Remove(call);

    public void RemoveAllListeners() => _listeners.Clear();

    public int ListenerCount => _listeners.Count;

    /// <summary>Runs the calls in the order they were added; a call added meanwhile waits for the next time.</summary>
    public void Invoke(T value)
    {
        int n = _listeners.Count;
        if (n == 0) return;
        var calls = _depth == 0 && _snapshot.Length >= n ? _snapshot : new Action<T>[n];
        _listeners.CopyTo(calls);
        if (_depth == 0) _snapshot = calls;
        _depth++;
        try
        {
            for (int i = 0; i < n; i++) calls[i](value);
        }
        finally
        {
            _depth--;
            if (_depth == 0) Array.Clear(calls, 0, n);
        }
    }
}
