namespace Platform.Sdk;

/// <summary>The phone platform's SDKs of the running client: the Java layer, the channel SDK, analytics, push and chat.</summary>
/// <remarks>Process-wide, as the phone's own SDKs are; tests put fakes in.</remarks>
public static class PlatformSdks
{
    public static IJavaBridge Java { get; set; } = new DesktopJavaBridge();

    public static IChannelSdk Channel { get; set; } = new DesktopChannelSdk();

    public static IAnalyticsSdk Analytics { get; set; } = new DesktopAnalyticsSdk();

    public static IPushSdk Push { get; set; } = new DesktopPushSdk();

    public static IChatSdk Chat { get; set; } = new DesktopChatSdk();

    public static IShareSdk Share { get; set; } = new DesktopShareSdk();
}
