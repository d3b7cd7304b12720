using Vantor.Engine;

namespace App.Commands;

/// <summary>The engine's tables from the packaged content folder: each table name is a JSON file under it, each picture a
/// PNG file.</summary>
public sealed class MatchTableFiles : ITableTextSource, Vantor.Display.IPictureSource
{
    private readonly string root;

    public MatchTableFiles(string root) => this.root = root;

    public string? LoadText(string name)
    {
        // Names come from the engine's fixed list, never from input.
        string path = Path.Combine(root, name + ".json");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    /// <summary>A text table of the content ("Localization/skill_en"): its ".txt" file.</summary>
    public string? LoadTextTable(string name)
    {
        string path = Path.Combine(root, name + ".txt");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    public byte[]? LoadPicture(string name)
    {
        // Names come from the skill tables' icon names, which name a file of the content's picture folder.
        if (name.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(name)) return null;
        string path = Path.Combine(root, name + ".png");
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }
}
