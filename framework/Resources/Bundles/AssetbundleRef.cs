/// <summary>A bundle-cache entry: yields its bundle while it is loaded, and holds the time left before a delayed unload.</summary>
public sealed class AssetbundleRef
{
    /// <summary>Seconds a bundle stays loaded after its last hit.</summary>
    public const float KeepTime = 3f;

    private readonly AssetBundle _bundle;

    /// <param name="bDep">Kept for callers that pass whether the bundle was loaded as a dependency; not used.</param>
    public AssetbundleRef(AssetBundle target, bool bDep = false) { _bundle = target; }

    public float RefKeepTime { get; set; } = KeepTime;

    /// <summary>The bundle while it is loaded (a hit re-arms the keep time); null once it was unloaded.</summary>
    public AssetBundle? GetAssetBundle()
    {
        if (!_bundle.IsLoaded) return null;
        RefKeepTime = KeepTime;
        return _bundle;
    }
}
