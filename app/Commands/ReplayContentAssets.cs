using Pelko;

namespace App.Commands;

/// <summary>The replay's text assets from the packaged content folder: "Localization/stancedata" is the file
/// Localization/stancedata.json (or .txt) under it.</summary>
public sealed class ReplayContentAssets : ITextAssets
{
    private static readonly string[] Extensions = { ".json", ".txt" };
    private readonly string root;

    public ReplayContentAssets(string root) => this.root = root;

    public string Root => root;

    public string? LoadText(string name)
    {
        // Asset names are the engine's own, but a name never reaches outside the content folder.
        if (name.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(name)) return null;
        foreach (string extension in Extensions)
        {
            string path = Path.Combine(root, name + extension);
            if (File.Exists(path)) return File.ReadAllText(path);
        }
        return null;
    }
}
