using System.Text.Json;
using System.Text.Json.Nodes;
using Platform;

/// <summary>The audio configuration: which clip is sound number N of each kind.</summary>
/// <remarks>
/// Stored as the JSON text "Audio/AudioCfg": {"m_AudioData": [{"ID": 1, "Type": "BUTTON_CLICK", "Clip": "Audio/Sounds/click"}, ...]},
/// the kind by name (or number), the clip by its resource name.
/// </remarks>
public sealed class AudioCfg
{
    /// <summary>One entry: a sound number, its kind and its clip.</summary>
    public sealed class ItemInfo
    {
        public int ID;
        public AudioEventType Type;
        public AudioClip? Clip;
    }

    private readonly List<ItemInfo> m_AudioData = new();

    public List<ItemInfo> AudioData => m_AudioData;

    /// <summary>Reads the configuration, looking each clip up by name; null with the reason when the text is no audio configuration.</summary>
    public static AudioCfg? Parse(string json, Func<string, AudioClip?> clips, string source, out string? error)
    {
        error = null;
        JsonNode? doc;
        try
        {
            doc = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false });
            Platform.Json.JsonTexts.ReadAll(doc);
        }
        catch (JsonException e)
        {
            error = $"{source}: not JSON: {e.Message}";
            return null;
        }
        catch (InvalidOperationException e)
        {
            // A key or text whose escapes write half of a surrogate pair is no text.
            error = $"{source}: a key or text that is no text: {e.Message}";
            return null;
        }
        if (doc is not JsonObject root || root["m_AudioData"] is not JsonArray items)
        {
            error = $"{source}: an audio configuration is an object with the list \"m_AudioData\"";
            return null;
        }
        var cfg = new AudioCfg();
        for (int i = 0; i < items.Count; i++)
        {
            string at = $"{source}: m_AudioData[{i}]";
            if (items[i] is not JsonObject o || o["ID"] is not JsonValue id || !id.TryGetValue(out int number))
            {
                error = at + ": needs a whole-number \"ID\"";
                return null;
            }
            if (!TryKind(o["Type"], out AudioEventType kind))
            {
                error = at + ": \"Type\" must be BUTTON_CLICK, EVENT or BACK_GROUND";
                return null;
            }
            string? clipName = o["Clip"] is JsonValue c && c.TryGetValue(out string? s) ? s : null;
            AudioClip? clip = clipName == null ? null : clips(clipName);
            if (clipName != null && clip == null) Debug.LogWarning($"{at}: no sound \"{clipName}\"");
            cfg.m_AudioData.Add(new ItemInfo { ID = number, Type = kind, Clip = clip });
        }
        return cfg;
    }

    private static bool TryKind(JsonNode? node, out AudioEventType kind)
    {
        kind = default;
        if (node is not JsonValue v) return false;
        if (v.TryGetValue(out string? name)) return Enum.TryParse(name, false, out kind) && Enum.IsDefined(kind);
        if (v.TryGetValue(out int n) && Enum.IsDefined((AudioEventType)n))
        {
            kind = (AudioEventType)n;
            return true;
        }
        return false;
    }
}
