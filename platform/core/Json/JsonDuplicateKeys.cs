using System.Text;
using System.Text.Json;

namespace Platform.Json;

/// <summary>Finds a key that one JSON object holds twice, which the tree and record readers would otherwise refuse with no place or take silently.</summary>
public static class JsonDuplicateKeys
{
    /// <summary>
    /// The path of the first repeated key ("$.player.athletes[3].id"), or null when every object's keys are distinct.
    /// Text that is not JSON gives null: the caller's own parse reports that.
    /// </summary>
    public static string? Find(string text)
    {
        byte[] utf8 = Encoding.UTF8.GetBytes(text);
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow, MaxDepth = 256 });
        // One frame per open container: the keys seen (objects) or the next index (arrays), and the path to it.
        var frames = new List<(HashSet<string>? Keys, int Index, string Path)>();
        string? pendingKey = null;
        try
        {
            while (reader.Read())
            {
                switch (reader.TokenType)
                {
                    case JsonTokenType.StartObject:
                    case JsonTokenType.StartArray:
                        string path = frames.Count == 0 ? "$" : ChildPath(frames, pendingKey);
                        pendingKey = null;
                        frames.Add((reader.TokenType == JsonTokenType.StartObject ? new HashSet<string>(StringComparer.Ordinal) : null, 0, path));
                        break;
                    case JsonTokenType.EndObject:
                    case JsonTokenType.EndArray:
                        frames.RemoveAt(frames.Count - 1);
                        Advance(frames);
                        break;
                    case JsonTokenType.PropertyName:
                        var (key, shown) = KeyOf(ref reader);
                        var top = frames[^1];
                        if (!top.Keys!.Add(key)) return top.Path + "." + shown;
                        pendingKey = shown;
                        break;
                    default:
                        pendingKey = null;
                        Advance(frames);
                        break;
                }
            }
        }
        catch (JsonException)
        {
            return null;
        }
        return null;
    }

    /// <summary>
    /// A key as the set compares it and as a path shows it. Escapes can write half of a surrogate pair, which is no
    /// text: such a key is compared as written, behind a lone surrogate that no key read as text can hold.
    /// </summary>
    private static (string Key, string Shown) KeyOf(ref Utf8JsonReader reader)
    {
        try
        {
            string key = reader.GetString()!;
            return (key, key);
        }
        catch (InvalidOperationException)
        {
            string written = Encoding.UTF8.GetString(reader.HasValueSequence ? System.Buffers.BuffersExtensions.ToArray(reader.ValueSequence) : reader.ValueSpan);
            return ("\uD800" + written, written);
        }
    }

    private static string ChildPath(List<(HashSet<string>? Keys, int Index, string Path)> frames, string? key)
    {
        var top = frames[^1];
        return top.Keys != null ? top.Path + "." + key : top.Path + "[" + top.Index + "]";
    }

    // A value ended inside an array: the next one has the next index.
    private static void Advance(List<(HashSet<string>? Keys, int Index, string Path)> frames)
    {
        if (frames.Count == 0 || frames[^1].Keys != null) return;
        var top = frames[^1];
        frames[^1] = (null, top.Index + 1, top.Path);
    }
}
