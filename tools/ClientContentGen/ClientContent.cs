using System.Text;
using System.Text.Json.Nodes;

namespace ClientContentGen;

/// <summary>Every file of the framework's content, by its path below the content folder.</summary>
public static class ClientContent
{
    public static List<(string Path, byte[] Bytes)> Files()
    {
        var files = new List<(string, byte[])>();
        foreach (var (name, wav) in Sounds.All()) files.Add(("Audio/Sounds/" + name + ".wav", wav));
        files.Add(("Audio/AudioCfg.json", Utf8(Sounds.Config())));
        foreach (var (name, template) in WindowTemplates.All()) files.Add(("Prefabs/UI/" + name + ".prefab.json", Utf8(template)));
        files.Add(("Prefabs/UI/Game/Kit.prefab.json", Utf8(GameKit.Json())));
        return files;
    }

    private static byte[] Utf8(string text) => new UTF8Encoding(false).GetBytes(text.Replace("\r\n", "\n"));

    /// <summary>JSON with two-space indentation and a final line end.</summary>
    internal static string Pretty(JsonNode node) =>
        node.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }) + "\n";
}
