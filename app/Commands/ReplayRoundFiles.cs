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
                texts.Add(File.ReadAllText(file));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                stderr.WriteLine(file + ": " + InputFile.CannotRead(e, file));
                return false;
            }
        }
        return true;
    }
}
