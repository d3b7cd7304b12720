using System.Globalization;
using System.Text.Json.Nodes;

/// <summary>One file of a project manifest: its name (path in the version folder), MD5 and size in bytes.</summary>
public sealed class PatchData
{
    /// <exception cref="FormatException">The size is no whole number from 0 to 2,147,483,647 bytes.</exception>
    public PatchData(string strName, JsonNode kData, PatchVersion kVersion)
    {
        Name = strName;
        Version = kVersion;
        MD5 = JsonUtils.StringJson(kData, "md5", "");
        string size = JsonUtils.StringJson(kData, "size", "0");
        // The size bounds what the download takes in: it must be a byte count, not anything a reply can stretch.
        if (!int.TryParse(size, NumberStyles.None, CultureInfo.InvariantCulture, out int bytes))
            throw new FormatException($"entry \"{strName}\": size '{size}' is not a whole number of bytes from 0 to {int.MaxValue}");
        Size = bytes;
        Valid = true;
    }

    public PatchVersion Version { get; }
    public string Name { get; }
    public string MD5 { get; }
    public int Size { get; }
    public bool Valid { get; }

    public JsonObject ConverToJsonData() => new() { ["md5"] = MD5, ["size"] = Size };
}
