using Vantor.Engine;
using Vantor.Share;

namespace App.Commands;

/// <summary>What the headless match commands share: reading the input and tactics files, and loading the engine's tables from the content folder.</summary>
internal static class MatchCommandInput
{
    /// <exception cref="MatchInputError">A file cannot be read or its content cannot be played.</exception>
    public static (MatchData data, List<TacticsChange> changes) Read(string input, string? tacticsPath)
    {
        var data = MatchInputReader.ReadMatch(input, ReadFile(input));
        var changes = tacticsPath != null ? MatchInputReader.ReadTactics(tacticsPath, ReadFile(tacticsPath)) : new List<TacticsChange>();
        return (data, changes);
    }

    /// <summary>The engine's tables from the packaged content, when the content folder is there; problems are warned about.</summary>
    public static void LoadTables()
    {
        var content = Platform.ContentFolder.Find();
        if (content == null) return;
        var loaded = EngineTables.LoadAll(new MatchTableFiles(content));
        foreach (var problem in loaded.Problems)
            Platform.Debug.LogWarning("table " + problem);
    }

    /// <summary>A writer for an output file named on the command line; null with the reason when it cannot be made.</summary>
    public static TextWriter? CreateOutput(string path, out string? problem)
    {
        try
        {
            problem = null;
            return new StreamWriter(path, false, new System.Text.UTF8Encoding(false)) { NewLine = "\n" };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return null;
        }
    }

    private static string ReadFile(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new MatchInputError(path, "$", "cannot read the file (" + e.Message + ")");
        }
    }
}
