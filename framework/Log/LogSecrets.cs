using System.Text.Json;
using System.Text.Json.Nodes;

/// <summary>Texts from outside made fit for a log: no token, signature, session id, key, cookie or password in the clear.</summary>
/// <remarks>
/// A JSON text keeps its shape and its other members; the value of every member whose name says it is a secret
/// ("purchaseToken", "inAppDataSignature", "sessionId", "sid", "password" ...) becomes "***", also inside members
/// that are themselves JSON texts, as the payment notices of the channels nest their purchase data. Any other text
/// is returned as it is.
/// </remarks>
public static class LogSecrets
{
    public const string Mask = "***";

    // Parts of member names that mark a secret, compared without case; and whole names that do.
    private static readonly string[] s_secretParts = { "token", "sign", "session", "password", "passwd", "secret", "cookie", "ticket", "auth", "key", "credential" };
    private static readonly string[] s_secretNames = { "sid", "pwd", "pass" };

    // Written as readable as it came: quotes as \" and other scripts' letters as themselves.
    private static readonly JsonSerializerOptions s_written = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    // JSON texts nested in string members are opened this deep, no further.
    private const int MaxNesting = 4;

    /// <summary>Whether a member of this name holds a secret.</summary>
    public static bool IsSecretName(string name)
    {
        foreach (string part in s_secretParts)
            if (name.Contains(part, StringComparison.OrdinalIgnoreCase)) return true;
        foreach (string whole in s_secretNames)
            if (name.Equals(whole, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>The text with the values of its secret members masked when it is JSON; unchanged otherwise.</summary>
    public static string Masked(string? text)
    {
        if (string.IsNullOrEmpty(text)) return text ?? "";
        return TryMask(text, 0, out string masked) ? masked : text;
    }

    private static bool TryMask(string text, int depth, out string masked)
    {
        masked = text;
        string t = text.TrimStart();
        if (t.Length == 0 || (t[0] != '{' && t[0] != '[')) return false;
        try
        {
            JsonNode? node = JsonNode.Parse(text);
            if (node is null || !MaskNode(node, depth)) return true;
            masked = node.ToJsonString(s_written);
            return true;
        }
        catch (JsonException)
        {
            // JSON nested deeper than this reader goes is JSON all the same, and may hold a secret down there:
            // nothing of it is shown. Only a text that is no JSON at all is shown as it came.
            if (!IsJsonAtAnyDepth(text)) return false;
            masked = Mask;
            return true;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            // JSON this reader will not walk (a member named twice): nothing of it is shown.
            masked = Mask;
            return true;
        }
    }

    private static bool IsJsonAtAnyDepth(string text)
    {
        try
        {
            var reader = new Utf8JsonReader(System.Text.Encoding.UTF8.GetBytes(text), new JsonReaderOptions { MaxDepth = int.MaxValue });
            while (reader.Read()) { }
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    // Masks in place; true when anything changed.
    private static bool MaskNode(JsonNode node, int depth)
    {
        bool changed = false;
        switch (node)
        {
            case JsonObject o:
                foreach (string name in o.Select(p => p.Key).ToList())
                {
                    JsonNode? v = o[name];
                    if (IsSecretName(name))
                    {
                        if (v is JsonValue mv && mv.GetValueKind() == JsonValueKind.String && mv.GetValue<string>() == Mask) continue;
                        o[name] = Mask;
                        changed = true;
                    }
                    else if (v != null) changed |= MaskChild(o, name, v, depth);
                }
                break;
            case JsonArray a:
                for (int i = 0; i < a.Count; i++)
                    if (a[i] is { } item) changed |= MaskItem(a, i, item, depth);
                break;
        }
        return changed;
    }

    private static bool MaskChild(JsonObject o, string name, JsonNode v, int depth)
    {
        if (v is JsonObject or JsonArray) return MaskNode(v, depth);
        if (NestedMasked(v, depth) is not { } inner) return false;
        o[name] = inner;
        return true;
    }

    private static bool MaskItem(JsonArray a, int i, JsonNode v, int depth)
    {
        if (v is JsonObject or JsonArray) return MaskNode(v, depth);
        if (NestedMasked(v, depth) is not { } inner) return false;
        a[i] = inner;
        return true;
    }

    // A string member that is itself a JSON text, masked; null when it is not or nothing in it is secret.
    private static string? NestedMasked(JsonNode v, int depth)
    {
        if (depth >= MaxNesting || v is not JsonValue jv || jv.GetValueKind() != JsonValueKind.String) return null;
        string s = jv.GetValue<string>();
        return TryMask(s, depth + 1, out string inner) && !ReferenceEquals(inner, s) ? inner : null;
    }
}
