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
