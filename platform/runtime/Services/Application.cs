namespace Platform;

/// <summary>The running application: frame rate, paths, reachability, low-memory notice and quitting.</summary>
public static class Application
{
    private static World W => World.Current;

    /// <summary>Frames per second the loop aims for; -1 for as fast as possible.</summary>
    public static int targetFrameRate
    {
        get => W.TargetFrameRate;
        set => W.TargetFrameRate = value;
    }

    /// <summary>A folder for files the client writes and keeps across runs.</summary>
    public static string persistentDataPath => W.Options.PersistentDataPath;

    /// <summary>The folder of the packaged content that comes with the client.</summary>
    public static string streamingAssetsPath => W.Options.StreamingAssetsPath;

    /// <summary>The folder of the client's own program data.</summary>
    public static string dataPath => W.Options.DataPath;

    /// <summary>
    /// A folder for files the client can make again (pictures, downloads): under the user's cache folder, readable and
    /// writable by the user alone, so that no other user of the machine can put files or links in it.
    /// </summary>
    public static string temporaryCachePath => s_cachePath ??= PrivateFolder(DefaultCachePath());

    private static string? s_cachePath;

    /// <summary>The cache folder: "football-club-client" under XDG_CACHE_HOME when that names a folder, else under ~/.cache.</summary>
    public static string DefaultCachePath()
    {
        string? root = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (string.IsNullOrEmpty(root) || !Path.IsPathRooted(root))
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(root, "football-club-client");
    }

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>Makes the folder (and what is missing above it) and leaves it to its owner alone.</summary>
    /// <remarks>The platform's own: the scripts reach this class, and a path of theirs would make or close any folder.</remarks>
    internal static string PrivateFolder(string path)
    {
        try
        {
            if (OperatingSystem.IsWindows()) Directory.CreateDirectory(path);
            else
            {
                Directory.CreateDirectory(path, OwnerOnly);
                File.SetUnixFileMode(path, OwnerOnly);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be made fails where a file is written into it, with that file's name.
        }
        return path;
    }

    public static string version => W.Options.Version;

    public static RuntimePlatform platform => W.Device.Platform;

    public static bool isMobilePlatform => platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;

    public static bool isEditor => false;

    public static bool isPlaying => true;

    public static bool isFocused => W.HasFocus;

    public static NetworkReachability internetReachability => W.Device.InternetReachability;

    public static bool runInBackground { get; set; } = true;

    /// <summary>The platform's notice that memory is short.</summary>
    public static event Action? lowMemory
    {
        add => W.LowMemory += value;
        remove => W.LowMemory -= value;
    }

    /// <summary>True once quitting was asked for; the host ends the loop after the current frame.</summary>
    public static bool isQuitting => W.QuitRequested;

    public static void Quit() => W.RequestQuit();

    public static void OpenURL(string url) => W.Device.OpenURL(url);
}
