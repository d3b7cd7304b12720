using System.Numerics;
using Raylib_cs;

namespace Platform.Rendering;

/// <summary>Renders a font's glyphs into one atlas texture with a rectangle for every glyph.</summary>
/// <remarks>
/// The graphics library's own atlas (LoadFontEx) guesses its size from the glyphs' area, and its row packing
/// wastes the end of every row, so a set of glyphs can overflow it: the glyphs that no longer fit get empty
/// rectangles and the first of them keeps an uninitialised one, which draws an arbitrary piece of the atlas
/// (other glyphs) in its place. Here the atlas is sized from the packing itself, so every glyph has its place.
/// </remarks>
internal static unsafe class FontAtlas
{
    /// <summary>Empty pixels around every glyph, so bilinear sampling never reaches into a neighbour.</summary>
    public const int Padding = 4;

    private const int MaxSide = 8192;

    /// <summary>The atlas as pixels (grey and alpha per pixel) and every glyph's rectangle in it, in the glyphs' order.</summary>
    public readonly record struct Packed(byte[] Pixels, int Width, int Height, Rectangle[] Recs);

    /// <summary>Loads the font's glyphs at the pixel size; the font owns its glyphs, rectangles and texture, and UnloadFont frees them.</summary>
    /// <returns>False when the file cannot be read or holds no usable font.</returns>
    public static bool TryLoad(string path, int size, int[] codepoints, out Font font)
    {
        font = default;
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return false; }
        if (data.Length == 0 || codepoints.Length == 0) return false;
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(d, data.Length, size, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) return false;
        int count = codepoints.Length;
        var atlas = Pack(glyphs, count);
        // The rectangles live in the library's memory: UnloadFont frees them together with the glyphs and the texture.
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (int i = 0; i < count; i++) recs[i] = atlas.Recs[i];
        Raylib_cs.Texture2D texture;
        fixed (byte* px = atlas.Pixels)
        {
            var image = new Image
            {
                Data = px,
                Width = atlas.Width,
                Height = atlas.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedGrayAlpha,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        font = new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
        return true;
    }

    /// <summary>Packs the glyph images row by row into an atlas tall and wide enough for all of them.</summary>
    public static Packed Pack(GlyphInfo* glyphs, int count)
    {
        long area = 0;
        int widest = 0;
        for (int i = 0; i < count; i++)
        {
            var g = glyphs[i].Image;
            if (g.Format != PixelFormat.UncompressedGrayscale && g.Data != null && g.Width > 0 && g.Height > 0)
                Raylib.ImageFormat(&glyphs[i].Image, PixelFormat.UncompressedGrayscale);
            area += (long)(g.Width + 2 * Padding) * (g.Height + 2 * Padding);
            widest = Math.Max(widest, g.Width + 2 * Padding);
        }
        int width = NextPowerOfTwo(Math.Max(64, Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area)))));
        var recs = new Rectangle[count];
        int height = Place(glyphs, count, width, recs);
        // A near-square atlas: rows that run far down mean the glyphs would rather have a wider one.
        while (height > 2 * width && width < MaxSide)
        {
            width *= 2;
            height = Place(glyphs, count, width, recs);
        }
        height = NextPowerOfTwo(Math.Max(height, 1));
        if (width > MaxSide || height > MaxSide)
            throw new InvalidOperationException($"the font atlas for {count} glyphs would be {width}x{height} pixels");

        // Grey is full everywhere: the glyph's coverage is its alpha, so the text takes the tint's colour.
        var pixels = new byte[width * height * 2];
        for (int i = 0; i < pixels.Length; i += 2) pixels[i] = 255;
        for (int i = 0; i < count; i++)
        {
            var g = glyphs[i].Image;
            if (g.Data == null || g.Width <= 0 || g.Height <= 0) continue;
            var src = (byte*)g.Data;
            int x0 = (int)recs[i].X, y0 = (int)recs[i].Y;
            for (int y = 0; y < g.Height; y++)
            {
                int row = ((y0 + y) * width + x0) * 2 + 1;
                for (int x = 0; x < g.Width; x++) pixels[row + 2 * x] = src[y * g.Width + x];
            }
        }
        return new Packed(pixels, width, height, recs);
    }

    /// <summary>Puts the glyphs into rows of the given width; returns the height the rows take.</summary>
    private static int Place(GlyphInfo* glyphs, int count, int width, Rectangle[] recs)
    {
        int x = Padding, y = Padding, rowHeight = 0;
        for (int i = 0; i < count; i++)
        {
            var g = glyphs[i].Image;
            int w = Math.Max(0, g.Width), h = Math.Max(0, g.Height);
            if (x + w + Padding > width && x > Padding)
            {
                x = Padding;
                y += rowHeight + 2 * Padding;
                rowHeight = 0;
            }
            recs[i] = new Rectangle(x, y, w, h);
            x += w + 2 * Padding;
            rowHeight = Math.Max(rowHeight, h);
        }
        return y + rowHeight + Padding;
    }

    private static int NextPowerOfTwo(int v) => (int)BitOperations.RoundUpToPowerOf2((uint)v);
}
