using System.Text.Json;
using System.Text.Json.Nodes;
using Platform;
using Platform.Sdk;

/// <summary>The analytics facade of the scripts: events and user properties handed to the analytics SDK.</summary>
public class ReportManager
{
    /// <summary>Every call passes an empty application id.</summary>
    private const string AppId = "";

    private static IAnalyticsSdk Sdk => PlatformSdks.Analytics;

    public static void Track(string eventKey, string data) => Sdk.Track(AppId, eventKey, Properties(data));
    public static void SetSuperProperties(string data) => Sdk.SetSuperProperties(AppId, Properties(data));
    public static void UserSet(string data) => Sdk.UserSet(AppId, Properties(data));
    public static void UserSetOnce(string data) => Sdk.UserSetOnce(AppId, Properties(data));
    public static void UserAdd(string data) => Sdk.UserAdd(AppId, Properties(data));
    public static void TimeEventStart(string eventKey) => Sdk.TimeEvent(AppId, eventKey);
    public static void TimeEventEnd(string eventKey) => Sdk.Track(AppId, eventKey, null);
    public static void Login(string countId) => Sdk.Login(AppId, countId);
    public static void Logout() => Sdk.Logout(AppId);
    public static void CalibrateTime(long timestamp) => Sdk.CalibrateTime(timestamp * 1000);

    /// <summary>Sends the device's analytics id and model as user properties; the console line shows the id only as a digest.</summary>
    public static void SubmitDeviceInfo()
    {
        var text = DeviceInfoJson(Sdk.DeviceId);
        Debug.LogError(DeviceInfoJson(DeviceIdText.Masked(Sdk.DeviceId)));
        UserSet(text);
    }

    /// <summary>The device-information properties as JSON text.</summary>
    public static string DeviceInfoJson(string deviceId) =>
        new JsonObject { ["my_deviceId"] = deviceId, ["my_deviceModel"] = SystemInfo.deviceModel }.ToJsonString();

    /// <summary>The members of a JSON object as a property map; anything else gives no properties.</summary>
    public static Dictionary<string, object?> Properties(string? data)
    {
        var map = new Dictionary<string, object?>(StringComparer.Ordinal);
        if (string.IsNullOrWhiteSpace(data)) return map;
        try
        {
            if (JsonNode.Parse(data) is not JsonObject obj) return map;
            foreach (var (k, v) in obj) map[k] = ToValue(v);
        }
        catch (JsonException e)
        {
            Debug.LogWarning("analytics properties are not JSON: " + e.Message);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            // An object naming a property twice: none of it is sent, as for any other bad text.
            map.Clear();
            Debug.LogWarning("analytics properties are not JSON: " + e.Message);
        }
        return map;
    }

    private static object? ToValue(JsonNode? v) => v switch
    {
        null => null,
        JsonValue jv when jv.TryGetValue<bool>(out var b) => b,
        JsonValue jv when jv.TryGetValue<long>(out var l) => l,
        JsonValue jv when jv.TryGetValue<double>(out var d) => d,
        JsonValue jv when jv.TryGetValue<string>(out var s) => s,
        _ => v.ToJsonString(),
    };
}
