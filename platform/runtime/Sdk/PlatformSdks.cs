namespace Platform.Sdk;

/// <summary>The phone platform's SDKs of the running client: the Java layer, the channel SDK and analytics.</summary>
/// <remarks>Process-wide, as the phone's own SDKs are; tests put fakes in.</remarks>
public static class PlatformSdks
{
    public static IJavaBridge Java { get; set; } = new DesktopJavaBridge();

    public static IChannelSdk Channel { get; set; } = new DesktopChannelSdk();

    public static IAnalyticsSdk Analytics { get; set; } = new DesktopAnalyticsSdk();
}
