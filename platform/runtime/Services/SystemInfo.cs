namespace Platform;

/// <summary>The device's hardware and identity, as game code reads them.</summary>
public static class SystemInfo
{
    private static IDevice D => World.Current.Device;

    public static int systemMemorySize => D.SystemMemorySize;

    /// <summary>Whether the device has a tilt sensor (never a desktop's).</summary>
    public static bool supportsGyroscope => Input.gyro.supported;
    public static int graphicsShaderLevel => D.GraphicsShaderLevel;
    public static int processorFrequency => D.ProcessorFrequency;
    public static int processorCount => D.ProcessorCount;
    public static string deviceModel => D.DeviceModel;
    public static string deviceName => D.DeviceName;
    public static string deviceUniqueIdentifier => D.DeviceUniqueIdentifier;
    public static string operatingSystem => D.OperatingSystem;
}
