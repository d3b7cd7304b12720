/*
 * Turns slash-separated relative names into paths under one content root, looked up once when the
 * class is first used, and reads the files there as text or JSON.
 */
using System.Text.Json.Nodes;

namespace ReplayContentGen.Tests;

/// <summary>Where the checked-in replay content lives, and small readers for it.</summary>
internal static class ContentFiles
{
    public static string Root { get; } = Platform.ContentFolder.Require();

    public const string StanceLibrary = "Localization/stancedata.json";
    public const string MatchText = "Localization/match_zh_cn.txt";
    public const string FullMatch = "samples/replay-full.json";
    public const string ShootoutMatch = "samples/replay-shootout.json";
    public const string SplitFolder = "samples/replay-split";

    public static string PathOf(string relative) => Path.Combine(Root, relative.Replace('/', Path.DirectorySeparatorChar));

    public static string Text(string relative) => File.ReadAllText(PathOf(relative));

    /// <summary>
    /// The cast throws when the file's top level is an object instead of an array.
    /// </summary>
    public static JsonArray Rounds(string relative) => (JsonArray)JsonNode.Parse(Text(relative))!;

    /// <summary>The split pieces, relative paths in ordinal name order.</summary>
    public static string[] SplitPieces()
    {
        // GetFiles gives full paths in no guaranteed order, so each is cut to its file name and
        // rebuilt with "/", the form PathOf takes.
        string[] names = Directory.GetFiles(PathOf(SplitFolder));
        for (int i = 0; i < names.Length; i++)
        {
            names[i] = SplitFolder + "/" + Path.GetFileName(names[i]);
        }
        Array.Sort(names, StringComparer.Ordinal);
        return names;
    }
}
