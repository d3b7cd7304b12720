/*
 * Gives one way to read colours from several picture sources: the conversions and Screen wrap a
 * source's size and bytes, and Sample turns texture coordinates into the nearest pixel or a blend
 * of four through Mix.
 */
namespace Platform.Rendering;

/// <summary>A picture's pixels as a pass reads them: a texture, a render target or the screen's last frame.</summary>
public readonly struct PixelView
{
    public readonly int Width, Height;
    /// <summary>
    /// Held by reference, four bytes per pixel, row after row; Sample needs at least Width * Height
    /// * 4 of them.
    /// </summary>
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
        // An empty picture reads as all zeros; without this exit Math.Clamp would throw, its upper
        // bound being -1.
        if (Width == 0 || Height == 0)
        {
            r = g = b = a = 0;
            return;
        }
        // Pixel centres fall on whole numbers: with Width 4, u = 0.375 gives fx = 1.
        float fx = u * Width - 0.5f, fy = v * Height - 0.5f;
        if (!Bilinear)
        {
            int i = (Math.Clamp((int)MathF.Round(fy), 0, Height - 1) * Width + Math.Clamp((int)MathF.Round(fx), 0, Width - 1)) * 4;
            r = Pixels[i]; g = Pixels[i + 1]; b = Pixels[i + 2]; a = Pixels[i + 3];
            return;
        }
        int x0 = Math.Clamp((int)MathF.Floor(fx), 0, Width - 1), y0 = Math.Clamp((int)MathF.Floor(fy), 0, Height - 1);
        int x1 = Math.Min(x0 + 1, Width - 1), y1 = Math.Min(y0 + 1, Height - 1);
        // Clamping holds the edge colour: u = 0 gives fx = -0.5, x0 = 0 and tx = 0, so only column
        // 0 counts.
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
