using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

/// <summary>A JSON object of objects read as rows of text columns.</summary>
public sealed class JsonTable : TableRows
{
    public override bool BuildTable(string strContent)
    {
        JsonNode? doc;
        try { doc = JsonNode.Parse(strContent, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false }); }
        catch (JsonException e) { throw new InvalidDataException("JSON table: not valid JSON: " + e.Message); }
        // The check for keys given twice reads every key: one whose escapes write half of a surrogate pair is no text.
        catch (InvalidOperationException e) { throw new InvalidDataException("JSON table: a key that is not valid text: " + e.Message); }
        if (doc is not JsonObject root) throw new InvalidDataException("JSON table: the top level must be an object");
        // Rows are kept only when the whole text reads: a failed build leaves the table as it was.
        var rows = new List<(string, Dictionary<string, string>)>();
        foreach (var (key, value) in root)
        {
            if (value is not JsonObject o) throw new InvalidDataException($"JSON table: row \"{key}\" must be an object");
            var row = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var (col, v) in o)
            {
                if (v == null) continue;
                try { row[col] = v is JsonArray arr ? JoinArray(arr) : TextOf(v); }
                catch (FormatException e) { throw new InvalidDataException($"JSON table: row \"{key}\", column \"{col}\": {e.Message}"); }
            }
            rows.Add((key, row));
        }
        foreach (var (key, row) in rows) m_kDataList[key] = row;
        return true;
    }

    private static string JoinArray(JsonArray arr)
    {
        var sb = new StringBuilder();
        for (int i = 0; i < arr.Count; i++)
        {
            if (i > 0) sb.Append(' ');
            string t = arr[i] == null ? "" : TextOf(arr[i]!);
            sb.Append(t.Length == 0 ? "null" : t);
        }
        return sb.ToString();
    }

    /// <summary>A value's text form: strings without quotes, numbers in invariant digits, booleans "True"/"False".</summary>
    /// <exception cref="FormatException">A string holds half of a surrogate pair.</exception>
    internal static string TextOf(JsonNode v)
    {
        if (v is JsonObject or JsonArray)
        {
            // A string inside it may hold half of a UTF-16 pair too, which no JSON text can be written of.
            try { return v.ToJsonString(); }
            catch (InvalidOperationException e) { throw new FormatException("a string that is not valid text: " + e.Message, e); }
        }
        var jv = (JsonValue)v;
        switch (jv.GetValueKind())
        {
            case JsonValueKind.String:
                // JSON's escapes can write half of a UTF-16 pair ("\ud800"), which is no text.
                try { return jv.GetValue<string>(); }
                catch (InvalidOperationException e) { throw new FormatException("a string that is not valid text: " + e.Message, e); }
            case JsonValueKind.True: return "True";
            case JsonValueKind.False: return "False";
            case JsonValueKind.Number:
                if (jv.TryGetValue(out long l)) return l.ToString(CultureInfo.InvariantCulture);
                return jv.GetValue<double>().ToString("G15", CultureInfo.InvariantCulture);
            default: return "";
        }
    }
}
