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

    public static string temporaryCachePath => Path.Combine(Path.GetTempPath(), "client-cache");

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
