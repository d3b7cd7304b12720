/// <summary>Reads comma-separated tables by name through the resource layer.</summary>
public sealed class DataManager
{
    private readonly Func<string, string?> _loadText;
    private readonly IResourceLog _log;

    public DataManager(Func<string, string?> loadText, IResourceLog log)
    {
        _loadText = loadText;
        _log = log;
    }

    /// <summary>The table of that name; empty (and the error logged) when there is no such text.</summary>
    public Table ReadCSVTable(string strName)
    {
        var table = new CSVTable();
        string? text = _loadText(strName);
        if (text == null) _log.Error("Read Table Error ,No This Table: " + strName);
        else table.BuildTable(text);
        return table;
    }
}
