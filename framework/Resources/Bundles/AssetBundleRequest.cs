using System.Collections;

/// <summary>An asynchronous load of all assets of a bundle; done one frame after it starts.</summary>
public sealed class AssetBundleRequest : IEnumerator
{
    private readonly Func<object[]> _load;
    private bool _started;

    internal AssetBundleRequest(Func<object[]> load) { _load = load; }

    public bool isDone { get; private set; }
    public object[] allAssets { get; private set; } = Array.Empty<object>();

    /// <summary>The first asset loaded, or null.</summary>
    public object? asset => allAssets.Length > 0 ? allAssets[0] : null;

    object? IEnumerator.Current => null;

    public bool MoveNext()
    {
        if (isDone) return false;
        if (!_started) { _started = true; return true; }
        allAssets = _load();
        isDone = true;
        return false;
    }

    public void Reset() { }
}
