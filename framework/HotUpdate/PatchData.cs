using System.Globalization;
using System.Text.Json.Nodes;

/// <summary>One file of a project manifest: its name (path in the version folder), MD5 and size in bytes.</summary>
public sealed class PatchData
{
    private readonly PatchVersion m_Version;
    private readonly string m_Name;
    private readonly string m_MD5;
    private readonly int m_Size;
    private readonly bool m_Valid;

    /// <exception cref="FormatException">The size is no whole number from 0 to 2,147,483,647 bytes.</exception>
    public PatchData(string strName, JsonNode kData, PatchVersion kVersion)
    {
        m_Name = strName;
        m_Version = kVersion;
        m_MD5 = JsonUtils.StringJson(kData, "md5", "");
        string size = JsonUtils.StringJson(kData, "size", "0");
        // The size bounds what the download takes in: it must be a byte count, not anything a reply can stretch.
        if (!int.TryParse(size, NumberStyles.None, CultureInfo.InvariantCulture, out int bytes))
            throw new FormatException($"entry \"{strName}\": size '{size}' is not a whole number of bytes from 0 to {int.MaxValue}");
        m_Size = bytes;
        m_Valid = true;
    }

    public PatchVersion Version => m_Version;
    public string Name => m_Name;
    public string MD5 => m_MD5;
    public int Size => m_Size;
    public bool Valid => m_Valid;

    public JsonObject ConverToJsonData() => new() { ["md5"] = m_MD5, ["size"] = m_Size };
}
