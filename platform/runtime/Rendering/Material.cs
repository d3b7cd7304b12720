namespace Platform.Rendering;

/// <summary>How a surface is painted: a named shader with a bag of named properties (colours, numbers, vectors,
/// pictures) as the content names them, and what the 3D scene reads of it (lighting, faces, draw order).</summary>
/// <remarks>
/// State only; the window reads it when it draws. The main colour is "_Color" (white until set), the main picture
/// "_MainTex". The UI knows the shader "UI/Grayscale" (greyed-out images); the 3D scene draws every material with
/// its own lit or flat shading.
/// </remarks>
public sealed class Material : EngineObject, IAsset
{
    /// <summary>Draw order of opaque surfaces; transparent ones (at or above <see cref="TransparentQueue"/>) come after, farthest first.
    /// Backgrounds (the sky) go last among the opaque ones, so that what stands in front hides most of them before they are shaded.</summary>
    public const int OpaqueQueue = 2000;
    public const int BackgroundQueue = 2900;
    public const int TransparentQueue = 3000;

    /// <summary>The shader that desaturates a UI graphic.</summary>
    public const string GrayscaleShader = "UI/Grayscale";

    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    /// <summary>The albedo and normal pictures of a character's material; the scene draws the albedo when there is no main picture.</summary>
    public const string AlbedoMapProperty = "_AlbedoMap";
    public const string NormalMapProperty = "_NormalMap";

    // Colours, numbers and vectors share one bag: a number is a vector's first component.
    private readonly Dictionary<string, Vector4> _values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> _textures = new(StringComparer.Ordinal);

    /// <summary>A material of the shader; it bears the shader's name until it is named otherwise.</summary>
    public Material(string shaderName)
    {
        shader = shaderName ?? "";
        name = shader;
    }

    /// <summary>A copy with the same shader, values and drawing state.</summary>
    public Material(Material source) : this(source.shader)
    {
        name = source.name;
        foreach (var kv in source._values) _values[kv.Key] = kv.Value;
        foreach (var kv in source._textures) _textures[kv.Key] = kv.Value;
        lit = source.lit;
        doubleSided = source.doubleSided;
        renderQueue = source.renderQueue;
        thinShape = source.thinShape;
    }

    public string shader { get; set; }

    /// <summary>The main colour ("_Color"); white until set.</summary>
    public Color color
    {
        get => _values.TryGetValue(ColorProperty, out var v) ? ToColor(v) : Color.white;
        set => SetColor(ColorProperty, value);
    }

    /// <summary>The main picture ("_MainTex") when it is a picture made in code.</summary>
    public Texture2D? mainTexture
    {
        get => GetTexture(MainTextureProperty) as Texture2D;
        set => SetTexture(MainTextureProperty, value);
    }

    /// <summary>The picture the scene paints the surface with: the main picture, else the albedo map.</summary>
    public Texture2D? drawnTexture => mainTexture ?? GetTexture(AlbedoMapProperty) as Texture2D;

    /// <summary>Lit by the scene's light (true) or shown in its own colours (false).</summary>
    public bool lit { get; set; } = true;

    /// <summary>Both faces drawn (a net, a flag); closed solids draw only their outside.</summary>
    public bool doubleSided { get; set; }

    public int renderQueue { get; set; } = OpaqueQueue;

    /// <summary>Thin strips or bars kept at least a pixel wide at any distance (their mesh made by the builder's thin shapes);
    /// they are drawn after every other opaque surface, blending their soft edges over what lies behind.</summary>
    public ThinShape thinShape { get; set; }

    public bool isTransparent => renderQueue >= TransparentQueue;

    public void SetFloat(string property, float value) => _values[property] = new Vector4(value, 0, 0, 0);

    public float GetFloat(string property) => _values.TryGetValue(property, out var v) ? v.x : 0f;

    public void SetVector(string property, Vector4 value) => _values[property] = value;

    public Vector4 GetVector(string property) => _values.TryGetValue(property, out var v) ? v : default;

    public void SetColor(string property, Color value) => _values[property] = new Vector4(value.r, value.g, value.b, value.a);

    /// <summary>The colour of the property; the main colour is white until set, any other colour clear.</summary>
    public Color GetColor(string property) =>
        _values.TryGetValue(property, out var v) ? ToColor(v) : property == ColorProperty ? Color.white : default;

    /// <summary>Sets a picture property (a picture made in code, a sprite, a picture file).</summary>
    public void SetTexture(string property, object? texture) => _textures[property] = texture;

    public object? GetTexture(string property) => _textures.TryGetValue(property, out var t) ? t : null;

    /// <summary>Moves a texture of the material by a fraction of its size.</summary>
    public void SetTextureOffset(string property, Vector2 offset) => _values[property + "_Offset"] = new Vector4(offset.x, offset.y, 0f, 0f);

    public Vector2 GetTextureOffset(string property) =>
        _values.TryGetValue(property + "_Offset", out var v) ? new Vector2(v.x, v.y) : Vector2.zero;

    public bool HasProperty(string property) => _values.ContainsKey(property) || _textures.ContainsKey(property);

    private static Color ToColor(Vector4 v) => new(v.x, v.y, v.z, v.w);

    /// <summary>A copy with the same shader, values and drawing state, under another name.</summary>
    /// <summary>Makes one of the material's passes the one that the immediate-mode drawing after it uses; true when the
    /// material has that pass. The materials here have one pass, 0; immediate-mode lines take their vertices' colours.</summary>
    public bool SetPass(int pass) => pass == 0;

    public Material Clone(string name) => new(this) { name = name };

    /// <summary>Takes every value and texture of another material, keeping this one's shader, name and drawing state.</summary>
    public void CopyPropertiesFromMaterial(Material source)
    {
        _values.Clear();
        _textures.Clear();
        foreach (var kv in source._values) _values[kv.Key] = kv.Value;
        foreach (var kv in source._textures) _textures[kv.Key] = kv.Value;
    }
}
