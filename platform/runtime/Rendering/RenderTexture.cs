namespace Platform.Rendering;

/// <summary>A picture that drawing passes write into: RGBA bytes row by row from the top, kept in memory.</summary>
/// <remarks>Temporary targets come from a pool (<see cref="GetTemporary"/>) and go back with <see cref="ReleaseTemporary"/>.</remarks>
public sealed class RenderTexture
{
    private static readonly List<RenderTexture> s_free = new();

    public RenderTexture(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"a render target of {width}x{height} has no pixels");
        this.width = width;
        this.height = height;
        pixels = new byte[width * height * 4];
    }

    public int width { get; }
    public int height { get; }
    public byte[] pixels { get; }
    public string name { get; set; } = "";

    /// <summary>Sampled smoothly between texels (bilinear) rather than at the nearest one.</summary>
    public bool bilinear { get; set; }

    /// <summary>Held out of the pool.</summary>
    public bool IsTemporary { get; private set; }

    /// <summary>The target that <see cref="Texture2D"/> read-backs read from; none reads the screen.</summary>
    public static RenderTexture? active { get; set; }

    /// <summary>Temporary targets handed out and not yet released (for checks).</summary>
    public static int TemporaryInUse { get; private set; }

    /// <summary>A target of the size from the pool (cleared), or a new one.</summary>
    public static RenderTexture GetTemporary(int width, int height)
    {
        for (int i = 0; i < s_free.Count; i++)
        {
            var rt = s_free[i];
            if (rt.width != width || rt.height != height) continue;
            s_free.RemoveAt(i);
            Array.Clear(rt.pixels);
            rt.IsTemporary = true;
            rt.bilinear = false;
            TemporaryInUse++;
            return rt;
        }
        TemporaryInUse++;
        return new RenderTexture(width, height) { IsTemporary = true };
    }

    /// <summary>Gives a temporary target back to the pool; a target released twice or not temporary is ignored.</summary>
    public static void ReleaseTemporary(RenderTexture? rt)
    {
        if (rt is null || !rt.IsTemporary) return;
        rt.IsTemporary = false;
        if (active == rt) active = null;
        TemporaryInUse--;
        if (s_free.Count < 16) s_free.Add(rt);
    }

    public Color GetPixel(int x, int y)
    {
        int i = (y * width + x) * 4;
        return new Color(pixels[i] / 255f, pixels[i + 1] / 255f, pixels[i + 2] / 255f, pixels[i + 3] / 255f);
    }
}

/// <summary>The last drawn frame of the window, read back for captures; the window host fills it at the end of each
/// frame in which a capture asked for it, and tests may set a frame of their own.</summary>
public static class ScreenBuffer
{
    /// <summary>A capture wants the pixels of the frame being drawn.</summary>
    public static bool Wanted { get; private set; }

    public static int Width { get; private set; }
    public static int Height { get; private set; }

    /// <summary>RGBA bytes row by row from the top; empty until a frame was read back.</summary>
    public static byte[] Pixels { get; private set; } = Array.Empty<byte>();

    /// <summary>Asks the window host to read back the frame now being drawn (before the end-of-frame routines run).</summary>
    public static void Request() => Wanted = true;

    /// <summary>Keeps a frame's pixels (by the window host, or by a test).</summary>
    public static void Set(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException($"a {width}x{height} frame needs {width * height * 4} bytes");
        Width = width;
        Height = height;
        Pixels = rgba;
        Wanted = false;
    }
}

/// <summary>Drawing passes between pictures: a copy, or a material's pass run by the pass program registered under
/// the material's shader name (<see cref="RegisterPass"/>); a shader without a program copies.</summary>
public static class Graphics
{
    /// <summary>One pass of a shader: reads the source's pixels, writes the target's, with the material's values.</summary>
    public delegate void Pass(PixelView source, RenderTexture target, Material material);

    private static readonly Dictionary<string, Pass[]> s_shaders = new(StringComparer.Ordinal);

    /// <summary>Registers the passes of a shader, in pass order.</summary>
    public static void RegisterPass(string shader, params Pass[] passes) => s_shaders[shader] = passes;

    /// <summary>Whether a shader of the name can run (has its pass programs).</summary>
    public static bool HasShader(string shader) => s_shaders.ContainsKey(shader);

    /// <summary>Copies the source into the target, scaled to its size; with a material, its pass (or its first) runs instead.</summary>
    public static void Blit(PixelView source, RenderTexture target, Material? material = null, int pass = -1)
    {
        if (material != null && s_shaders.TryGetValue(material.shader, out var passes) && passes.Length > 0)
        {
            passes[Math.Clamp(pass < 0 ? 0 : pass, 0, passes.Length - 1)](source, target, material);
            return;
        }
        Copy(source, target);
    }

    /// <summary>Samples the source over the target's pixels (bilinear when the source asks for it).</summary>
    public static void Copy(PixelView source, RenderTexture target)
    {
        int w = target.width, h = target.height;
        byte[] d = target.pixels;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float u = (x + 0.5f) / w, v = (y + 0.5f) / h;
                source.Sample(u, v, out byte r, out byte g, out byte b, out byte a);
                int i = (y * w + x) * 4;
                d[i] = r;
                d[i + 1] = g;
                d[i + 2] = b;
                d[i + 3] = a;
            }
    }
}

/// <summary>A picture's pixels as a pass reads them: a texture, a render target or the screen's last frame.</summary>
public readonly struct PixelView
{
    public readonly int Width, Height;
    public readonly byte[] Pixels;
    public readonly bool Bilinear;

    public PixelView(int width, int height, byte[] pixels, bool bilinear)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
        Bilinear = bilinear;
    }

    public static implicit operator PixelView(RenderTexture rt) => new(rt.width, rt.height, rt.pixels, rt.bilinear);

    public static implicit operator PixelView(Texture2D t) => new(t.width, t.height, t.pixels, false);

    /// <summary>The screen's last read-back frame.</summary>
    public static PixelView Screen => new(ScreenBuffer.Width, ScreenBuffer.Height, ScreenBuffer.Pixels, false);

    /// <summary>The colour at texture coordinates (0..1 across, 0..1 down from the top).</summary>
    public void Sample(float u, float v, out byte r, out byte g, out byte b, out byte a)
    {
        if (Width == 0 || Height == 0)
        {
            r = g = b = a = 0;
            return;
        }
        float fx = u * Width - 0.5f, fy = v * Height - 0.5f;
        if (!Bilinear)
        {
            int i = (Math.Clamp((int)MathF.Round(fy), 0, Height - 1) * Width + Math.Clamp((int)MathF.Round(fx), 0, Width - 1)) * 4;
            r = Pixels[i]; g = Pixels[i + 1]; b = Pixels[i + 2]; a = Pixels[i + 3];
            return;
        }
        int x0 = Math.Clamp((int)MathF.Floor(fx), 0, Width - 1), y0 = Math.Clamp((int)MathF.Floor(fy), 0, Height - 1);
        int x1 = Math.Min(x0 + 1, Width - 1), y1 = Math.Min(y0 + 1, Height - 1);
        float tx = Math.Clamp(fx - x0, 0f, 1f), ty = Math.Clamp(fy - y0, 0f, 1f);
        byte[] p = Pixels;
        int w = Width;
        r = Mix(p, w, x0, y0, x1, y1, tx, ty, 0);
        g = Mix(p, w, x0, y0, x1, y1, tx, ty, 1);
        b = Mix(p, w, x0, y0, x1, y1, tx, ty, 2);
        a = Mix(p, w, x0, y0, x1, y1, tx, ty, 3);
    }

    private static byte Mix(byte[] p, int w, int x0, int y0, int x1, int y1, float tx, float ty, int c)
    {
        float p00 = p[(y0 * w + x0) * 4 + c], p10 = p[(y0 * w + x1) * 4 + c];
        float p01 = p[(y1 * w + x0) * 4 + c], p11 = p[(y1 * w + x1) * 4 + c];
        float top = p00 + (p10 - p00) * tx, bottom = p01 + (p11 - p01) * tx;
        return (byte)Math.Clamp((int)MathF.Round(top + (bottom - top) * ty), 0, 255);
    }
}
