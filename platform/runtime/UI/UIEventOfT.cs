namespace Platform.UI;

/// <summary>A list of calls run with a value when a widget changes (a slider's value).</summary>
public class UIEvent<T>
{
    private readonly List<Action<T>> _listeners = new();

    public void AddListener(Action<T> call) => _listeners.Add(call);

    public void RemoveListener(Action<T> call) => _listeners.Remove(call);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        if (_listeners.Count == 0) return;
        var calls = _listeners.ToArray();
        foreach (var c in calls) c(value);
    }
}
