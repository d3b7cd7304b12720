/*
 * Stands in for real hardware with fixed or settable values: the constructor takes the screen
 * size, and a test can change memory, shader level, processor frequency, identifier and
 * reachability afterwards.
 */
namespace Platform.Tests;

/// <summary>A device with chosen screen, memory and processor, always online.</summary>
public sealed class TestDevice : IDevice
{
    public TestDevice(int width, int height) { ScreenWidth = width; ScreenHeight = height; }
    public int SystemMemorySize { get; set; } = 4096;
    public int GraphicsShaderLevel { get; set; } = 50;
    public int ProcessorFrequency { get; set; } = 4000;
    public int ProcessorCount => 8;
    public string DeviceModel => "Test Phone";
    public string DeviceName => "test";
    public string DeviceUniqueIdentifier { get; set; } = "device-0001";
    public string OperatingSystem => "Test OS";
    public RuntimePlatform Platform => RuntimePlatform.Android;
    /// <summary>
    /// Starts as reachable over a local network; a test can set another value.
    /// </summary>
    public NetworkReachability InternetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }
    public float Dpi => 320f;
    /// <summary>
    /// Ignores the address, so no browser opens during a test.
    /// </summary>
    public void OpenURL(string url) { }
}
