/// <summary>The constants of the channel SDK: its Java class, action names and version.</summary>
public static class SDKConfig
{
    /// <summary>The application's id on the platform's store (not read by the bridge).</summary>
    public const int appId = 0;

    public const string sdkJavaClass = "com.quillmoor.huaweisdk.HuaWeiGameSdk";
    public const string getUserInfoAction = "HWHMSGetAccTokenLoginQV4";
    public const string getOrderInfoAction = "hwRechargeCallbackQV4";
    public const string sdkVersion = "5.0.3.301";
}
