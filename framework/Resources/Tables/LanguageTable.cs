using System.Text.RegularExpressions;

/// <summary>A language table: key to display text, from lines "key==text", with colour marks and line breaks in rich-text form.</summary>
public sealed partial class LanguageTable
{
    private readonly Dictionary<string, string> m_kDataList = new(StringComparer.Ordinal);

    [GeneratedRegex(@"\[([\w]+)\]")]
    private static partial Regex ColorBegin();

    [GeneratedRegex(@"\[\-\]")]
    private static partial Regex ColorEnd();

    /// <summary>Parses a table text; false when it holds no non-empty line (the table stays empty).</summary>
    public bool BuildTable(string strContent)
    {
        string[] lines = (strContent ?? "").Replace("\r", "").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length == 0) return false;
        foreach (string line in lines)
        {
            if (line[0] == '#') continue;
            string[] parts = line.Split("==");
            if (parts.Length != 2) continue;
            if (m_kDataList.ContainsKey(parts[0])) continue;
            string text = parts[1].Replace("\\n", "\n");
            text = ColorBegin().Replace(text, "<color=#$1>");
            text = ColorEnd().Replace(text, "</color>");
            m_kDataList.Add(parts[0], text);
        }
        return true;
    }

    /// <summary>The text of a key; "" when the table does not have it (a script's nil key included).</summary>
    public string GetValue(string? strValKey) => strValKey != null && m_kDataList.TryGetValue(strValKey, out string? v) ? v : "";

    public Dictionary<string, string> GetData() => m_kDataList;
}
