namespace Platform.Sdk;

/// <summary>The voice and text chat SDK's client start-up.</summary>
public interface IChatSdk
{
    /// <summary>Starts the client with the application's key and secret; answers the SDK's status code (0 for success).</summary>
    int Init(string appKey, string appSecret);
}
