using System.Globalization;
using System.Text.Json.Nodes;

/// <summary>One file of a project manifest: its name (path in the version folder), MD5 and size in bytes.</summary>
public sealed class PatchData
{
    public PatchData(string strName, JsonNode kData, PatchVersion kVersion)
    {
        Name = strName;
        Version = kVersion;
        MD5 = JsonUtils.StringJson(kData, "md5", "");
        Size = int.Parse(JsonUtils.StringJson(kData, "size", "0"), NumberStyles.Integer, CultureInfo.InvariantCulture);
        Valid = true;
    }

    public PatchVersion Version { get; }
    public string Name { get; }
    public string MD5 { get; }
    public int Size { get; }
    public bool Valid { get; }

    public JsonObject ConverToJsonData() => new() { ["md5"] = MD5, ["size"] = Size };
}
