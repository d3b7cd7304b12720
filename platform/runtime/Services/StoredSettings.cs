using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Platform;

/// <summary>The stored settings of the client: keys with text, whole-number or decimal values in one JSON file.</summary>
/// <remarks>
/// Every change is written through at once (to a temporary file that then replaces the old one), so a crash
/// never loses a setting or leaves a half-written file. A file that cannot be read is kept aside as
/// "*.bad" and the settings start empty.
/// </remarks>
public sealed class StoredSettings
{
    private readonly string? _path;
    private readonly Dictionary<string, JsonNode> _values = new(StringComparer.Ordinal);

    /// <summary>Settings kept in memory only (headless tests).</summary>
    public StoredSettings() { }

    /// <summary>Settings kept in the JSON file at the path (created when first written).</summary>
    public StoredSettings(string path)
    {
        _path = path;
        Load();
    }

    public string? FilePath => _path;

    private void Load()
    {
        if (_path is null || !File.Exists(_path)) return;
        try
        {
            string text = File.ReadAllText(_path);
            // A key held twice would be refused only as the object is first read, past this check.
            if (Json.JsonDuplicateKeys.Find(text) is string repeated) throw new JsonException(repeated + " appears twice");
            var root = JsonNode.Parse(text) as JsonObject
                ?? throw new JsonException("the settings file does not hold a JSON object");
            var read = new Dictionary<string, JsonNode>(StringComparer.Ordinal);
            foreach (var (k, v) in root)
            {
                if (v is not JsonValue jv) continue;
                // Read each text now, so that one that is no text makes the file unreadable here, not a later read.
                if (jv.GetValueKind() == JsonValueKind.String) _ = jv.GetValue<string>();
                read[k] = v.DeepClone();
            }
            foreach (var (k, v) in read) _values[k] = v;
        }
        // A string whose escapes write half of a surrogate pair is refused as it is read (InvalidOperationException).
        catch (Exception e) when (e is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"stored settings {_path}: unreadable ({e.Message}); kept as {_path}.bad, starting empty");
            try { File.Copy(_path, _path + ".bad", true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v is JsonValue jv && jv.TryGetValue<string>(out var s) ? s : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v is JsonValue jv && jv.TryGetValue<int>(out var i) ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!_values.TryGetValue(key, out var v) || v is not JsonValue jv) return defaultValue;
        if (jv.TryGetValue<double>(out var d)) return (float)d;
        return defaultValue;
    }

    public void SetString(string key, string value) => Set(key, JsonValue.Create(value ?? ""));

    public void SetInt(string key, int value) => Set(key, JsonValue.Create(value));

    public void SetFloat(string key, float value) => Set(key, JsonValue.Create((double)value));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) Save();
    }

    public void DeleteAll()
    {
        _values.Clear();
        Save();
    }

    private void Set(string key, JsonNode value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        Save();
    }

    /// <summary>
    /// Writes the settings file now. A file that cannot be written (a full disk, the folder gone) is said in one line:
    /// the settings stay as set for this run, and the next write that succeeds keeps them all.
    /// </summary>
    public void Save()
    {
        if (_path is null) return;
        var root = new JsonObject();
        foreach (var (k, v) in _values) root[k] = v.DeepClone();
        var tmp = _path + ".tmp";
        try
        {
            var dir = Path.GetDirectoryName(_path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllText(tmp, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            File.Move(tmp, _path, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"stored settings {_path}: cannot be written ({e.Message}); kept for this run only");
        }
    }

    internal string Describe(string key) =>
        _values.TryGetValue(key, out var v) ? v.ToJsonString() : "(none)";

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{_values.Count} stored settings");
}
