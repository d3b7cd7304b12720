namespace Framework.Tests;

/// <summary>A package folder and a persistent data folder in a temporary directory, with the resource layer over them.</summary>
public sealed class BundleFixture : IDisposable
{
    public BundleFixture(int gameMode = GameModes.DEV) : this(Path.Combine(Path.GetTempPath(), "restest-" + Guid.NewGuid().ToString("N")), gameMode) { }

    /// <summary>A fresh client world (host, bundle layer, resource manager) over the package and data folders of this one, as after a restart.</summary>
    public BundleFixture Reopen() => new(Root, Host.GameMode);

    private BundleFixture(string root, int gameMode)
    {
        Root = root;
        Streaming = Path.Combine(Root, "package", "StreamingAssets");
        Persistent = Path.Combine(Root, "data");
        Builtin = Path.Combine(Root, "package", "Resources");
        Directory.CreateDirectory(Streaming);
        Directory.CreateDirectory(Persistent);
        Directory.CreateDirectory(Builtin);
        Host = new ResourceHost
        {
            StreamingAssetsPath = Streaming,
            PersistentDataPath = Persistent,
            DataPath = Path.Combine(Root, "package"),
            GameMode = gameMode,
            Log = Log,
            DeltaTime = () => 0.5f,
            Builtin = new FolderResources(Builtin),
            Routines = Frames,
        };
        Bundles = new AssetBundleManager(Host);
        // Relative to the root by text: a path no file can have (a NUL in the name) is recorded as given.
        Bundles.BundleFileOpened = p => Opened.Add((p.StartsWith(Root + "/", StringComparison.Ordinal) ? p[(Root.Length + 1)..] : p).Replace('\\', '/'));
        Resources = new ResourceManager(Host, Bundles);
    }

    public string Root { get; }
    public string Streaming { get; }
    public string Persistent { get; }
    public string Builtin { get; }
    public RecordingLog Log { get; } = new();
    public Frames Frames { get; } = new();
    public ResourceHost Host { get; }
    public AssetBundleManager Bundles { get; }
    public ResourceManager Resources { get; }

    /// <summary>Bundle files opened so far, relative to the fixture root.</summary>
    public List<string> Opened { get; } = new();

    /// <summary>Writes a bundle file under a folder (the package by default); encrypted with the key when asked.</summary>
    public string WriteBundle(AssetBundleBuilder b, string? folder = null, string? encryptKey = null)
    {
        string path = Path.Combine(folder ?? Streaming, b.Name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        byte[] data = b.ToBytes();
        File.WriteAllBytes(path, encryptKey == null ? data : XXTEA.Encrypt(data, encryptKey));
        return path;
    }

    public void WriteManifest(params (string Bundle, string[] Direct)[] deps) =>
        File.WriteAllBytes(Path.Combine(Streaming, "StreamingAssets"),
            AssetBundleBuilder.ManifestBundle(AssetBundleManifest.FromDirectDependencies(deps)));

    public void WriteBuiltin(string relPath, string text)
    {
        string path = Path.Combine(Builtin, relPath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Dispose()
    {
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }

    /// <summary>A minimal valid PNG header of the given size (enough for sizes; never drawn in tests).</summary>
    public static byte[] Png(int w, int h)
    {
        var b = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(b, 0);
        b[16] = (byte)(w >> 24); b[17] = (byte)(w >> 16); b[18] = (byte)(w >> 8); b[19] = (byte)w;
        b[20] = (byte)(h >> 24); b[21] = (byte)(h >> 16); b[22] = (byte)(h >> 8); b[23] = (byte)h;
        return b;
    }
}
