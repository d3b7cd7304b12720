using System.Text.Json.Nodes;
using Platform;

/// <summary>The analytics SDK's component on the start-up object (the SDK itself is reached through the platform).</summary>
public sealed class AnalyticsComponent : MonoBehaviour
{
}
