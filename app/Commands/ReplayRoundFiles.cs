using Pelko;

namespace App.Commands;

/// <summary>The round files a replay command is given, read whole, in the order given.</summary>
internal static class ReplayRoundFiles
{
    /// <summary>The texts of the files; false with a message naming the file when one cannot be read.</summary>
    public static bool TryRead(IReadOnlyList<string> files, TextWriter stderr, out List<string> texts)
    {
        texts = new List<string>();
        foreach (string file in files)
        {
            try
            {
                texts.Add(InputFile.ReadAllText(file));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                stderr.WriteLine(file + ": " + InputFile.CannotRead(e, file));
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Reads the texts as the match will, before anything is calculated: a file that cannot be read or holds no round,
    /// and files that together hold no set-up round, are input faults (exit 2), never an empty match: the
    /// code to exit with, or null when the rounds can be played.
    /// </summary>
    public static int? CheckRounds(IReadOnlyList<string> files, IReadOnlyList<string> texts, TextWriter stderr)
    {
        var reader = new DefaultInterpreter();
        for (int i = 0; i < files.Count; i++)
        {
            try
            {
                reader.ParseData(texts[i]);
            }
            catch (RoundDataException e)
            {
                stderr.WriteLine(files[i] + ": " + e.Message);
                return 2;
            }
            using var document = System.Text.Json.JsonDocument.Parse(texts[i]);
            if (document.RootElement.GetArrayLength() == 0)
            {
                stderr.WriteLine(files[i] + ": round data holds no rounds");
                return 2;
            }
        }
        if (!reader.RoundDatas().Exists(r => r.roundIndex == 0))
        {
            stderr.WriteLine((files.Count == 1 ? files[0] : string.Join(", ", files)) + ": no set-up round (\"ri\": 0): the line-ups and the match clock are missing");
            return 2;
        }
        return null;
    }
}
