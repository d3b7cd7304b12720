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
}
