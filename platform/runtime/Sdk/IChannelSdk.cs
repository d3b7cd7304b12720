namespace Platform.Sdk;

/// <summary>The channel SDK (account, payment) as the client starts it.</summary>
public interface IChannelSdk
{
    /// <summary>Starts the SDK; exactly one of the two notices follows, on the main thread.</summary>
    void Init(Action onInitialised, Action<string> onFailed);
}
