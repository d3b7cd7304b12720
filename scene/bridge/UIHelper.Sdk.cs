using System.Text.Json.Nodes;
using Platform;
using Platform.Sdk;

/// <summary>The phone-side SDKs the scripts start themselves: push, analytics and chat, once per run; the icon badge; the
/// messaging-app query.</summary>
public static partial class UIHelper
{
    /// <summary>The stored settings that hold the chat SDK's application key and secret (never built in, never logged).</summary>
    public const string ChatAppKeySetting = "ChatAppKey";
    public const string ChatAppSecretSetting = "ChatAppSecret";

    public const string AppStartEvent = "app_start";

    /// <summary>The object that receives the SDKs' components: the start-up object.</summary>
    internal static Func<GameObject?> SdkHost = () => GameMain.Instance?.gameObject;

    /// <summary>Starts the SDKs once per run: the push receiver and the analytics component on the start-up object, the
    /// "app_start" event with the device's id and model, the automatic application-end event, the chat client with the
    /// configured key and secret, and the attribution hook.</summary>
    public static void InitFuckingSDK()
    {
        if (AppConst.IsSDKInited) return;
        var host = SdkHost();
        if (host != null)
        {
            if (host.GetComponent<PushReceiver>() == null) host.AddComponent<PushReceiver>();
            if (host.GetComponent<AnalyticsComponent>() == null) host.AddComponent<AnalyticsComponent>();
        }
        var props = new JsonObject
        {
            ["my_deviceId"] = PlatformSdks.Analytics.DeviceId,
            ["my_deviceModel"] = SystemInfo.deviceModel,
        };
        ReportManager.Track(AppStartEvent, props.ToJsonString());
        PlatformSdks.Analytics.EnableAutoTrackAppEnd("");
        PlatformSdks.Chat.Init(PlayerPrefs.GetString(ChatAppKeySetting, ""), PlayerPrefs.GetString(ChatAppSecretSetting, ""));
        PlatformHelper.InitTalkingData();
        AppConst.IsSDKInited = true;
    }

    public static void SetBadge(int value) => PlatformSdks.Push.SetBadge(value);

    public static bool HasWeChatClient() => PlatformHelper.GetWechatInstalled();
}
