namespace Platform.Rendering;

/// <summary>A picture made in code, as RGBA bytes row by row from the top; the window host uploads it on first use.</summary>
public sealed class Texture2D : IAsset
{
    public Texture2D(string name, int width, int height, byte[] rgba, bool repeat = true, bool mipmaps = true)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"texture '{name}' needs {width}x{height}x4 bytes");
        this.name = name;
        this.width = width;
        this.height = height;
        pixels = rgba;
        this.repeat = repeat;
        this.mipmaps = mipmaps;
    }

    public string name { get; }
    public int width { get; }
    public int height { get; }
    public byte[] pixels { get; }
    /// <summary>Texture coordinates beyond 0..1 tile the picture; otherwise its edges stretch.</summary>
    public bool repeat { get; }
    public bool mipmaps { get; }

    /// <summary>A picture from the bytes of a PNG file.</summary>
    /// <exception cref="InvalidDataException">The bytes are no PNG picture that can be read; the message names the texture.</exception>
    public static Texture2D FromPng(string name, ReadOnlySpan<byte> png, bool repeat = true, bool mipmaps = true)
    {
        try
        {
            var (w, h, rgba) = PngDecoder.Decode(png);
            return new Texture2D(name, w, h, rgba, repeat, mipmaps);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"texture '{name}': {e.Message}", e);
        }
    }

    /// <summary>Counts the <see cref="Apply"/> calls: the window uploads the pixels again when it changed.</summary>
    public int version { get; private set; }

    /// <summary>Marks the pixels as changed, so that the next frame shows them.</summary>
    public void Apply() => version++;

    /// <summary>The texel at x, y (rows from the top).</summary>
    public Color GetPixel(int x, int y)
    {
        int i = (y * width + x) * 4;
        return new Color(pixels[i] / 255f, pixels[i + 1] / 255f, pixels[i + 2] / 255f, pixels[i + 3] / 255f);
    }

    /// <summary>The alpha byte of the texel at x, y (rows from the top).</summary>
    public byte GetAlpha(int x, int y) => pixels[(y * width + x) * 4 + 3];

    /// <summary>Sets the alpha byte of the texel at x, y, keeping its colour.</summary>
    public void SetAlpha(int x, int y, byte a) => pixels[(y * width + x) * 4 + 3] = a;

    public void SetPixel(int x, int y, Color c)
    {
        int i = (y * width + x) * 4;
        pixels[i] = ToByte(c.r);
        pixels[i + 1] = ToByte(c.g);
        pixels[i + 2] = ToByte(c.b);
        pixels[i + 3] = ToByte(c.a);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
