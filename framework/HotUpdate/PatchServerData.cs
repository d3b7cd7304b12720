using System.Text.Json.Nodes;

/// <summary>The update server's decoded reply: status, the offered version and where to download it.</summary>
public sealed class PatchServerData
{
    public string noticeDesc { get; private set; } = "";
    public int serverStatus { get; private set; }
    public string version { get; private set; } = "";
    public int has { get; private set; }
    public string url { get; private set; } = "";
    public string updateDesc { get; private set; } = "";
    public int hasPkg { get; private set; }
    public string pkgUrl { get; private set; } = "";
    public int pkgVer { get; private set; }
    public string delta { get; private set; } = "";
    public string updateSize { get; private set; } = "";
    public string producVer { get; private set; } = "";
    public int code { get; private set; }

    /// <summary>Reads a reply; with a code other than 200 only the code changes.</summary>
    /// <exception cref="FormatException">The reply is not well formed (no JSON, code 200 without a "data" object, a non-number).</exception>
    public void Init(string content)
    {
        JsonNode d = PatchVersion.ParseObject(content, "update reply");
        code = JsonUtils.IntJson(d, "code", 0);
        if (code != 200) return;
        if (d["data"] is not JsonObject data) throw new FormatException("update reply: code 200 without a \"data\" object");
        noticeDesc = JsonUtils.StringJson(data, "noticeDesc", "");
        serverStatus = JsonUtils.IntJson(data, "serverStatus", 0);
        version = JsonUtils.StringJson(data, "version", "");
        has = JsonUtils.IntJson(data, "has", 0);
        url = JsonUtils.StringJson(data, "url", "");
        updateDesc = JsonUtils.StringJson(data, "updateDesc", "");
        hasPkg = JsonUtils.IntJson(data, "hasPkg", 0);
        pkgUrl = JsonUtils.StringJson(data, "pkgUrl", "");
        pkgVer = JsonUtils.IntJson(data, "pkgVer", 0);
        delta = JsonUtils.StringJson(data, "delta", "");
        updateSize = JsonUtils.StringJson(data, "updateSize", "");
        producVer = JsonUtils.StringJson(data, "producVer", "");
    }
}
