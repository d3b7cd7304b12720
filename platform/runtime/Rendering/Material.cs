namespace Platform.Rendering;

/// <summary>How a mesh is painted: a colour, an optional picture, lighting on or off, and a bag of further named properties.</summary>
public sealed class Material : IAsset
{
    /// <summary>Draw order of opaque surfaces; transparent ones (at or above <see cref="TransparentQueue"/>) come after, farthest first.
    /// Backgrounds (the sky) go last among the opaque ones, so that what stands in front hides most of them before they are shaded.</summary>
    public const int OpaqueQueue = 2000;
    public const int BackgroundQueue = 2900;
    public const int TransparentQueue = 3000;

    private readonly Dictionary<string, Vector4> _properties = new(StringComparer.Ordinal);

    public Material(string name) => this.name = name;

    public string name { get; }

    public Color color { get; set; } = Color.white;

    public Texture2D? mainTexture { get; set; }

    /// <summary>Lit by the scene's light (true) or shown in its own colours (false).</summary>
    public bool lit { get; set; } = true;

    /// <summary>Both faces drawn (a net, a flag); closed solids draw only their outside.</summary>
    public bool doubleSided { get; set; }

    public int renderQueue { get; set; } = OpaqueQueue;

    public bool isTransparent => renderQueue >= TransparentQueue;

    /// <summary>The name of the main picture among the named textures.</summary>
    public const string MainTextureProperty = "_MainTex";

    private Dictionary<string, Texture2D?>? _textures;

    /// <summary>Sets a named picture; "_MainTex" is <see cref="mainTexture"/>.</summary>
    public void SetTexture(string property, Texture2D? texture)
    {
        if (property == MainTextureProperty)
        {
            mainTexture = texture;
            return;
        }
        (_textures ??= new Dictionary<string, Texture2D?>(StringComparer.Ordinal))[property] = texture;
    }

    public Texture2D? GetTexture(string property) =>
        property == MainTextureProperty ? mainTexture : _textures != null && _textures.TryGetValue(property, out var t) ? t : null;

    /// <summary>A copy with the same colour, picture, lighting, sides, queue and properties, under another name.</summary>
    public Material Clone(string name)
    {
        var copy = new Material(name) { color = color, mainTexture = mainTexture, lit = lit, doubleSided = doubleSided, renderQueue = renderQueue };
        foreach (var (k, v) in _properties) copy._properties[k] = v;
        if (_textures != null)
            foreach (var (k, v) in _textures) copy.SetTexture(k, v);
        return copy;
    }

    public void SetFloat(string property, float value) => _properties[property] = new Vector4(value, 0, 0, 0);
    public float GetFloat(string property) => _properties.TryGetValue(property, out var v) ? v.x : 0f;
    public void SetVector(string property, Vector4 value) => _properties[property] = value;
    public Vector4 GetVector(string property) => _properties.TryGetValue(property, out var v) ? v : default;
    public void SetColor(string property, Color value) => _properties[property] = new Vector4(value.r, value.g, value.b, value.a);
    public Color GetColor(string property) => _properties.TryGetValue(property, out var v) ? new Color(v.x, v.y, v.z, v.w) : default;
    public bool HasProperty(string property) =>
        _properties.ContainsKey(property) || property == MainTextureProperty || (_textures?.ContainsKey(property) ?? false);
}
