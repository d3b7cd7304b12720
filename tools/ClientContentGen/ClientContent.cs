/*
 * Gathers in memory the bytes of the client's generated content; the caller writes or compares
 * them. Files collects the generators' output in turn, then reads the match samples from the
 * content folder and puts the drawn names, numbers and powers into their text. Text passes through
 * Utf8, pictures and sounds go in as they are.
 */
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
        foreach (var (name, png) in Crests.All()) files.Add((name, png));
        // The clubs' names and numbers, written into the match samples, which the game's sample match copies.
        string root = Platform.ContentFolder.Require();
        // Built once and shared, so that the Lua module and the samples give a player id the same
        // name.
        var rosters = Squads.Build(root);
        files.Add(("Lua/GameSquads.lua", Utf8(Squads.Lua(rosters))));
        foreach (string sample in Directory.GetFiles(Path.Combine(root, "samples"), "match-*.json").Order(StringComparer.Ordinal))
        {
            // Joined with a forward slash on any platform, since the default sample is recognised
            // below by this exact string.
            string name = "samples/" + Path.GetFileName(sample);
            string text = Squads.Sample(File.ReadAllText(sample), rosters);
            files.Add((name, Utf8(text)));
            if (name == "samples/match-default.json")
                files.Add(("Lua/GameSampleMatch.lua", Utf8(SampleMatchHeader + "return [==[\n" + text + "]==]\n")));
        }
        return files;
    }

    /// <summary>
    /// Must end in a line break, or the appended return would become part of the Lua comment.
    /// </summary>
    private const string SampleMatchHeader =
        "-- The sample match's input (content/samples/match-default.json, written with it by tools/ClientContentGen): the two\n" +
        "-- clubs of the home screen.\n";

    /// <summary>
    /// Writes no byte order mark and turns CRLF into LF, so "a\r\n" gives the two bytes 61 0A.
    /// </summary>
    private static byte[] Utf8(string text) => new UTF8Encoding(false).GetBytes(text.Replace("\r\n", "\n"));

    /// <summary>JSON with two-space indentation and a final line end.</summary>
    internal static string Pretty(JsonNode node) =>
        node.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }) + "\n";
}
