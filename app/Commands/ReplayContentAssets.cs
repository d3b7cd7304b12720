using Pelko;

namespace App.Commands;

/// <summary>The replay's assets from the packaged content folder: "Localization/stancedata" is the file
/// Localization/stancedata.json (or .txt) under it, a picture "Image/UI/MatchEngine/ball" the file ball.png there.</summary>
public sealed class ReplayContentAssets : IReplayAssets
{
    private static readonly string[] Extensions = { ".json", ".txt" };
    private readonly string root;
    private readonly Dictionary<string, Platform.Sprite?> sprites = new(StringComparer.Ordinal);

    public ReplayContentAssets(string root) => this.root = root;

    public string Root => root;

    public string? LoadText(string name)
    {
        if (!Inside(name)) return null;
        foreach (string extension in Extensions)
        {
            string path = Path.Combine(root, name + extension);
            if (File.Exists(path)) return File.ReadAllText(path);
        }
        return null;
    }

    public Platform.Sprite? LoadSprite(string name)
    {
        if (sprites.TryGetValue(name, out Platform.Sprite? known)) return known;
        string path = Path.Combine(root, name + ".png");
        Platform.Sprite? sprite = Inside(name) && File.Exists(path) ? new Platform.Sprite(path, default) : null;
        sprites[name] = sprite;
        return sprite;
    }

    // Asset names are the engine's own, but a name never reaches outside the content folder.
    private static bool Inside(string name) => !name.Contains("..", StringComparison.Ordinal) && !Path.IsPathRooted(name);
}
