using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Platform;
using Platform.SceneManagement;
using Platform.Sdk;

/// <summary>The one bridge from the start-up and the scripts to the channel SDK: initialisation, login, purchases, role data, missed orders, certification, push token and state, the screenshot re-save and the back-key exit.</summary>
/// <remarks>
/// Static operations for the start-up and the scripts, and a component on the start-up object whose entry
/// points the phone's Java layer calls by name. The SDK's notices reach the scripts' functions; a purchase's
/// notices reach the functions and the attribution report of the purchase they name (the order information's
/// "ATorderId"), so that two purchases under way at once each hear of their own order.
/// </remarks>
public class SDKManager : MonoBehaviour
{
    /// <summary>A callback with one text.</summary>
    public delegate void CallBackFunctionString(string msg);

    /// <summary>The push-state notice.</summary>
    public delegate void PushStateUpdateHandle();

    private sealed record Purchase(string OrderId, string Account, int Amount, LuaFunction? CreateOrderSuccCb, LuaFunction? PayUserExitCb);

    // The purchases whose notices may still come, newest last; a few are enough to tell overlapping ones apart.
    private static readonly List<Purchase> s_purchases = new();
    private const int KeptPurchases = 16;

    private static SDKManager? instance;

    /// <summary>Kept for the scripts; the bridge does not read it.</summary>
    public static string accountId = "";
    public static string getUserInfoAction = "";
    public static string getOrderInfoAction = "";

    /// <summary>Kept for the scripts; the bridge does not read it.</summary>
    public static int loginMethod = 1;

    /// <summary>The social sharing SDK's components, set by the scripts.</summary>
    public static object? sharingSdk;
    public static object? sharingCore;

    public CallBackFunctionString? onLoginSuccHandle;
    public CallBackFunctionString? onLoginFailedHandle;
    public CallBackFunctionString? onCreateOrderSuccHandle;
    public CallBackFunctionString? onPayUserExitHandle;
    public PushStateUpdateHandle? updateState;
    private LuaFunction? onGetTokenCb;

    /// <summary>The PNG bytes of the last screenshot, kept until the storage permission has been granted.</summary>
    public byte[]? guestPNGData;

    /// <summary>The component attached by the latest initialisation; none before the first.</summary>
    public static SDKManager? Instance => instance;

    private static IChannelSdk Channel => PlatformSdks.Channel;

    /// <summary>The purchase attribution report (account, order id, amount, pay type); replaceable for checks.</summary>
    internal static Action<string, string, int, string> Attribution { get; set; } =
        static (account, orderId, amount, payType) => PlatformHelper.ATonPay(account, orderId, amount, payType);

    protected override void Awake() => instance = this;

    /// <summary>Forgets the component and the purchases (a new world in tests).</summary>
    [NoScript]
    public static void Reset()
    {
        instance = null;
        s_purchases.Clear();
    }

    private static SDKManager Component =>
        instance != null ? instance : throw new InvalidOperationException("the SDK bridge is not initialised: call SDKManager.InitSDK first");

    // A script function runs only when the script gave one and it is still alive; its errors are the host's to report.
    private static void Call(LuaFunction? fn, params object?[] args)
    {
        if (fn == null || !fn.IsAlive) return;
        try
        {
            fn.Call(args);
        }
        catch (LuaException e)
        {
            LuaManager.LogScriptError(e);
        }
    }

    // ---- start-up ----

    /// <summary>Attaches the component to the start-up object and starts the channel SDK; one of the two handlers follows.</summary>
    public static void InitSDK(Action? initSuccHandle, CallBackFunctionString? initFailedHandle)
    {
        var host = AppFacade.Instance.AppGameMgr;
        if (host != null) host.AddComponent<SDKManager>();
        getUserInfoAction = SDKConfig.getUserInfoAction;
        getOrderInfoAction = SDKConfig.getOrderInfoAction;
        Channel.Init(() => initSuccHandle?.Invoke(), msg => initFailedHandle?.Invoke(msg));
    }

    /// <summary>Ends the application after a failed SDK start.</summary>
    public static void InitFailedExit() => AndroidUtil.Instance.KillApplication();

    /// <summary>The back key: on the start-up scene the update screen asks whether to quit, elsewhere the exit pop-up does.</summary>
    public static void ExitSDK()
    {
        var scene = SceneManager.GetActiveScene();
        Debug.Log(scene.name);
        if (scene.name == InitScene.Name)
        {
            GameMain.Instance?.HotupdateUI?.SetState(HotupdateUI.State.Exit_Game, PlatformHelper.quitGame, null);
            return;
        }
        var host = AppFacade.Instance.AppGameMgr;
        if (host != null && host.transform.Find("UIRoot/CanvasRoot/UIAttach/ExitPop") != null) return;
        CreateWndData.CallbackDelegate close = pop =>
            AppFacade.Instance.SendCommand(NotiConst.DESTROY_WINDOW, new DestroyWndData { WndName = "ExitPop", Object = pop as GameObject });
        Util.CreateNormalPop("ExitPop", "是否退出游戏？", "取消", "确定", close, _ => Application.Quit(), close, close);
    }

    // ---- account ----

    public static void Login(LuaFunction? loginSuccCallback, LuaFunction? loginFailedCallback, LuaFunction? logoutSuccCallback)
    {
        SDKManager c = Component;
        c.onLoginSuccHandle = sid => Call(loginSuccCallback, sid);
        c.onLoginFailedHandle = msg => Call(loginFailedCallback, msg);
        Channel.OnLoggedIn = sid => Call(loginSuccCallback, sid);
        Channel.OnLoginFailed = msg => Call(loginFailedCallback, msg);
        Channel.OnLoggedOut = () => Call(logoutSuccCallback);
        Channel.Login();
    }

    public static void Logout(LuaFunction? logoutSuccCallback, LuaFunction? logoutFailedCallback)
    {
        Channel.OnLoggedOut = () => Call(logoutSuccCallback);
        Channel.OnLogoutFailed = msg => Call(logoutFailedCallback, msg);
        Channel.Logout();
    }

    /// <summary>Hands the role-data text unchanged to the channel SDK.</summary>
    public static void SaveUserInfo(string jsonString) => Channel.ReportRoleData(jsonString);

    public static void SetAccountSwitchCallback(LuaFunction? func) => Channel.OnAccountSwitch = sid => Call(func, sid);

    // ---- purchases ----

    /// <summary>Starts a purchase of the text's order ("ATorderId", "ATaccount" and the whole number "ATamount" are required).</summary>
    public static void Pay(string jsonString, LuaFunction? createOrderSuccCb, LuaFunction? payUserExitCb)
    {
        Purchase purchase = ReadPurchase(jsonString, createOrderSuccCb, payUserExitCb);
        SDKManager c = Component;
        s_purchases.Add(purchase);
        if (s_purchases.Count > KeptPurchases) s_purchases.RemoveAt(0);
        Channel.OnOrderCreated = info => OrderCreated(info, purchase);
        Channel.OnPayerLeft = info => PayerLeft(info, purchase);
        c.onCreateOrderSuccHandle = info => OrderCreated(info, purchase);
        c.onPayUserExitHandle = info => PayerLeft(info, purchase);
        Channel.Pay(jsonString);
    }

    private static Purchase ReadPurchase(string json, LuaFunction? created, LuaFunction? left)
    {
        JsonObject o;
        try
        {
            o = JsonNode.Parse(json ?? "") as JsonObject ?? throw new ArgumentException("the purchase text is no JSON object");
        }
        catch (JsonException e)
        {
            throw new ArgumentException("the purchase text is no JSON: " + e.Message);
        }
        string orderId, account;
        try
        {
            orderId = Text(o, "ATorderId");
            account = Text(o, "ATaccount");
        }
        catch (InvalidOperationException e)
        {
            // Escapes that write half of a surrogate pair make no text.
            throw new ArgumentException("the purchase text holds a member that is no text: " + e.Message);
        }
        if (o["ATamount"] is not JsonValue a || a.GetValueKind() != JsonValueKind.Number || !a.TryGetValue(out int amount))
            throw new ArgumentException("the purchase text's \"ATamount\" must be a whole number");
        return new Purchase(orderId, account, amount, created, left);
    }

    private static string Text(JsonObject o, string member) => o[member] switch
    {
        JsonValue v when v.GetValueKind() == JsonValueKind.String => v.GetValue<string>(),
        JsonValue v => v.ToJsonString(),
        _ => throw new ArgumentException("the purchase text has no \"" + member + "\""),
    };

    // The purchase a notice belongs to: the one its order information names, else the one whose handler got it.
    private static Purchase Owner(string orderInfo, Purchase installed)
    {
        try
        {
            if (JsonNode.Parse(orderInfo) is JsonObject o && o["ATorderId"] is JsonValue v)
            {
                string id = v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : v.ToJsonString();
                for (int i = s_purchases.Count - 1; i >= 0; i--)
                    if (s_purchases[i].OrderId == id) return s_purchases[i];
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            // Not JSON, an order id that is no text (half of a surrogate pair) or a key given twice (refused only as
            // it is read): the notice names no order.
        }
        return installed;
    }

    private static void OrderCreated(string orderInfo, Purchase installed)
    {
        Purchase p = Owner(orderInfo, installed);
        Attribution(p.Account, p.OrderId, p.Amount, getOrderInfoAction);
        Call(p.CreateOrderSuccCb, orderInfo);
    }

    private static void PayerLeft(string orderInfo, Purchase installed) => Call(Owner(orderInfo, installed).PayUserExitCb, orderInfo);

    /// <summary>Orders whose completion was missed arrive as order-created notices to this function (without an attribution report).</summary>
    public static void CheckMissingOrder(LuaFunction? createOrderSuccCb)
    {
        Channel.OnOrderCreated = info => Call(createOrderSuccCb, info);
        Channel.CheckMissingOrder();
    }

    // ---- certification ----

    public static void RegisterCertificationInfoCallback(LuaFunction? onSuccCb, LuaFunction? onFailedCb)
    {
        Channel.OnCertificationInfo = info => Call(onSuccCb, info);
        Channel.OnCertificationFailed = msg => Call(onFailedCb, msg);
    }

    public static void GetCertificationInfo() => Channel.QueryCertification();

    // ---- push ----

    /// <summary>Asks for the push token; it arrives later through <see cref="onPushTokenGet"/>.</summary>
    public static void GetPushToken(LuaFunction? callback)
    {
        Component.onGetTokenCb = callback;
        CallSdkApi("GetPushToken", Array.Empty<object?>());
    }

    /// <summary>The function the push-state notice and a regained focus run.</summary>
    public static void RegisterPushShateChangeCb(LuaFunction? cb) => Component.updateState = () => Call(cb);

    public static void UnRegisterPushShateChangeCb() => Component.updateState = null;

    /// <summary>A static method of the SDK's Java class; its failure reaches the caller.</summary>
    internal static void CallSdkApi(string apiName, object?[] args)
    {
        if (string.IsNullOrEmpty(SDKConfig.sdkJavaClass)) return;
        PlatformSdks.Java.CallStatic(SDKConfig.sdkJavaClass, apiName, args);
    }

    public static string GetSDKVersion() => SDKConfig.sdkVersion;

    // ---- accepted and ignored on this platform ----

    public static void FinishCurrentTransaction() { }
    public static void CheckTransaction(LuaFunction? createOrderSuccCb) { }
    public static void GetLoginInfo(LuaFunction? loginSuccCallback, LuaFunction? loginFailedCallback, LuaFunction? logoutSuccCallback) { }
    public static void SwitchAccount(LuaFunction? loginSuccCallback, LuaFunction? loginFailedCallback) { }
    public static void SetOrderInfoAction(string payChannel) { }
    public static void RegisterOnGetUserInfo(LuaFunction? callback) { }

    // ---- entry points of the Java layer ----

    public void onLoginSucc(string sid)
    {
        // The session id is a secret: the line says that the login succeeded, not with what.
        log("账号登录成功 sid:");
        onLoginSuccHandle?.Invoke(sid);
    }

    public void onLoginFailed(string msg)
    {
        log("账号登录失败：" + LogSecrets.Masked(msg));
        onLoginFailedHandle?.Invoke(msg);
    }

    public void onIosWechatLoginSuccessCb(string msg) => onLoginSucc(msg);

    public void onIosWechatLoginFailCb(string msg) => onLoginFailed(msg);

    // The order information is logged without its purchase tokens and signatures.
    public void onCreateOrderSucc(string orderInfo)
    {
        log(LogSecrets.Masked(orderInfo));
        onCreateOrderSuccHandle?.Invoke(orderInfo);
    }

    public void onPayUserExit(string orderInfo)
    {
        log(LogSecrets.Masked(orderInfo));
        onPayUserExitHandle?.Invoke(orderInfo);
    }

    public void UpdatePushState() => updateState?.Invoke();

    public void onPushTokenGet(string token) => Call(onGetTokenCb, token);

    /// <summary>The storage permission was granted: the last screenshot is saved once more and dropped.</summary>
    public void onPermissionGrandSucc(string code)
    {
        Debug.LogError(code);
        if (guestPNGData == null) return;
        PlatformHelper.SaveToDCIM(guestPNGData, DateTime.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture) + ".png");
        guestPNGData = null;
    }

    [NoScript]
    public void log(string msg) => Debug.Log(msg);

    protected override void OnApplicationFocus(bool focus)
    {
        if (focus) Instance?.updateState?.Invoke();
    }
}
