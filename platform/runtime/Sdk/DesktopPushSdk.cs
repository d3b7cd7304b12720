namespace Platform.Sdk;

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
