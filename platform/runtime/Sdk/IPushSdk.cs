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

