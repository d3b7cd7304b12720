/// <summary>The kinds of asset a bundle's index names, and the kind the packer gives a content file.</summary>
public static class AssetKind
{
    public const string Text = "text";
    public const string Template = "template";
    public const string Texture = "texture";
    public const string Sprite = "sprite";
    public const string Manifest = "manifest";
    public const string Audio = "audio";
    public const string Material = "material";
    public const string Mesh = "mesh";
    public const string Atlas = "atlas";

    /// <summary>
    /// The kind of a content file by its path: ".prefab" files are templates; PNG pictures are sprites
    /// (UI images) unless they lie in a folder named "textures"; WAV files are sounds; ".mat", ".mesh" and
    /// ".spriteatlas" files are materials, meshes and sprite atlases; everything else is a text asset.
    /// </summary>
    public static string FromPath(string path)
    {
        string p = path.Replace('\\', '/').ToLowerInvariant();
        if (p.EndsWith(".prefab", StringComparison.Ordinal) || p.EndsWith(".prefab.json", StringComparison.Ordinal)) return Template;
        if (p.EndsWith(".wav", StringComparison.Ordinal)) return Audio;
        if (p.EndsWith(".mat", StringComparison.Ordinal)) return Material;
        if (p.EndsWith(".mesh", StringComparison.Ordinal)) return Mesh;
        if (p.EndsWith(".spriteatlas", StringComparison.Ordinal)) return Atlas;
        if (p.EndsWith(".png", StringComparison.Ordinal))
            return p.StartsWith("textures/", StringComparison.Ordinal) || p.Contains("/textures/", StringComparison.Ordinal) ? Texture : Sprite;
        return Text;
    }

    /// <summary>The name an asset at a path loads under: its file name without extension (a template's without ".prefab.json").</summary>
    public static string NameOf(string path) =>
        Asset.NameOf(path.EndsWith(".prefab.json", StringComparison.OrdinalIgnoreCase) ? path[..^5] : path);

    /// <summary>Builds the asset of one stored entry, named <paramref name="ownName"/> when given, else after its path.</summary>
    internal static Asset Decode(string kind, string path, byte[] data, string source, string? filePath = null, string? ownName = null)
    {
        string name = ownName ?? NameOf(path);
        switch (kind)
        {
            case Template:
                return ObjectTemplate.Parse(name, TextAsset.DecodeUtf8(data), $"{source}: {path}");
            case Texture:
            case Sprite:
                return global::Texture.FromPng(name, data, kind == Sprite, filePath) ?? throw new InvalidDataException($"{source}: {path}: not a PNG picture");
            case Manifest:
                return AssetBundleManifest.Parse(name, TextAsset.DecodeUtf8(data), $"{source}: {path}");
            case Material:
                return MaterialAsset.Parse(name, TextAsset.DecodeUtf8(data), $"{source}: {path}");
            case Mesh:
                return MeshAsset.Parse(name, TextAsset.DecodeUtf8(data), $"{source}: {path}");
            case Atlas:
                return SpriteAtlasAsset.Parse(name, TextAsset.DecodeUtf8(data), $"{source}: {path}");
            case Audio:
                return AudioClipAsset.FromWav(name, data) ?? throw new InvalidDataException($"{source}: {path}: not a PCM WAV sound");
            default:
                return new TextAsset(name, data);
        }
    }

    /// <summary>
    /// The asset as the asked type; null when it is of another type. A UI picture answers as its sprite
    /// and as its texture, a sound as its clip; a whole-bundle read (type <see cref="object"/> or <see cref="Asset"/>)
    /// gets the sprite or the clip.
    /// </summary>
    internal static object? AsType(Asset asset, Type type)
    {
        if (asset is global::Texture t && t.IsSprite && (type == typeof(object) || type == typeof(Asset) || type.IsAssignableFrom(typeof(Platform.Sprite))))
            return t.Sprite;
        if (asset is AudioClipAsset sound && (type == typeof(object) || type == typeof(Asset) || type.IsAssignableFrom(typeof(Platform.AudioClip))))
            return sound.Clip;
        if (asset is MaterialAsset material && type.IsAssignableFrom(typeof(Platform.Rendering.Material))) return material.Material;
        if (asset is MeshAsset mesh && type.IsAssignableFrom(typeof(Platform.Rendering.Mesh))) return mesh.Mesh;
        return type.IsInstanceOfType(asset) ? asset : null;
    }

    /// <summary>Whether a found asset still exists (it was not destroyed or unloaded since).</summary>
    internal static bool Exists(object? asset) => asset switch
    {
        null => false,
        Asset a => a.IsAlive,
        Platform.EngineObject e => Platform.EngineObject.Alive(e),
        _ => true,
    };
}
