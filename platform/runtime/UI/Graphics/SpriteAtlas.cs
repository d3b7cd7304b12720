namespace Platform;

/// <summary>Many UI pictures packed in one image: the sprites by name.</summary>
public sealed class SpriteAtlas : EngineObject
{
    private readonly List<Sprite> _sprites;

    public SpriteAtlas(string name, IEnumerable<Sprite> sprites)
    {
        this.name = name;
        _sprites = new List<Sprite>(sprites);
    }

    public int spriteCount => _sprites.Count;

    /// <summary>The sprite of the name, or null.</summary>
    public Sprite? GetSprite(string name)
    {
        foreach (Sprite s in _sprites)
            if (s.name == name) return s;
        return null;
    }

    /// <summary>Every sprite, in the atlas's order.</summary>
    public Sprite[] GetSprites() => _sprites.ToArray();
}
