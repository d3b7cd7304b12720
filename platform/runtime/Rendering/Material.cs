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

    public void SetFloat(string property, float value) => _properties[property] = new Vector4(value, 0, 0, 0);
    public float GetFloat(string property) => _properties.TryGetValue(property, out var v) ? v.x : 0f;
    public void SetVector(string property, Vector4 value) => _properties[property] = value;
    public Vector4 GetVector(string property) => _properties.TryGetValue(property, out var v) ? v : default;
    public void SetColor(string property, Color value) => _properties[property] = new Vector4(value.r, value.g, value.b, value.a);
    public Color GetColor(string property) => _properties.TryGetValue(property, out var v) ? new Color(v.x, v.y, v.z, v.w) : default;
    public bool HasProperty(string property) => _properties.ContainsKey(property);
}
