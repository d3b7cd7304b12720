using System.Collections;

/// <summary>An asynchronous bundle load; a routine waits for it by stepping it until <see cref="isDone"/>.</summary>
public sealed class AssetBundleCreateRequest : IEnumerator
{
    private readonly Func<AssetBundle?> _load;
    private bool _started;

    internal AssetBundleCreateRequest(Func<AssetBundle?> load) { _load = load; }

    public bool isDone { get; private set; }
    public AssetBundle? assetBundle { get; private set; }

    object? IEnumerator.Current => null;

    /// <summary>The first step starts the load; the bundle is there at the next step (one frame later).</summary>
    public bool MoveNext()
    {
        if (isDone) return false;
        if (!_started) { _started = true; return true; }
        assetBundle = _load();
        isDone = true;
        return false;
    }

    public void Reset() { }
}
