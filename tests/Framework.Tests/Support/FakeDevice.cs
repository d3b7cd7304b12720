/*
 * Supplies the hardware values that the start-up reads, with settable properties for those a test
 * varies and fixed ones for the rest.
 */
using Platform;

namespace Framework.Tests;

/// <summary>A phone with chosen memory, processor, shader level, screen and network.</summary>
public sealed class FakeDevice : IDevice
{
    public int SystemMemorySize { get; set; } = 4096;
    public int GraphicsShaderLevel { get; set; } = 50;
    public int ProcessorFrequency { get; set; } = 4000;
    public int ProcessorCount => 8;
    public string DeviceModel { get; set; } = "Test Phone X";
    public string DeviceName => "test";
    public string DeviceUniqueIdentifier { get; set; } = "unique-device-id-42";
    public string OperatingSystem => "Test OS";
    public RuntimePlatform Platform => RuntimePlatform.Android;
    public NetworkReachability InternetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
    public int ScreenWidth { get; set; } = 1080;
    /// <summary>
    /// Portrait by default, and above the height of 1080 that the capable-device test allows, so a
    /// test for a capable device must set the screen too.
    /// </summary>
    public int ScreenHeight { get; set; } = 2340;
    public float Dpi => 400f;
    /// <summary>
    /// Does nothing, so no browser opens during a test.
    /// </summary>
    public void OpenURL(string url) { }
}
