namespace Platform.Sdk;

/// <summary>The push notification SDK: started once with the scene object that receives its messages; sets the app
/// icon's badge.</summary>
public interface IPushSdk
{
    string Version { get; }
    /// <summary>Whether pushes are switched off on this device.</summary>
    bool IsPushStopped { get; }
    void Init(string receiverObjectName);
    void SetBadge(int value);
}

/// <summary>The desktop has no push service: it remembers what it was told.</summary>
public sealed class DesktopPushSdk : IPushSdk
{
    public string Version => "desktop";
    public bool IsPushStopped => true;
    public string? Receiver { get; private set; }
    public int Badge { get; private set; }
    public int Inits { get; private set; }

    public void Init(string receiverObjectName)
    {
        Receiver = receiverObjectName;
        Inits++;
    }

    public void SetBadge(int value) => Badge = value;
}

/// <summary>The voice and text chat SDK's client start-up.</summary>
public interface IChatSdk
{
    /// <summary>Starts the client with the application's key and secret; answers the SDK's status code (0 for success).</summary>
    int Init(string appKey, string appSecret);
}

/// <summary>The desktop has no chat service: the start-up succeeds and nothing connects. The key and secret are only
/// checked for presence, never kept or shown.</summary>
public sealed class DesktopChatSdk : IChatSdk
{
    public int Inits { get; private set; }
    public bool HadCredentials { get; private set; }

    public int Init(string appKey, string appSecret)
    {
        Inits++;
        HadCredentials = appKey.Length > 0 && appSecret.Length > 0;
        return 0;
    }
}

/// <summary>The social sharing SDK: privacy consent, and an image shared to one platform with its result reported
/// later as (request id, state, platform code, result map); states 1 success, 2 fail, 3 cancel.</summary>
public interface IShareSdk
{
    void SubmitPrivacyConsent(bool granted);
    void ShareImage(int platformCode, string imagePath, Action<int, int, int, IReadOnlyDictionary<string, object?>> onResult);
}

/// <summary>The desktop has no social platforms: a share ends as if the user had cancelled it.</summary>
public sealed class DesktopShareSdk : IShareSdk
{
    public bool Consented { get; private set; }
    public List<(int Platform, string Path)> Shared { get; } = new();
    private int _request;

    public void SubmitPrivacyConsent(bool granted) => Consented = granted;

    public void ShareImage(int platformCode, string imagePath, Action<int, int, int, IReadOnlyDictionary<string, object?>> onResult)
    {
        Shared.Add((platformCode, imagePath));
        onResult(++_request, 3, platformCode, new Dictionary<string, object?>());
    }
}
