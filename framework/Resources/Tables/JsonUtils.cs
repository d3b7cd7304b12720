using System.Globalization;
using System.Text.Json.Nodes;

/// <summary>Members of a JSON tree with defaults (the hot-update manifests are read with these).</summary>
internal static class JsonUtils
{
    /// <summary>The member's text form as a whole number; the default when missing or null. A non-number raises a format error.</summary>
    public static int IntJson(JsonNode? data, string key, int defaultVal)
    {
        JsonNode? v = (data as JsonObject)?[key];
        if (v == null) return defaultVal;
        return int.Parse(JsonTable.TextOf(v), NumberStyles.Integer, CultureInfo.InvariantCulture);
    }

    /// <summary>The member's text form; the default when missing or null.</summary>
    public static string StringJson(JsonNode? data, string key, string defaultVal)
    {
        JsonNode? v = (data as JsonObject)?[key];
        return v == null ? defaultVal : JsonTable.TextOf(v);
    }
}
