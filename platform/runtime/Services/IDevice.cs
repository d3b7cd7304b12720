namespace Platform;

/// <summary>What the client asks of the device it runs on; tests hand in a fake.</summary>
public interface IDevice
{
    /// <summary>System memory in MB.</summary>
    int SystemMemorySize { get; }

    /// <summary>The graphics shader level (50 for a capable phone GPU).</summary>
    int GraphicsShaderLevel { get; }

    /// <summary>Processor frequency in MHz.</summary>
    int ProcessorFrequency { get; }

    int ProcessorCount { get; }

    string DeviceModel { get; }

    string DeviceName { get; }

    /// <summary>An identifier of this device that stays the same across runs.</summary>
    string DeviceUniqueIdentifier { get; }

    string OperatingSystem { get; }

    RuntimePlatform Platform { get; }

    NetworkReachability InternetReachability { get; }

    /// <summary>Screen size in pixels.</summary>
    int ScreenWidth { get; }

    int ScreenHeight { get; }

    float Dpi { get; }

    /// <summary>Opens a web address in the device's browser.</summary>
    void OpenURL(string url);
}
