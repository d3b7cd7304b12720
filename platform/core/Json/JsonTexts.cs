using System.Text.Json;
using System.Text.Json.Nodes;

namespace Platform.Json;

/// <summary>The texts of a JSON tree, checked as a whole when it is read.</summary>
public static class JsonTexts
{
    /// <summary>
    /// Reads every string value of the tree once. JSON's escapes can write half of a surrogate pair ("\ud800"), which
    /// is no text: the tree keeps such a string and throws <see cref="InvalidOperationException"/> where a reader first
    /// asks for it; this makes it throw here, while the reader of the file still names the file.
    /// </summary>
    /// <exception cref="InvalidOperationException">A string of the tree is no text.</exception>
    public static void ReadAll(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject o:
                foreach (var (_, v) in o) ReadAll(v);
                break;
            case JsonArray a:
                foreach (JsonNode? v in a) ReadAll(v);
                break;
            case JsonValue v when v.GetValueKind() == JsonValueKind.String:
                _ = v.GetValue<string>();
                break;
        }
    }
}
