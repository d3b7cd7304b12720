namespace Platform.Rendering;

/// <summary>Packs pictures into one atlas picture: tallest first, in shelves, no padding, at most a given size a side; when
/// they do not fit at their own size all are shrunk by the same share until they do.</summary>
/// <remarks>Rectangles are given normalised (0..1) in texture coordinates, x from the left and y from the first row of
/// pixels, as meshes sample pictures; a picture drawn at (u, v) inside its own coordinates is sampled in the atlas at
/// (x + u·w, y + v·h).</remarks>
public static class TextureAtlas
{
    public const int DefaultMaxSize = 2048;

    /// <summary>The atlas of the pictures, with one rectangle per picture in their order. A null entry stands for a 1 by 1
    /// white picture.</summary>
    public static Texture2D Pack(string name, IReadOnlyList<Texture2D?> textures, out Rect[] rects, int maxSize = DefaultMaxSize)
    {
        if (textures.Count == 0) throw new ArgumentException($"atlas '{name}' needs at least one picture");
        if (maxSize < 1) throw new ArgumentOutOfRangeException(nameof(maxSize));
        var sizes = new (int W, int H)[textures.Count];
        for (int i = 0; i < sizes.Length; i++) sizes[i] = textures[i] is { } t ? (t.width, t.height) : (1, 1);
        var layout = Layout(sizes, maxSize);
        var pixels = new byte[layout.Width * layout.Height * 4];
        rects = new Rect[sizes.Length];
        for (int i = 0; i < sizes.Length; i++)
        {
            var (x, y, w, h) = layout.Places[i];
            Blit(textures[i], pixels, layout.Width, x, y, w, h);
            rects[i] = new Rect((float)x / layout.Width, (float)y / layout.Height, (float)w / layout.Width, (float)h / layout.Height);
        }
        return new Texture2D(name, layout.Width, layout.Height, pixels, repeat: false, mipmaps: false);
    }

    /// <summary>A second atlas in the layout of a first one: each picture is drawn into its rectangle, scaled to it.</summary>
    public static Texture2D PackInto(string name, IReadOnlyList<Texture2D?> textures, Rect[] rects, int width, int height, Color missing)
    {
        if (textures.Count != rects.Length) throw new ArgumentException($"atlas '{name}' needs one rectangle per picture");
        var pixels = new byte[width * height * 4];
        for (int i = 0; i < rects.Length; i++)
        {
            int x = (int)MathF.Round(rects[i].x * width), y = (int)MathF.Round(rects[i].y * height);
            int w = (int)MathF.Round(rects[i].width * width), h = (int)MathF.Round(rects[i].height * height);
            if (textures[i] is null) Fill(pixels, width, x, y, w, h, missing);
            else Blit(textures[i], pixels, width, x, y, w, h);
        }
        return new Texture2D(name, width, height, pixels, repeat: false, mipmaps: false);
    }

    internal readonly record struct Placement(int Width, int Height, (int X, int Y, int W, int H)[] Places);

    /// <summary>Where each picture of the sizes goes: shelves as wide as the atlas, tallest pictures first (in their
    /// order among equal heights), the atlas no wider and higher than it must be.</summary>
    internal static Placement Layout((int W, int H)[] sizes, int maxSize)
    {
        for (float scale = 1f; ; scale *= 0.9f)
        {
            var scaled = new (int W, int H)[sizes.Length];
            long area = 0;
            int widest = 1;
            for (int i = 0; i < sizes.Length; i++)
            {
                scaled[i] = (Math.Max(1, (int)(sizes[i].W * scale)), Math.Max(1, (int)(sizes[i].H * scale)));
                area += (long)scaled[i].W * scaled[i].H;
                widest = Math.Max(widest, scaled[i].W);
            }
            // A square's width, rounded up to a power of two, is the shelf width to try first; wider when that wastes height.
            int width = 1;
            while ((long)width * width < area || width < widest) width *= 2;
            for (; width <= maxSize; width *= 2)
            {
                if (TryShelves(scaled, width, maxSize, out var places, out int used))
                {
                    int usedWidth = 0;
                    foreach (var p in places) usedWidth = Math.Max(usedWidth, p.X + p.W);
                    return new Placement(usedWidth, used, places);
                }
            }
            if (scale < 1e-3f) throw new InvalidOperationException("pictures that do not fit an atlas at any size");
        }
    }

    private static bool TryShelves((int W, int H)[] sizes, int width, int maxHeight, out (int X, int Y, int W, int H)[] places, out int usedHeight)
    {
        var order = new int[sizes.Length];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        // A stable order: tallest first, then the order they were given in.
        Array.Sort(order, (a, b) => sizes[a].H != sizes[b].H ? sizes[b].H.CompareTo(sizes[a].H) : a.CompareTo(b));
        places = new (int, int, int, int)[sizes.Length];
        int x = 0, y = 0, shelf = 0;
        foreach (int i in order)
        {
            var (w, h) = sizes[i];
            if (w > width) { usedHeight = 0; return false; }
            if (x + w > width)
            {
                y += shelf;
                x = 0;
                shelf = 0;
            }
            if (y + h > maxHeight) { usedHeight = 0; return false; }
            places[i] = (x, y, w, h);
            x += w;
            shelf = Math.Max(shelf, h);
        }
        usedHeight = y + shelf;
        return true;
    }

    /// <summary>Draws the picture into the rectangle of the atlas's pixels, scaled to it by nearest texels.</summary>
    private static void Blit(Texture2D? source, byte[] atlas, int atlasWidth, int x, int y, int w, int h)
    {
        if (source is null)
        {
            Fill(atlas, atlasWidth, x, y, w, h, Color.white);
            return;
        }
        for (int row = 0; row < h; row++)
        {
            int sy = Math.Min(source.height - 1, row * source.height / h);
            for (int col = 0; col < w; col++)
            {
                int sx = Math.Min(source.width - 1, col * source.width / w);
                Buffer.BlockCopy(source.pixels, (sy * source.width + sx) * 4, atlas, ((y + row) * atlasWidth + x + col) * 4, 4);
            }
        }
    }

    private static void Fill(byte[] atlas, int atlasWidth, int x, int y, int w, int h, Color c)
    {
        byte r = B(c.r), g = B(c.g), b = B(c.b), a = B(c.a);
        for (int row = 0; row < h; row++)
            for (int col = 0; col < w; col++)
            {
                int i = ((y + row) * atlasWidth + x + col) * 4;
                atlas[i] = r; atlas[i + 1] = g; atlas[i + 2] = b; atlas[i + 3] = a;
            }
    }

    private static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
