using Platform;

/// <summary>A table of rows of named columns, built from a text.</summary>
public interface Table
{
    bool BuildTable(string strContent);
    Dictionary<string, string> GetItem(string strKey);
    string GetValue(string strItemKey, string strValKey);
    Vector3 GetVector3(string strItemKey, string strValKey);
    Dictionary<string, Dictionary<string, string>> ItemList { get; }
}
