/// <summary>Reads comma-separated tables by name through the resource layer.</summary>
public sealed class DataManager : Manager
{
    private Func<string, string?> _loadText = ResourceText.Load;
    private IResourceLog _log = new FacadeResourceLog();

    /// <summary>The manager as the start-up registers it: texts through the registered resource manager.</summary>
    public DataManager() { }

    public DataManager(Func<string, string?> loadText, IResourceLog log)
    {
        _loadText = loadText;
        _log = log;
    }

    /// <summary>The table of that name; empty (and the error logged) when there is no such text or it is no table.</summary>
    public Table ReadCSVTable(string strName)
    {
        var table = new CSVTable();
        string? text = _loadText(strName);
        if (text == null) _log.Error("Read Table Error ,No This Table: " + strName);
        else
        {
            try { table.BuildTable(text); }
            catch (InvalidDataException e) { _log.Error("Read Table Error ," + strName + ": " + e.Message); }
        }
        return table;
    }
}
