namespace Scene.Tests;

/// <summary>
/// A fresh world whose resource manager loads by name from assets held here in memory (the built-in resources,
/// no bundles), for the operations that load a material or a texture by name.
/// </summary>
internal sealed class BuiltinAssets : IBuiltinResources, IDisposable
{
    /// <summary>The assets by the name they are loaded with.</summary>
    public readonly Dictionary<string, object> Assets = new();

    public BuiltinAssets()
    {
        new World(new WorldOptions { PersistSettings = false }).MakeCurrent();
        AppFacade.ResetForNewWorld();
        ResourceHost.Current = new ResourceHost { UseAssetsBundle = false, Builtin = this };
        _ = new GameObject("GameManager") { tag = "GameMain" };
        AppFacade.Instance.AddManager(typeof(AssetBundleManager));
        AppFacade.Instance.AddManager(typeof(ResourceManager));
    }

    public object? Load(string path, Type type) => Assets.TryGetValue(path, out var a) && type.IsInstanceOfType(a) ? a : null;

    public object[] LoadAll(string path, Type type) => Array.Empty<object>();

    public void Dispose()
    {
        AppFacade.ResetForNewWorld();
        ResourceHost.Current = null!;
    }
}
