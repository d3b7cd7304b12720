namespace Platform;

/// <summary>Work that finishes in a later frame (a scene load, a web request); a routine can wait on it.</summary>
public class AsyncOperation : CustomYieldInstruction
{
    private Action<AsyncOperation>? _completed;

    public bool isDone { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float progress { get; protected set; }

    public bool allowSceneActivation { get; set; } = true;

    public override bool keepWaiting => !isDone;

    /// <summary>Called once when the work is done; at once when it already is.</summary>
    public event Action<AsyncOperation> completed
    {
        add { if (isDone) value(this); else _completed += value; }
        remove => _completed -= value;
    }

    /// <summary>Reports how far the work has come (0 to 1).</summary>
    internal void SetProgress(float value) => progress = value;

    /// <summary>Marks the work as finished and runs the completion calls.</summary>
    public void Complete()
    {
        if (isDone) return;
        isDone = true;
        progress = 1f;
        var c = _completed;
        _completed = null;
        c?.Invoke(this);
        IoSignal.Raise();
    }
}
