/// <summary>An asset read from a bundle or the built-in resources: a table, a template, a picture.</summary>
public abstract class Asset : Platform.IAsset
{
    protected Asset(string name) { this.name = name; }

    /// <summary>The asset's file name without folder and extension, as the engine names loaded assets.</summary>
    public string name { get; set; }

    /// <summary>False once the asset has been destroyed (the memory release unloaded it).</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>Unloads the asset: caches that only remember it see it as gone.</summary>
    public static void Destroy(Asset asset) => asset.IsAlive = false;

    /// <summary>The name without folders and without the last extension.</summary>
    public static string NameOf(string path)
    {
        int slash = path.LastIndexOf('/');
        string file = slash >= 0 ? path[(slash + 1)..] : path;
        int dot = file.LastIndexOf('.');
        return dot > 0 ? file[..dot] : file;
    }
}
