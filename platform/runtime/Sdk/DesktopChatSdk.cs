namespace Platform.Sdk;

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
