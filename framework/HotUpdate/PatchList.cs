using System.Text.Json.Nodes;

/// <summary>A project manifest in memory: the version triple and every file's MD5 and size, in manifest order.</summary>
public sealed class PatchList
{
    private readonly IResourceLog _log;
    private readonly Dictionary<string, PatchData> _byName = new(StringComparer.Ordinal);
    private readonly List<string> _order = new();
    private PatchVersion? m_Version;
    private string m_strFileName = "";

    public PatchList(IResourceLog log) { _log = log; }

    public IReadOnlyDictionary<string, PatchData> PatchDataList => _byName;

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
    public float Init(string strContent)
    {
        if (string.IsNullOrEmpty(strContent))
        {
            m_Version = new PatchVersion("0.0.0", 0, "0.0.0");
            return 0;
        }
        JsonNode d = PatchVersion.ParseObject(strContent, "project manifest");
        m_Version = new PatchVersion(
            JsonUtils.StringJson(d, "largeVersion", "0.0.0"),
            JsonUtils.IntJson(d, "smallVersion", 0),
            JsonUtils.StringJson(d, "productVersion", "0.0.0"));
        if (d["assets"] is not JsonNode assets) return 0;
        if (assets is not JsonObject entries) throw new FormatException("project manifest: \"assets\" must be an object");
        float sum = 0;
        foreach (var (name, value) in entries)
        {
            if (string.IsNullOrEmpty(name) || value == null) continue;
            if (value is not JsonObject) throw new FormatException($"project manifest: entry \"{name}\" must be an object");
            var data = new PatchData(name, value, m_Version);
            if (_byName.TryAdd(name, data))
            {
                _order.Add(name);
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
            PatchData server = kInData._byName[name];
            if (!_byName.TryGetValue(name, out PatchData? local) || local.MD5 != server.MD5)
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
        if (_byName.TryAdd(key, value)) _order.Add(key);
        else _byName[key] = value;
        Save("");
    }

    public void Save(string filePath)
    {
        if (m_Version == null)
        {
            _log.Info("Json Data is null");
            return;
        }
        JsonObject o = m_Version.ConverToJsonData();
        var assets = new JsonObject();
        foreach (string name in _order) assets[name] = _byName[name].ConverToJsonData();
        o["assets"] = assets;
        PatchFiles.WriteStringByFile(string.IsNullOrEmpty(filePath) ? m_strFileName : filePath, o.ToJsonString(), _log);
    }
}
