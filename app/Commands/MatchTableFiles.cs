using Vantor.Engine;

namespace App.Commands;

/// <summary>The engine's tables from the packaged content folder: each table name is a JSON file under it.</summary>
public sealed class MatchTableFiles : ITableTextSource
{
    private readonly string root;

    public MatchTableFiles(string root) => this.root = root;

    public string? LoadText(string name)
    {
        // Names come from the engine's fixed list, never from input.
        string path = Path.Combine(root, name + ".json");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    /// <summary>The content folder: the environment's VANTOR_CONTENT, else the nearest "content" above the working or program folder.</summary>
    public static string? FindContentRoot()
    {
        var fromEnv = Environment.GetEnvironmentVariable("VANTOR_CONTENT");
        if (!string.IsNullOrEmpty(fromEnv) && Directory.Exists(fromEnv)) return fromEnv;
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content");
                if (Directory.Exists(Path.Combine(candidate, "TableConfig"))) return candidate;
            }
        }
        return null;
    }
}
