/*
 * Gives scripts and framework code static access to the phone's Java layer, with nearly all calls
 * forwarded to the single AndroidUtil bridge. It keeps no state of its own; the bridge is created
 * on the first call that needs it. Device ids can fall back to the platform's own identifier, and
 * the attribution hooks first check the server channel and return whether it matched.
 */
using Platform;

/// <summary>The platform services the scripts and the framework call: device ids, clipboard, updates, quitting, attribution hooks.</summary>
public class PlatformHelper
{
    /// <summary>
    /// Looked up on each use and not cached, so after AndroidUtil.Reset the next call here binds
    /// the current Java layer.
    /// </summary>
    private static AndroidUtil A => AndroidUtil.Instance;

    public static string? GetID() => A.GetID();
    public static string? GetMD5() => A.GetMD5();
    public static void Copy(string content) => A.Copy(content);
    public static string? Paste() => A.Paste();
    public static string GetDeviceID() => SystemInfo.deviceUniqueIdentifier;

    public static string GetDeviceIMEI()
    {
        var v = A.deviceIMEI();
        // A reply that is not a string arrives as null, so null and "" both give the platform's
        // identifier.
        return string.IsNullOrEmpty(v) ? SystemInfo.deviceUniqueIdentifier : v;
    }

    public static string? GetAndroidID() => A.GetAndroidID();

    public static string GetIDFA()
    {
        Debug.Log("");
        return "";
    }

    /// <summary>
    /// Only null falls back here; an empty id is returned as it is, unlike in GetDeviceIMEI.
    /// </summary>
    public static string GetCustomID() => A.getUniqueId() ?? SystemInfo.deviceUniqueIdentifier;

    public static string GetDeviceModel() => SystemInfo.deviceModel;
    public static void TuCao(string postData, string url) => A.TuCao(postData, url);
    public static void CallIOSComment() { }
    public static void cdnUpdate(string delta, string cdnUrl, string cdnUpdateDesc, string updateSize, string threadNum) => A.cdnUpdate(delta, cdnUrl, cdnUpdateDesc, updateSize, threadNum);
    public static void serverDown(string noticeDesc) => A.serverDown(noticeDesc);
    /// <summary>
    /// SDKManager.ExitSDK passes this method as the quit handler of the update screen, so its
    /// signature must keep fitting that delegate.
    /// </summary>
    public static void quitGame() => A.KillApplication();
    public static void saveString(string key, string value) => A.SaveString(key, value);
    public static void saveInt(string key, int value) => A.SaveInt(key, value);
    public static void jumpToAutoStartPage() => A.JumpToAutoStartPage();
    public static void jumpToPushSetting() => A.JumpToPushSetting();
    /// <summary>
    /// A reply that is not a boolean counts as false.
    /// </summary>
    public static bool checkNotificationEnable() => A.CheckNotificationEnable();
    public static void SaveToDCIM(byte[] data, string name) => A.SaveToDCIM(data, name);
    public static void InitTalkingData() => A.InitTalkingData();
    public static void ATonRegister(string uid) => A.ATonRegister(uid);
    public static void ATonLogin(string uid) => A.ATonLogin(uid);
    public static void ATonCreateRole(string user) => A.ATonCreateRole(user);

    /// <summary>Purchase attribution, reported only on the official and iOS channels.</summary>
    public static bool ATonPay(string account, string orderId, int amount, string payType)
    {
        // Channels 0 and 101 go on to the bridge; channel 5, say, returns false without touching
        // it.
        if (AppConst.ServerChannelID is not (0 or 101)) return false;
        A.ATonPay(account, orderId, amount, payType);
        return true;
    }

    public static bool ATonFinishGuide(string uid, string content)
    {
        if (AppConst.ServerChannelID is not (0 or 101)) return false;
        A.ATonFinishGuide(uid, content);
        return true;
    }

    public static bool JRTTRegister(string way)
    {
        // Narrower than the ATon hooks: channel 101 passes there but gets false here.
        if (AppConst.ServerChannelID != 0) return false;
        A.JRTTRegister(way);
        return true;
    }

    public static bool JRTTPay(string type, string name, string id, int num, string payType, string coinType, int amount)
    {
        if (AppConst.ServerChannelID != 0) return false;
        A.JRTTPay(type, name, id, num, payType, coinType, amount);
        return true;
    }

    public static void RestartApp() => A.RestartApp();
    public static string GetDevicePlatform() => "ANDROID";
    public static bool GetWechatInstalled() => false;
}
