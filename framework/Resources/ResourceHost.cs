/// <summary>
/// What the resource layer needs of the client around it: the package and download folders, the build
/// mode, the key and encrypt list, the frame clock, the log, the built-in store and the routine runner.
/// The start-up fills it in from the application's paths and constants.
/// </summary>
public sealed class ResourceHost
{
    /// <summary>The persistent data folder (downloads, caches); no trailing "/".</summary>
    public string PersistentDataPath { get; set; } = "";

    /// <summary>The package's streaming assets folder; no trailing "/".</summary>
    public string StreamingAssetsPath { get; set; } = "";

    /// <summary>The application's data folder, removed from manifest names.</summary>
    public string DataPath { get; set; } = "";

    /// <summary>The build mode (see <see cref="GameModes"/>); the shipped build is REL.</summary>
    public int GameMode { get; set; } = GameModes.REL;

    public bool UseAssetsBundle { get; set; } = true;

    /// <summary>The XXTEA key text; must equal the key the packer and the servers use.</summary>
    public string EncryptKey { get; set; } = "J4V";

    /// <summary>Words whose presence in a bundle's full path marks it as encrypted (release and beta builds).</summary>
    public string[] EncryptList { get; set; } = { "lua" };

    /// <summary>The version of the installed package, as the platform reports it.</summary>
    public string ApplicationVersion { get; set; } = "1.0.0";

    /// <summary>The duration of the current frame in seconds.</summary>
    public Func<float> DeltaTime { get; set; } = () => 1f / 30f;

    public IResourceLog Log { get; set; } = new FacadeResourceLog();

    /// <summary>Reads a file of the streaming assets by its relative path (the platform bridge's byte loader).</summary>
    public Func<string, byte[]?> ReadStreamingBytes { get; set; }

    /// <summary>Whether a streaming assets path exists. The desktop package is a folder, so it can be asked.</summary>
    public Func<string, bool> StreamingFileExists { get; set; } = File.Exists;

    public IBuiltinResources Builtin { get; set; } = new FolderResources(null);

    /// <summary>Copies templates into the scene (the platform's object trees by default); without one a copy is a fresh template with a cloned tree.</summary>
    public ITemplateInstantiator? Instantiator { get; set; } = new PlatformTemplateInstantiator();

    public IRoutineRunner? Routines { get; set; }

    public ISceneLoader? Scenes { get; set; }

    private static ResourceHost? s_current;

    /// <summary>The host of the running client, made from the application's paths and constants on first use.</summary>
    /// <remarks>Process-wide like the start-up object the managers live on; tests give their managers a host of their own.</remarks>
    public static ResourceHost Current
    {
        get => s_current ??= FromApplication();
        set => s_current = value;
    }

    /// <summary>A host over the running application: its folders, build mode, key, frame clock and log.</summary>
    public static ResourceHost FromApplication() => new()
    {
        PersistentDataPath = Platform.Application.persistentDataPath,
        StreamingAssetsPath = Platform.Application.streamingAssetsPath,
        DataPath = Platform.Application.dataPath,
        ApplicationVersion = Platform.Application.version,
        GameMode = (int)AppConst.BuildMode,
        EncryptKey = AppConst.EncryptKey,
        EncryptList = AppConst.EncryptList,
        DeltaTime = () => Platform.Time.deltaTime,
        Log = new FacadeResourceLog(),
        // The desktop package keeps its content as loose files beside the bundles: they are the built-in resources.
        Builtin = new FolderResources(Platform.Application.streamingAssetsPath),
        Scenes = new PlatformSceneLoader(),
    };

    public ResourceHost()
    {
        ReadStreamingBytes = rel =>
        {
            try { return File.ReadAllBytes(Path.Combine(StreamingAssetsPath, rel)); }
            catch (IOException) { return null; }
            catch (UnauthorizedAccessException) { return null; }
            catch (ArgumentException) { return null; } // a path no file can have (a NUL in the name)
        };
    }
}
