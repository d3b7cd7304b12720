namespace Platform;

/// <summary>What a world is started with: its device, input, folders and stored settings.</summary>
public sealed class WorldOptions
{
    public IDevice Device { get; init; } = new DesktopDevice();

    public IInputSource Input { get; init; } = new NoInput();

    /// <summary>Folder for what the client writes and keeps across runs.</summary>
    public string PersistentDataPath { get; init; } = DefaultPersistentPath();

    /// <summary>Folder of the packaged content.</summary>
    public string StreamingAssetsPath { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    public string DataPath { get; init; } = AppContext.BaseDirectory.TrimEnd('/', '\\');

    public string Version { get; init; } = "1.0.0";

    /// <summary>Keep stored settings in a file under the persistent path; off for headless tests, which start clean.</summary>
    public bool PersistSettings { get; init; } = true;

    /// <summary>The file name of the stored settings under the persistent path.</summary>
    public const string SettingsFileName = "settings.json";

    private static string DefaultPersistentPath()
    {
        var home = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(home))
            home = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(home, "football-club-client");
    }
}
