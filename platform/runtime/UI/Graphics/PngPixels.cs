namespace Platform.UI;

/// <summary>Reads the pixels of a PNG picture file, for the UI parts that look at them (pointer hits on opaque pixels only, a scratch-off cover).</summary>
/// <remarks>
/// Non-interlaced pictures of 8 bits per channel: grey, grey with alpha, RGB, RGBA and palette (with its transparency).
/// Other pictures, and files that cannot be read, give none. Pictures read once are kept for the process.
/// </remarks>
public static class PngPixels
{
    private static readonly Dictionary<string, Platform.Rendering.Texture2D?> s_cache = new(StringComparer.Ordinal);

    /// <summary>The picture of a file as RGBA rows from the top; none when it cannot be read.</summary>
    public static Platform.Rendering.Texture2D? Load(string path)
    {
        lock (s_cache)
        {
            if (s_cache.TryGetValue(path, out var held)) return held;
            Platform.Rendering.Texture2D? tex = null;
            try
            {
                if (File.Exists(path)) tex = Decode(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                tex = null;
            }
            s_cache[path] = tex;
            return tex;
        }
    }

    /// <summary>Decodes PNG bytes; none for a picture of a kind it does not read.</summary>
    public static Platform.Rendering.Texture2D? Decode(string name, byte[] png)
    {
        try
        {
            return Platform.Rendering.Texture2D.FromPng(name, png, repeat: false, mipmaps: false);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
