/// <summary>A comma-separated table: column names on the first line, a second line skipped, rows keyed by their first field.</summary>
public sealed class CSVTable : TableRows
{
    /// <summary>Fills the table; a row key or column name that occurs twice is an error naming it, and leaves the table as it was.</summary>
    public override bool BuildTable(string strContent)
    {
        string[] lines = (strContent ?? "").Replace("\r", "").Split('\n');
        string[] columns = lines[0].Split(',');
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (string c in columns)
            if (!seen.Add(c)) throw new InvalidDataException($"comma-separated table: column \"{c}\" occurs twice");
        var rows = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        for (int i = 2; i < lines.Length; i++)
        {
            // An empty line is no row, also in a table of one column (where it would give one empty field).
            if (lines[i].Length == 0) continue;
            string[] fields = lines[i].Split(',');
            if (fields.Length < columns.Length) continue;
            var row = new Dictionary<string, string>(StringComparer.Ordinal);
            for (int c = 0; c < columns.Length; c++) row[columns[c]] = fields[c];
            if (m_kDataList.ContainsKey(fields[0]) || !rows.TryAdd(fields[0], row))
                throw new InvalidDataException($"comma-separated table: row \"{fields[0]}\" occurs twice (line {i + 1})");
        }
        foreach (var (key, row) in rows) m_kDataList.Add(key, row);
        return true;
    }
}
