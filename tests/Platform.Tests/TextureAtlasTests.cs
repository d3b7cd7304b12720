/*
 * Checks atlas packing by reading texels back. Picture paints textures whose bytes name the
 * picture and the position, Pack places them and returns one rectangle per picture in fractions of
 * the atlas, and the tests turn those fractions back into texel positions to compare. PackInto
 * must then reuse such rectangles for a second set of pictures.
 */
using Platform.Rendering;

namespace Platform.Tests;

/// <summary>Pictures packed into an atlas: each keeps its own texels in its own rectangle, none overlaps another, all
/// within the size limit; a second atlas in the same layout.</summary>
public class TextureAtlasTests
{
    /// <summary>A picture whose every texel tells the picture and the texel apart.</summary>
    private static Texture2D Picture(int index, int w, int h)
    {
        var t = new Texture2D("p" + index, w, h, new byte[w * h * 4], repeat: false, mipmaps: false);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 4;
                // Red names the picture: index 0 gives 1, index 1 gives 38 and index 5 gives 186.
                // Green and blue hold the column and row, which are unique while a side is at most
                // 256.
                t.pixels[i] = (byte)(index * 37 + 1);
                t.pixels[i + 1] = (byte)x;
                t.pixels[i + 2] = (byte)y;
                t.pixels[i + 3] = 255;
            }
        return t;
    }

    /// <summary>
    /// The sizes are flat pairs of width and height, followed by the limit for either side of the
    /// atlas. Four pictures of 40 by 40 need 6400 texels, more than the 4096 of a 64 by 64 atlas.
    /// </summary>
    public static TheoryData<string, int[], int> Sets => new()
    {
        { "one picture", new[] { 16, 4 }, 2048 },
        { "a character's four parts", new[] { 32, 4, 24, 4, 64, 64, 16, 16 }, 2048 },
        { "tall and wide ones", new[] { 200, 30, 30, 200, 100, 100, 7, 3, 1, 1 }, 2048 },
        { "more than fits at their size", new[] { 40, 40, 40, 40, 40, 40, 40, 40 }, 64 },
        { "one wider than the limit", new[] { 100, 10, 10, 10 }, 64 },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void EveryPicture_HasItsOwnRectangle_WithinTheLimit(string name, int[] sizes, int limit)
    {
        var pictures = new List<Texture2D?>();
        for (int i = 0; i < sizes.Length / 2; i++) pictures.Add(Picture(i, sizes[2 * i], sizes[2 * i + 1]));
        var atlas = TextureAtlas.Pack("atlas", pictures, out var rects, limit);
        Assert.True(atlas.width <= limit && atlas.height <= limit, $"{name}: {atlas.width}x{atlas.height}");
        Assert.Equal(pictures.Count, rects.Length);
        bool shrunk = false;
        for (int i = 0; i < rects.Length; i++)
        {
            var r = rects[i];
            Assert.True(r.x >= 0 && r.y >= 0 && r.x + r.width <= 1.0001f && r.y + r.height <= 1.0001f, $"{name}: rectangle {i} leaves the atlas");
            for (int j = 0; j < i; j++)
            {
                var o = rects[j];
                // Two rectangles are apart if one ends before the other begins on either axis; the
                // small tolerance lets neighbours touch despite float rounding.
                bool apart = r.x + r.width <= o.x + 1e-5f || o.x + o.width <= r.x + 1e-5f || r.y + r.height <= o.y + 1e-5f || o.y + o.height <= r.y + 1e-5f;
                Assert.True(apart, $"{name}: rectangles {i} and {j} overlap");
            }
            // Rounds rather than truncates, since a fraction times the atlas size can land just
            // below the whole texel.
            int px = (int)MathF.Round(r.x * atlas.width), py = (int)MathF.Round(r.y * atlas.height);
            int pw = (int)MathF.Round(r.width * atlas.width), ph = (int)MathF.Round(r.height * atlas.height);
            // A picture that was scaled down no longer has its texels one to one, so only its
            // rectangle is checked.
            if (pw != pictures[i]!.width || ph != pictures[i]!.height)
            {
                shrunk = true;
                continue;
            }
            // At its own size every texel is where the rectangle says.
            for (int y = 0; y < ph; y++)
                for (int x = 0; x < pw; x++)
                {
                    var c = atlas.pixels.AsSpan(((py + y) * atlas.width + px + x) * 4, 4);
                    Assert.True(c[0] == (byte)(i * 37 + 1) && c[1] == (byte)x && c[2] == (byte)y, $"{name}: picture {i} texel {x},{y}");
                }
        }
        int area = 0;
        for (int i = 0; i < pictures.Count; i++) area += pictures[i]!.width * pictures[i]!.height;
        // Shrinking is expected exactly when the total area exceeds the square of the limit or a
        // picture is too wide; even indices hold the widths. A width of 100 with limit 64 shrinks
        // although the area is only 1100.
        Assert.Equal(area > limit * limit || sizes.Where((_, k) => k % 2 == 0).Max() > limit, shrunk);
    }

    [Fact]
    public void ASecondAtlas_TakesTheFirstOnesLayout_AndFillsAMissingPicture()
    {
        var albedo = new List<Texture2D?> { Picture(0, 8, 4), Picture(1, 16, 16) };
        var atlas = TextureAtlas.Pack("a", albedo, out var rects);
        // The normal pictures: one of another size (scaled into the rectangle), one missing.
        var normals = new List<Texture2D?> { Picture(5, 4, 2), null };
        var second = TextureAtlas.PackInto("n", normals, rects, atlas.width, atlas.height, new Color(0.5f, 0.5f, 1f, 1f));
        Assert.Equal((atlas.width, atlas.height), (second.width, second.height));
        int x0 = (int)(rects[0].x * atlas.width), y0 = (int)(rects[0].y * atlas.height);
        // Red is the same over the whole picture, so it stays 186 after scaling from 4 by 2 to 8
        // by 4.
        Assert.Equal((byte)(5 * 37 + 1), second.pixels[(y0 * atlas.width + x0) * 4]);
        int x1 = (int)(rects[1].x * atlas.width), y1 = (int)(rects[1].y * atlas.height);
        // The missing picture's rectangle holds the fill colour, 0.5 becoming 128 and 1 becoming
        // 255. The probe lies three texels inside the 16 by 16 rectangle.
        Assert.Equal(new byte[] { 128, 128, 255, 255 }, second.pixels.AsSpan(((y1 + 3) * atlas.width + x1 + 3) * 4, 4).ToArray());
    }

    [Fact]
    public void PackingIsTheSameEveryTime()
    {
        // The last two pictures have equal sizes, so a tie in the packing order must also be
        // settled the same way in both runs.
        var pictures = new List<Texture2D?> { Picture(0, 30, 10), Picture(1, 10, 30), Picture(2, 20, 20), Picture(3, 20, 20) };
        TextureAtlas.Pack("a", pictures, out var first);
        TextureAtlas.Pack("b", pictures, out var second);
        Assert.Equal(first, second);
    }
}
