using System.Text.Json.Nodes;
using Platform;
using Platform.Sdk;

/// <summary>The push SDK's receiver on the start-up object: starts the SDK on its first frame, naming its own object as
/// the receiver of the SDK's messages.</summary>
public sealed class PushReceiver : MonoBehaviour
{
    protected override void Start()
    {
        PlatformSdks.Push.Init(gameObject.name);
        Debug.Log("push sdk " + PlatformSdks.Push.Version + ", push on: " + (!PlatformSdks.Push.IsPushStopped ? "true" : "false"));
    }
}
