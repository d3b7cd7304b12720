using Platform;
using Platform.Sdk;

/// <summary>The native side of the bridge to the phone's Java layer: the current activity and the maker's utility class.</summary>
public class AndroidUtil
{
    private static AndroidUtil? instance;

    public const string UtilClass = "com.quillmoor.util.Util";

    private readonly IJavaBridge _bridge;

    private AndroidUtil(IJavaBridge bridge)
    {
        _bridge = bridge;
        CurrentActivity = bridge.CurrentActivity;
    }

    /// <summary>The single bridge, created on first use over the platform's Java layer.</summary>
    public static AndroidUtil Instance => instance ??= new AndroidUtil(PlatformSdks.Java);

    /// <summary>Forgets the bridge so the next use binds the current Java layer (a new run in tests).</summary>
    public static void Reset() => instance = null;

    public object CurrentActivity { get; }

    public IJavaBridge PlayerClass => _bridge;

    private object? Util(string method, params object?[] args) => _bridge.CallStatic(UtilClass, method, args);

    private object? Activity(string method, params object?[] args) => _bridge.CallActivity(method, args);

    public void Copy(string content) => Util("Copy", CurrentActivity, content);
    public string? Paste() => Util("Paste", CurrentActivity) as string;
    public string? GetID() => Util("GetID", CurrentActivity) as string;
    public void SaveToDCIM(byte[] data, string name) => Util("saveToPath", data, name);
    public byte[]? LoadByteArray(string url) => Util("LoadByteArray", CurrentActivity, url) as byte[];
    public void TuCao(string postData, string url) => Util("TuCao", postData, url);
    public void KillApplication() => Util("KillApplication");

    /// <summary>The phone's IMEI; the console line shows only a digest of it.</summary>
    public string? deviceIMEI()
    {
        var v = Util("getIMEI") as string;
        Debug.LogError("Imei:" + DeviceIdText.Masked(v));
        return v;
    }

    public string? getUniqueId() => Util("getUniqueID") as string;
    public bool checkIsNotch() => Util("checkIsNotch") is true;

    public int getNotchHeight()
    {
        int v = Util("getNotchHeight") is int i ? i : 0;
        Debug.Log("NotchHeight:" + v);
        return v;
    }

    public void RestartApp() => Util("restartApp");

    /// <summary>The Android id; the console line shows only a digest of it.</summary>
    public string? GetAndroidID()
    {
        var v = Util("getAndroidId") as string;
        Debug.Log("GetAndroidID:" + DeviceIdText.Masked(v));
        return v;
    }

    public void cdnUpdate(string delta, string cdnUrl, string cdnUpdateDesc, string updateSize, string threadNum) =>
        Activity("cdnUpdate", delta, cdnUrl, cdnUpdateDesc, updateSize, threadNum);

    public void serverDown(string noticeDesc) => Activity("serverDown", noticeDesc);

    public string? GetMD5()
    {
        var v = Activity("getFileMd5") as string;
        AppFacade.Instance.LogMgr?.Log(v ?? "");
        return v;
    }

    public void InitTalkingData() { }
    public void ATonRegister(string uid) { }
    public void ATonLogin(string uid) { }
    public void ATonCreateRole(string user) { }
    public void ATonPay(string account, string orderId, int amount, string payType) { }
    public void ATonFinishGuide(string uid, string content) { }
    public void JRTTRegister(string way) { }
    public void JRTTPay(string type, string name, string id, int num, string payType, string coinType, int amount) { }

    // Util methods that the platform facade calls directly.
    internal void SaveString(string key, string value) => Util("saveString", key, value);
    internal void SaveInt(string key, int value) => Util("saveInt", key, value);
    internal void JumpToAutoStartPage() => Util("jumpToAutoStartPage");
    internal bool CheckNotificationEnable() => Util("checkNotificationEnable") is true;
    internal void JumpToPushSetting() => Util("jumpToPushSetting");
}
