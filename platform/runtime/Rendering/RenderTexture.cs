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

