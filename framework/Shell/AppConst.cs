using Platform;

/// <summary>The client's constants, build mode, update servers and device flags.</summary>
public static class AppConst
{
    public const int GameFrameRate = 30;
    public const string AppName = "Develop";

    public static string[] encryptList = { "lua" };
    public static string[] EncryptList => encryptList;

    public static bool IsIOSReview = false;
    public static bool IsAndroidReview = false;
    public static bool IsIphoneX;
    public static bool IsBottomUp = false;
    public static bool IsLowMemoryDevice;
    public static bool IsSDKInited = false;

    public const int officialChannelID = 0;
    public const int qihoo360ChannelID = 1;
    public const int qqChannelID = 2;
    public const int huaWeiChannelID = 3;
    public const int ucChannelID = 4;
    public const int xiaoMiChannelID = 5;
    public const int oppoChannelID = 7;
    public const int vivoChannelID = 8;
    public const int mzChannelID = 9;
    public const int iosChannelID = 101;
    public const int betaChannelID = 999;
    public const int hykbChannelID = 3000;

    /// <summary>The build's mode; the shipped build is the release build.</summary>
    public const GameMode BuildMode = GameMode.REL;

    public static string FrameworkRoot => Application.dataPath + "/" + AppName;
    public static string AssetBundleDir => Application.streamingAssetsPath;
    public static string AssetBundlePatchDir => Application.persistentDataPath;
    public static string ResDir => Application.dataPath + "/Resources/";

    /// <summary>The file-name extension of asset bundles.</summary>
    public const string ABPostfix = ".abpk";

    /// <summary>The environment setting that replaces the key of the encrypted script bundle and update exchange.</summary>
    public const string EncryptKeySetting = "FOOTBALL_CLIENT_ENCRYPT_KEY";

    /// <summary>The key's value when no setting replaces it; it must match what the servers and bundles use.</summary>
    public const string DefaultEncryptKey = "J4V";

    /// <summary>The XXTEA key: the setting when the operator gives one, else the default.</summary>
    /// <remarks>A setting of the installation rather than a stored setting, which downloaded scripts could change.</remarks>
    public static string EncryptKey
    {
        get
        {
            var v = Environment.GetEnvironmentVariable(EncryptKeySetting);
            return string.IsNullOrEmpty(v) ? DefaultEncryptKey : v;
        }
    }

    /// <summary>The registered resource manager's version texts ("" until one is registered).</summary>
    public static Func<string> VersionSource = static () => "";
    public static Func<string> LSVersionSource = static () => "";
    public static string VersionStr => VersionSource();
    public static string LSVersionStr => LSVersionSource();

    /// <summary>The update servers by build mode (plain-HTTP base addresses ending in "/").</summary>
    public static readonly IReadOnlyDictionary<GameMode, string> ServerUrls = new Dictionary<GameMode, string>
    {
        [GameMode.DEV] = "http://update-dev.footballclub.invalid:8081/",
        [GameMode.QA] = "http://update-dev.footballclub.invalid:8081/",
        [GameMode.REL] = "http://update.footballclub.invalid:8080/",
        [GameMode.BETA] = "http://update-trial.footballclub.invalid:7070/",
    };

    public static string ServerUrl => ServerUrls[BuildMode];

    public static bool IsPublicTest = false;

    public static int ServerChannelID = 3;

    public static string GAMEMDOE => BuildMode.ToString();
}
