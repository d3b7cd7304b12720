/*
 * Subclasses fill the rows through BuildTable; the lookups then answer a missing row or column
 * with an empty value.
 */
using Platform;

/// <summary>The row store the comma-separated and JSON tables share.</summary>
public abstract class TableRows : Table
{
    protected readonly Dictionary<string, Dictionary<string, string>> m_kDataList = new(StringComparer.Ordinal);

    public abstract bool BuildTable(string strContent);

    public Dictionary<string, Dictionary<string, string>> ItemList => m_kDataList;

    /// <summary>
    /// A found row is the stored dictionary itself, so edits reach the table; edits to the empty
    /// one are lost.
    /// </summary>
    public Dictionary<string, string> GetItem(string strKey) =>
        m_kDataList.TryGetValue(strKey, out var row) ? row : new Dictionary<string, string>();

    public string GetValue(string strItemKey, string strValKey) =>
        m_kDataList.TryGetValue(strItemKey, out var row) && row.TryGetValue(strValKey, out string? v) ? v : "";

    /// <summary>
    /// JsonTable joins arrays with spaces, so [1,2,3] is stored as "1 2 3" and reads as (1, 2, 3).
    /// </summary>
    public Vector3 GetVector3(string strItemKey, string strValKey) =>
        m_kDataList.TryGetValue(strItemKey, out var row) && row.TryGetValue(strValKey, out string? v)
            ? DataUtil.GetVector3(v, ' ')
            : Vector3.zero;
}
