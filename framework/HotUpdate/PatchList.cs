using System.Text.Json.Nodes;
using Platform.Json;

/// <summary>A project manifest in memory: the version triple and every file's MD5 and size, in manifest order.</summary>
public sealed class PatchList
{
    private readonly IResourceLog _log;
    private readonly Dictionary<string, PatchData> m_PatchDataList = new(StringComparer.Ordinal);
    private readonly List<string> _order = new();
    private PatchVersion? m_Version;
    private string m_strFileName = "";

    public PatchList(IResourceLog log) { _log = log; }

    public IReadOnlyDictionary<string, PatchData> PatchDataList => m_PatchDataList;

    /// <summary>The names in the order they were added.</summary>
    public IReadOnlyList<string> Names => _order;

    public PatchVersion? Version => m_Version;

    public float InitFromFile(string strFileName)
    {
        m_strFileName = strFileName;
        return Init(PatchFiles.ReadStringByFile(strFileName));
    }

    /// <summary>Adds the entries of a manifest text that the list lacks; returns their total size in megabytes.</summary>
    /// <exception cref="FormatException">The text is not a well-formed manifest.</exception>
    /// <remarks>A text that is not a well-formed manifest adds nothing: its entries are read whole or not at all.</remarks>
    public float Init(string strContent)
    {
        if (string.IsNullOrEmpty(strContent))
        {
            m_Version = new PatchVersion("0.0.0", 0, "0.0.0");
            return 0;
        }
        // A repeated key would be refused by the tree only when it is read, somewhere in the middle of the update.
        if (JsonDuplicateKeys.Find(strContent) is string repeated)
            throw new FormatException("project manifest: " + repeated + " appears twice");
        JsonNode d = PatchVersion.ParseObject(strContent, "project manifest");
        PatchVersion version;
        var read = new List<PatchData>();
        try
        {
            version = new PatchVersion(
                JsonUtils.StringJson(d, "largeVersion", "0.0.0"),
                JsonUtils.IntJson(d, "smallVersion", 0),
                JsonUtils.StringJson(d, "productVersion", "0.0.0"));
            if (d["assets"] is JsonNode assets)
            {
                if (assets is not JsonObject entries) throw new FormatException("\"assets\" must be an object");
                foreach (var (name, value) in entries)
                {
                    if (string.IsNullOrEmpty(name) || value == null) continue;
                    if (value is not JsonObject) throw new FormatException($"entry \"{name}\" must be an object");
                    read.Add(new PatchData(name, value, version));
                }
            }
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidOperationException)
        {
            throw new FormatException("project manifest: " + e.Message);
        }
        m_Version = version;
        float sum = 0;
        foreach (PatchData data in read)
        {
            if (m_PatchDataList.TryAdd(data.Name, data))
            {
                _order.Add(data.Name);
                sum += data.Size;
            }
        }
        return sum * (1f / 1024f) * (1f / 1024f);
    }

    /// <summary>The names of the server's entries that this list lacks or holds with another MD5, with their total size in megabytes.</summary>
    public List<string> Compare(PatchList kInData, out float fSize)
    {
        fSize = 0;
        var names = new List<string>();
        foreach (string name in kInData._order)
        {
            PatchData server = kInData.m_PatchDataList[name];
            if (!m_PatchDataList.TryGetValue(name, out PatchData? local) || local.MD5 != server.MD5)
            {
                names.Add(name);
                fSize += server.Size;
            }
        }
        fSize = fSize * (1f / 1024f) * (1f / 1024f);
        return names;
    }

    /// <summary>Records one downloaded file and rewrites the list's file whole.</summary>
    public void Update(string key, PatchData value)
    {
        _log.Info("Patch List Update: " + m_strFileName);
        Put(key, value);
        Save("");
    }

    /// <summary>Sets the entry of a name (added at the end, or replaced in place) without writing the list's file.</summary>
    internal void Put(string key, PatchData value)
    {
        if (m_PatchDataList.TryAdd(key, value)) _order.Add(key);
        else m_PatchDataList[key] = value;
    }

    /// <summary>Forgets the entry of a name, without writing the list's file.</summary>
    internal void Remove(string key)
    {
        if (m_PatchDataList.Remove(key)) _order.Remove(key);
    }

    /// <summary>Gives a list read from no text, or from a damaged one, a version triple to be saved with.</summary>
    internal void EnsureVersion(PatchVersion version) => m_Version ??= version;

    public void Save(string filePath)
    {
        if (m_Version == null)
        {
            _log.Info("Json Data is null");
            return;
        }
        PatchFiles.WriteStringByFile(string.IsNullOrEmpty(filePath) ? m_strFileName : filePath, ToJson(), _log);
    }

    /// <summary>The list as its file holds it: the version triple, then "assets" with every entry in list order.</summary>
    public string ToJson()
    {
        JsonObject o = (m_Version ?? new PatchVersion("0.0.0", 0, "0.0.0")).ConverToJsonData();
        var assets = new JsonObject();
        foreach (string name in _order) assets[name] = m_PatchDataList[name].ConverToJsonData();
        o["assets"] = assets;
        return o.ToJsonString();
    }
}
