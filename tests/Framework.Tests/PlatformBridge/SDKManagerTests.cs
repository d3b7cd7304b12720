/*
 * Follows logins, purchases, push notices, permissions and the exit pop between the Lua scripts,
 * SDKManager and fakes of the channel SDK and the Java layer. SdkWorld puts the fakes into static
 * slots, starts the scripts and restores the slots on disposal; Init is a separate call, which the
 * component operations need first. Notices come back either through the handlers that SDKManager
 * sets on the channel SDK or through messages on SDKManager.Instance. The tests raise both kinds
 * by hand and compare the recorder's lines, the attribution reports and the log.
 */
using Platform;
using Platform.Sdk;

namespace Framework.Tests;

/// <summary>A window world with the SDK bridge's stand-ins and the scripts' functions that record what reaches them.</summary>
public sealed class SdkWorld : WindowWorld
{
    /// <summary>
    /// said(tag) returns a function that records the tag and its arguments, joined by spaces:
    /// said('left A') called with X records "left A X". As ipairs stops at the first nil, later
    /// arguments would be missing from the line.
    /// </summary>
    public const string Scripts = """
        function said(tag) return function(...) local parts = { tag } for _, v in ipairs({ ... }) do parts[#parts + 1] = tostring(v) end rec:Add(table.concat(parts, ' ')) end end
        function Main() end
        """;

    public readonly DesktopChannelSdk Desktop = new();
    public readonly FakeJava Java = new();
    public readonly List<string> Attributions = new();

    /// <param name="held">Payments wait for notices the test raises, as a phone's come after its screens.</param>
    public SdkWorld(bool held = false)
    {
        // The manager's state is static, so it is cleared before the fakes go in. The slots are
        // filled before the scripts start.
        SDKManager.Reset();
        if (held) Desktop.PayAnswer = DesktopChannelSdk.PayOutcome.NoAnswerYet;
        PlatformSdks.Channel = Desktop;
        PlatformSdks.Java = Java;
        AndroidUtil.Reset();
        // Records the report instead of sending it, as account, order, amount and type: "alice A-1
        // 600 hwRechargeCallbackQV4".
        SDKManager.Attribution = (a, o, n, t) => Attributions.Add($"{a} {o} {n} {t}");
        StartScripts(Scripts);
    }

    /// <summary>
    /// Kept out of the constructor so that a test can also look at the manager before it is
    /// initialised.
    /// </summary>
    public void Init() => SDKManager.InitSDK(null, null);

    /// <summary>
    /// Returns the chunk's results in order; after a pcall, the first is the success flag and the
    /// second the error text.
    /// </summary>
    public object?[] Run(string lua) => Lua.DoString(lua);

    public override void Dispose()
    {
        // The scripts' world ends first. The statics then get working defaults again, because they
        // outlive this object and later tests in the process would otherwise meet its fakes.
        base.Dispose();
        SDKManager.Reset();
        SDKManager.Attribution = static (account, orderId, amount, payType) => PlatformHelper.ATonPay(account, orderId, amount, payType);
        PlatformSdks.Channel = new DesktopChannelSdk();
        PlatformSdks.Java = new DesktopJavaBridge();
        AndroidUtil.Reset();
    }
}

/// <summary>
/// Shares the collection with the other Lua tests so that they run one after another; the SDK slots
/// and the manager are static.
/// </summary>
[Collection("lua host")]
public class SDKManagerTests
{
    const string OrderA = """{"ATorderId":"A-1","ATaccount":"alice","ATamount":600}""";
    const string OrderB = """{"ATorderId":"B-2","ATaccount":"bob","ATamount":3000}""";

    [Fact]
    public void TwoPurchasesUnderWay_EachNoticeReachesItsOwnOrdersFunctionsAndReport()
    {
        using var w = new SdkWorld(held: true);
        var held = w.Desktop;
        w.Init();
        // Both payments stay open, since the held SDK raises no notice by itself.
        w.Run($"SDKManager.Pay('{OrderA}', said('created A'), said('left A')) SDKManager.Pay('{OrderB}', said('created B'), said('left B'))");
        Assert.Equal(new[] { OrderA, OrderB }, held.Payments);
        // The first order's notices come after the second purchase began.
        held.OnOrderCreated!(OrderA);
        // The two ways are mixed on purpose: B's leaving comes through the SDK's handler, its
        // creation through the Java layer's message.
        held.OnPayerLeft!(OrderB);
        SDKManager.Instance!.onCreateOrderSucc(OrderB);
        Assert.Equal(new[] { "created A " + OrderA, "left B " + OrderB, "created B " + OrderB }, w.Rec.Lines);
        // Three notices give two reports, because only a created order is reported and a payer who
        // leaves is not.
        Assert.Equal(new[] { "alice A-1 600 hwRechargeCallbackQV4", "bob B-2 3000 hwRechargeCallbackQV4" }, w.Attributions);
        // A notice that names no order goes to the purchase whose handler got it: the latest.
        held.OnOrderCreated!("{\"status\":\"ok\"}");
        Assert.Equal("bob B-2 3000 hwRechargeCallbackQV4", w.Attributions[^1]);
        // So does one whose order id is no text (escapes writing half of a surrogate pair).
        held.OnPayerLeft!("{\"ATorderId\":\"\\ud800\"}");
        Assert.Equal("left B {\"ATorderId\":\"\\ud800\"}", w.Rec.Lines[^1]);
        // And one that names its order twice.
        held.OnPayerLeft!("{\"ATorderId\":\"A-1\",\"ATorderId\":\"A-1\"}");
        Assert.Equal("left B {\"ATorderId\":\"A-1\",\"ATorderId\":\"A-1\"}", w.Rec.Lines[^1]);
    }

    [Fact]
    public void MissingOrderCheck_TakesTheSdksNotices_WithoutAReport_WhileTheJavaLayersStillGoToThePurchase()
    {
        using var w = new SdkWorld(held: true);
        var held = w.Desktop;
        w.Init();
        // The check starts after the purchase and takes over the SDK's handler, so the SDK's next
        // notice goes to "missing". The Java layer's message still finds the purchase by its order
        // id.
        w.Run($"SDKManager.Pay('{OrderA}', said('created'), nil) SDKManager.CheckMissingOrder(said('missing'))");
        held.OnOrderCreated!("{\"ATorderId\":\"old-9\"}");
        SDKManager.Instance!.onCreateOrderSucc(OrderA);
        Assert.Equal(new[] { "missing {\"ATorderId\":\"old-9\"}", "created " + OrderA }, w.Rec.Lines);
        // The one report belongs to A-1; the old order found by the check adds none.
        Assert.Single(w.Attributions);
    }

    [Theory]
    [InlineData("""{"ATaccount":"a","ATamount":1}""", "ATorderId")]
    [InlineData("""{"ATorderId":"x","ATamount":1}""", "ATaccount")]
    [InlineData("""{"ATorderId":"x","ATaccount":"a"}""", "ATamount")]
    [InlineData("""{"ATorderId":"x","ATaccount":"a","ATamount":1.5}""", "ATamount")]
    [InlineData("""{"ATorderId":"x","ATaccount":"a","ATamount":"600"}""", "ATamount")]
    [InlineData("not json", "no JSON")]
    [InlineData("""{"ATorderId":"\\ud800","ATaccount":"a","ATamount":1}""", "no text")]
    [InlineData("""{"ATorderId":"x","ATaccount":"\\udc00","ATamount":1}""", "no text")]
    public void PurchaseTextWithoutItsMembers_IsAScriptError_AndReachesNoSdk(string text, string named)
    {
        using var w = new SdkWorld(held: true);
        var held = w.Desktop;
        w.Init();
        var r = w.Run($"return pcall(SDKManager.Pay, '{text}', nil, nil)");
        Assert.Equal(false, r[0]);
        Assert.Contains(named, (string)r[1]!);
        // The text is checked before anything else happens: no payment is sent and no handler is
        // set on the SDK.
        Assert.Empty(held.Payments);
        Assert.Null(held.OnOrderCreated);
    }

    [Fact]
    public void DesktopStandIns_AnswerLoginCertificationAndPayment_AsTheirScreensWould()
    {
        using var w = new SdkWorld();
        w.Init();
        w.Run($"""
            SDKManager.Login(said('in'), said('failed'), said('out'))
            SDKManager.RegisterCertificationInfoCallback(said('cert'), said('cert failed'))
            SDKManager.GetCertificationInfo()
            SDKManager.SaveUserInfo('{OrderA}')
            SDKManager.Pay('{OrderA}', said('created'), said('left'))
            SDKManager.Logout(said('logged out'), said('logout failed'))
            """);
        // One line per answered call. The desktop payment answers that the payer left, so
        // "created" is absent, and SaveUserInfo shows only in RoleData.
        Assert.Equal(new[] { "in desktop-session", "cert {\"certified\":true,\"adult\":true}", "left " + OrderA, "logged out" }, w.Rec.Lines);
        Assert.Equal(new[] { OrderA }, w.Desktop.RoleData);
        // A login through the Java layer reaches the same function, and the log never shows the session id.
        SDKManager.Instance!.onLoginSucc("secret-session-77");
        // The login functions stay registered after the logout above, so a later login still
        // reaches them.
        Assert.Equal("in secret-session-77", w.Rec.Lines[^1]);
        Assert.DoesNotContain(w.Console, c => c.Text.Contains("secret-session-77"));
        Assert.True(w.Logged("账号登录成功 sid:"));
    }

    [Fact]
    public void OrderNotices_ReachTheScriptsWhole_ButTheLogWithoutTheirTokensAndSignatures()
    {
        using var w = new SdkWorld(held: true);
        w.Init();
        w.Run($"SDKManager.Pay('{OrderA}', said('created'), said('left'))");
        // The backslashes survive into the value, so the purchase data is JSON text inside a JSON
        // string. The token therefore has to be masked one level down as well.
        const string data = "{\\\"orderId\\\":\\\"A-1\\\",\\\"purchaseToken\\\":\\\"tok-5511\\\"}";
        string info = "{\"ATorderId\":\"A-1\",\"inAppPurchaseData\":\"" + data + "\",\"inAppDataSignature\":\"sig-9933\"}";
        SDKManager.Instance!.onCreateOrderSucc(info);
        SDKManager.Instance!.onPayUserExit(info);
        // No login functions were given, so this message can only show in the log and adds no
        // script line.
        SDKManager.Instance!.onLoginFailed("{\"code\":7,\"accessToken\":\"tok-7788\"}");
        Assert.Equal(new[] { "created " + info, "left " + info }, w.Rec.Lines);
        // Both notices are still logged with their order id, so the mask replaces the secrets and
        // not the whole line.
        Assert.Equal(2, w.Console.Count(c => c.Text.Contains("A-1") && c.Text.Contains(LogSecrets.Mask)));
        foreach (string secret in new[] { "tok-5511", "sig-9933", "tok-7788" })
            Assert.DoesNotContain(w.Console, c => c.Text.Contains(secret));
    }

    [Fact]
    public void BeforeInitialisation_ComponentOperationsFail_ButTheVersionIsThere()
    {
        using var w = new SdkWorld();
        // The order text is valid, so Pay fails for want of initialisation and not because of its
        // argument.
        foreach (string call in new[] { "SDKManager.Login(nil, nil, nil)", $"SDKManager.Pay('{OrderA}', nil, nil)", "SDKManager.GetPushToken(nil)", "SDKManager.RegisterPushShateChangeCb(nil)" })
            Assert.Equal(false, w.Run($"return pcall(function() {call} end)")[0]);
        Assert.Equal("5.0.3.301", w.Run("return SDKManager.GetSDKVersion()")[0]);
        // The failed calls have not created the component on the way.
        Assert.Null(SDKManager.Instance);
    }

    [Fact]
    public void PushToken_ArrivesThroughTheJavaLayersMessage_AndATokenBeforeAnyRequestDoesNothing()
    {
        using var w = new SdkWorld();
        // The desktop layer answers a token request with a message, which this test needs in place
        // of the recording fake.
        PlatformSdks.Java = new DesktopJavaBridge();
        w.Init();
        // No function is waiting yet, so the token is dropped and not kept: the later request
        // records only its own.
        SDKManager.Instance!.onPushTokenGet("early");
        Assert.Empty(w.Rec.Lines);
        w.Run("SDKManager.GetPushToken(said('token'))");
        Assert.Equal(new[] { "token desktop-push-token" }, w.Rec.Lines);
    }

    [Fact]
    public void PushState_RunsOnTheNoticeAndOnRegainedFocus_UntilUnregistered()
    {
        using var w = new SdkWorld();
        w.Init();
        w.Run("SDKManager.RegisterPushShateChangeCb(said('push'))");
        SDKManager.Instance!.UpdatePushState();
        w.World.SetFocus(false);
        // Losing focus records nothing and regaining it does, which gives the second of the two
        // lines.
        w.World.SetFocus(true);
        Assert.Equal(new[] { "push", "push" }, w.Rec.Lines);
        w.Run("SDKManager.UnRegisterPushShateChangeCb()");
        w.World.SetFocus(true);
        // Null is accepted as a function, and the notice that follows runs nothing.
        w.Run("SDKManager.RegisterPushShateChangeCb(nil)");
        SDKManager.Instance.UpdatePushState();
        Assert.Equal(2, w.Rec.Lines.Count);
    }

    [Fact]
    public void PermissionGranted_SavesAPendingScreenshotOnce()
    {
        using var w = new SdkWorld();
        w.Init();
        var sdk = SDKManager.Instance!;
        // With no picture pending, a granted permission saves nothing.
        sdk.onPermissionGrandSucc("1");
        Assert.DoesNotContain("saveToPath", w.Java.Calls);
        sdk.guestPNGData = new byte[] { 0x89, 0x50 };
        sdk.onPermissionGrandSucc("1");
        Assert.Single(w.Java.Calls, "saveToPath");
        // Clearing the field is what keeps a later grant from saving the same picture again.
        Assert.Null(sdk.guestPNGData);
    }

    [Fact]
    public void BackKeyOutsideTheStartUpScene_OpensTheExitPopOnce_CancelClosesIt_ConfirmQuits()
    {
        using var w = new SdkWorld();
        w.ContentTemplate("Common/NormalPop/ExitPop");
        Platform.SceneManagement.SceneManager.RegisterScene("Hub", _ => { });
        // The scene only has to be another than the start-up scene, where the back key takes a
        // different course.
        w.World.LoadFirstScene("Hub");
        SDKManager.ExitSDK();
        Transform pop = w.Attach.Find("ExitPop")!;
        Assert.Equal("是否退出游戏？", pop.Find("normalpop/content/normal/Scroll View/Viewport/Content/Text")!.GetComponent<Platform.UI.Text>()!.text);
        Assert.Equal("取消", pop.Find("normalpop/btnGroup/cancleBtn/Text")!.GetComponent<Platform.UI.Text>()!.text);
        Assert.Equal("确定", pop.Find("normalpop/btnGroup/firmBtn/Text")!.GetComponent<Platform.UI.Text>()!.text);
        // While the pop is open, a second call adds no other.
        SDKManager.ExitSDK();
        Assert.Equal(1, w.Attach.childCount);

        pop.Find("normalpop/btnGroup/cancleBtn")!.GetComponent<Platform.UI.Button>()!.onClick.Invoke();
        // The removal is checked after a frame, not directly after the click.
        w.Step();
        Assert.Equal(0, w.Attach.childCount);
        Assert.False(w.World.QuitRequested);

        // The pop opens again after a cancel, so the guard against a second one ends with the
        // first.
        SDKManager.ExitSDK();
        w.Attach.Find("ExitPop")!.Find("normalpop/closeBtn")!.GetComponent<Platform.UI.Button>()!.onClick.Invoke();
        w.Step();
        Assert.Equal(0, w.Attach.childCount);

        SDKManager.ExitSDK();
        w.Attach.Find("ExitPop")!.Find("normalpop/btnGroup/firmBtn")!.GetComponent<Platform.UI.Button>()!.onClick.Invoke();
        // Confirming requests the quit within the click, with no frame stepped.
        Assert.True(w.World.QuitRequested);
    }
}
