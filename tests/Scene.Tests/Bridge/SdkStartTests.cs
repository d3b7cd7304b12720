/*
 * Runs UIHelper's SDK start twice against fresh desktop SDK objects and checks that its effects
 * happened once. The SDK slots, the host lookup and IsSDKInited are static, so the fields save the
 * slots and the lookup before the test swaps them; Dispose puts them back and clears the flag.
 */
using Platform.Sdk;

namespace Scene.Tests;

[Collection("lua host")]
public sealed class SdkStartTests : IDisposable
{
    private readonly World _world = new();
    private readonly IAnalyticsSdk _analytics = PlatformSdks.Analytics;
    private readonly IPushSdk _push = PlatformSdks.Push;
    private readonly IChatSdk _chat = PlatformSdks.Chat;
    private readonly Func<GameObject?> _host = UIHelper.SdkHost;

    public void Dispose()
    {
        PlatformSdks.Analytics = _analytics;
        PlatformSdks.Push = _push;
        PlatformSdks.Chat = _chat;
        UIHelper.SdkHost = _host;
        AppConst.IsSDKInited = false;
    }

    [Fact]
    public void StartsEachSdkOnce_TracksAppStartWithTheTwoDeviceKeys_AndTakesTheChatKeysFromSettings()
    {
        var analytics = new DesktopAnalyticsSdk();
        var push = new DesktopPushSdk();
        var chat = new DesktopChatSdk();
        (PlatformSdks.Analytics, PlatformSdks.Push, PlatformSdks.Chat) = (analytics, push, chat);
        var main = new GameObject("GameMain");
        UIHelper.SdkHost = () => main;
        AppConst.IsSDKInited = false;
        // Both values contain recognisable runs, so the console check at the end can search for
        // "ABCDE" and for eight As in a row.
        PlayerPrefs.SetString(UIHelper.ChatAppKeySetting, "ABCDE" + new string('0', 40));
        PlayerPrefs.SetString(UIHelper.ChatAppSecretSetting, new string('A', 176));
        var console = new List<string>();
        void Log(string text, string stack, LogType type) => console.Add(text);
        // The event is static, so the finally block must unsubscribe, or this list would go on
        // collecting messages after the test.
        Debug.logMessageReceived += Log;
        try
        {
            UIHelper.InitFuckingSDK();
            // The second call must add nothing: the counts of one below cover both calls together.
            UIHelper.InitFuckingSDK();
            _world.Step(0.02f);
        }
        finally { Debug.logMessageReceived -= Log; }

        Assert.True(AppConst.IsSDKInited);
        Assert.Single(main.GetComponents<PushReceiver>());
        Assert.Single(main.GetComponents<AnalyticsComponent>());
        var tracked = Assert.Single(analytics.Calls, c => c.Call == "Track");
        Assert.Equal("app_start", tracked.Arg);
        // Sorting makes the check independent of key order, and an extra key would still fail it.
        Assert.Equal(new[] { "my_deviceId", "my_deviceModel" }, tracked.Properties!.Keys.OrderBy(k => k, StringComparer.Ordinal));
        Assert.Single(analytics.Calls, c => c.Call == "EnableAutoTrackAppEnd");
        Assert.Equal((1, true), (chat.Inits, chat.HadCredentials));
        Assert.Equal((1, "GameMain"), (push.Inits, push.Receiver));
        // The key and the secret are never written to the console.
        Assert.DoesNotContain(console, l => l.Contains("ABCDE", StringComparison.Ordinal) || l.Contains("AAAAAAAA", StringComparison.Ordinal));
        UIHelper.SetBadge(3);
        Assert.Equal(3, push.Badge);
        Assert.False(UIHelper.HasWeChatClient());
    }
}
