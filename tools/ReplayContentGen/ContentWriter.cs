using GeneratedContent;

namespace ReplayContentGen;

/// <summary>Produces every generated replay content file (texts, and the pitch panel's pictures) and writes them under
/// a content folder.</summary>
public static class ContentWriter
{
    /// <summary>Folder of the split sample match, relative to the content folder.</summary>
    public const string SplitFolder = "samples/replay-split";

    /// <summary>The generated files: path relative to the content folder ("/" separated) to text.</summary>
    public static SortedDictionary<string, string> Generate()
    {
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal)
        {
            ["Localization/stancedata.json"] = StanceLibraryWriter.Write(),
            ["Localization/match_zh_cn.txt"] = MatchTextWriter.Write(),
        };

        List<string> full = RoundJsonWriter.Write(SampleMatches.Full());
        files["samples/replay-full.json"] = RoundJsonWriter.JoinArray(full);
        files["samples/replay-shootout.json"] = RoundJsonWriter.JoinArray(RoundJsonWriter.Write(SampleMatches.Shootout()));

        // The full match in three pieces, as a server sends a match that is still being played.
        int[] pieceStarts = SampleMatches.SplitPieceStarts;
        for (int p = 0; p < pieceStarts.Length; p++)
        {
            int from = pieceStarts[p];
            int to = p + 1 < pieceStarts.Length ? pieceStarts[p + 1] - 1 : full.Count - 1;
            string name = $"{SplitFolder}/{p + 1:D2}-rounds-{from:D2}-{to:D2}.json";
            files[name] = RoundJsonWriter.JoinArray(full.GetRange(from, to - from + 1));
        }
        return files;
    }

    /// <summary>Every generated file, texts then pictures.</summary>
    public static List<GeneratedFile> Files()
    {
        var files = Generate().Select(f => GeneratedFile.OfText(f.Key, f.Value)).ToList();
        foreach ((string relative, Picture picture) in PanelPictures.All().Concat(KitTextures.All()))
            files.Add(GeneratedFile.OfBytes(relative, Png.Encode(picture)));
        return files;
    }

    /// <summary>Writes every generated file under <paramref name="contentRoot"/>; returns the paths written.</summary>
    public static IReadOnlyList<string> WriteAll(string contentRoot)
    {
        List<GeneratedFile> files = Files();

        // The split folder is ours alone: pieces of an earlier split must not linger.
        string splitDir = Path.Combine(contentRoot, SplitFolder);
        if (Directory.Exists(splitDir))
        {
            foreach (string stale in Directory.GetFiles(splitDir))
            {
                string relative = SplitFolder + "/" + Path.GetFileName(stale);
                if (!files.Exists(f => f.Path == relative))
                {
                    File.Delete(stale);
                }
            }
        }

        GeneratedFiles.Write(contentRoot, files);
        return files.ConvertAll(f => f.Path);
    }
}
