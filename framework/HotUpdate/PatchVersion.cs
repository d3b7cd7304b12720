using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

/// <summary>A content version: large version ("1.2.0", only the first two numbers count), patch number and product version.</summary>
public sealed class PatchVersion
{
    private readonly string m_largeVersion;
    private readonly int m_smallVersion;
    private readonly string m_productVersion;

    public PatchVersion(string largeVersion, int smallVersion, string productVersion)
    {
        m_largeVersion = largeVersion ?? "";
        m_smallVersion = smallVersion;
        m_productVersion = productVersion ?? "";
    }

    /// <summary>A version file's text; the empty text gives ("0.0.0", 0, "0.0.0"). Bad JSON is an error naming the problem.</summary>
    public PatchVersion(string? json)
    {
        if (string.IsNullOrEmpty(json))
        {
            m_largeVersion = "0.0.0";
            m_productVersion = "0.0.0";
            return;
        }
        JsonNode? d = ParseObject(json, "version file");
        m_largeVersion = JsonUtils.StringJson(d, "largeVersion", "");
        m_smallVersion = JsonUtils.IntJson(d, "smallVersion", 0);
        m_productVersion = JsonUtils.StringJson(d, "productVersion", "");
    }

    public string LargeVersion => m_largeVersion;
    public int SmallVersion => m_smallVersion;
    public string ProductVersion => m_productVersion;

    /// <summary>A × 1,000,000 + B × 1,000 of "A.B[.C]"; 0 with fewer than two parts.</summary>
    public static int Transform(string largeVersion)
    {
        string[] parts = (largeVersion ?? "").Split('.');
        if (parts.Length < 2) return 0;
        return unchecked(ParseInt(parts[0]) * 1000000 + ParseInt(parts[1]) * 1000);
    }

    /// <summary>−1/1 when the large versions differ, −2/2 when only the patch numbers do, 0 when equal; negative means older.</summary>
    public int Compare(PatchVersion other)
    {
        int a = Transform(m_largeVersion), b = Transform(other.m_largeVersion);
        if (a < b) return -1;
        if (a > b) return 1;
        if (m_smallVersion < other.m_smallVersion) return -2;
        if (m_smallVersion > other.m_smallVersion) return 2;
        return 0;
    }

    /// <summary>The version folder's name: "A.B.patch" (1.2.3 with patch 7 gives 1.2.7).</summary>
    public override string ToString()
    {
        string[] parts = m_largeVersion.Split('.');
        string small = m_smallVersion.ToString(CultureInfo.InvariantCulture);
        if (parts.Length >= 2)
            return ParseInt(parts[0]).ToString(CultureInfo.InvariantCulture) + "." + ParseInt(parts[1]).ToString(CultureInfo.InvariantCulture) + "." + small;
        return m_largeVersion + "." + small;
    }

    public JsonObject ConverToJsonData() => new()
    {
        ["largeVersion"] = m_largeVersion,
        ["smallVersion"] = m_smallVersion,
        ["productVersion"] = m_productVersion,
    };

    /// <summary>The version file's text: compact JSON in file order.</summary>
    public string SaveStream() => ConverToJsonData().ToJsonString();

    internal static int ParseInt(string s) => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>The text as a JSON object; a repeated key or a key that is no text (half of a surrogate pair) is refused here, not where the key is first read.</summary>
    /// <exception cref="FormatException">The text is no JSON object of distinct keys.</exception>
    internal static JsonNode ParseObject(string json, string what)
    {
        try
        {
            return JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false }) as JsonObject
                ?? throw new FormatException($"{what}: not a JSON object");
        }
        catch (JsonException e) { throw new FormatException($"{what}: not valid JSON: {e.Message}"); }
        catch (InvalidOperationException e) { throw new FormatException($"{what}: a key that is no text: {e.Message}"); }
    }
}
