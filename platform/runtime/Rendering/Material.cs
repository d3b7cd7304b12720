namespace Platform;

/// <summary>How a surface is shaded: a named shader and its property values, as the content names them.</summary>
/// <remarks>State only; the window reads it when it draws. The UI knows the shader "UI/Grayscale" (greyed-out images).</remarks>
public sealed class Material : EngineObject, IAsset
{
    /// <summary>The shader that desaturates a UI graphic.</summary>
    public const string GrayscaleShader = "UI/Grayscale";

    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> _textures = new(StringComparer.Ordinal);

    public Material(string shaderName)
    {
        shader = shaderName ?? "";
        name = shader;
    }

    /// <summary>A copy with the same shader and values.</summary>
    public Material(Material source) : this(source.shader)
    {
        name = source.name;
        foreach (var kv in source._colors) _colors[kv.Key] = kv.Value;
        foreach (var kv in source._floats) _floats[kv.Key] = kv.Value;
        foreach (var kv in source._textures) _textures[kv.Key] = kv.Value;
    }

    public string shader { get; set; }

    /// <summary>The main colour ("_Color").</summary>
    public Color color
    {
        get => GetColor("_Color");
        set => SetColor("_Color", value);
    }


    public void SetColor(string property, Color value) => _colors[property] = value;

    public Color GetColor(string property) => _colors.TryGetValue(property, out var c) ? c : Color.white;

    public void SetFloat(string property, float value) => _floats[property] = value;

    public float GetFloat(string property) => _floats.TryGetValue(property, out var f) ? f : 0f;

    public void SetTexture(string property, object? texture) => _textures[property] = texture;

    public object? GetTexture(string property) => _textures.TryGetValue(property, out var t) ? t : null;

    public bool HasProperty(string property) => _colors.ContainsKey(property) || _floats.ContainsKey(property) || _textures.ContainsKey(property);
}
