/*
 * Packs real font glyphs into an atlas and checks the result pixel by pixel. Each data set names a
 * font file and the code points to load; Raylib draws the glyphs, FontAtlas.Pack places them, and
 * the test compares rectangles and pixels with the glyph images. The fonts must be installed at
 * the two paths, or the test fails at once with a message.
 */
using System.Text;
using Platform.Rendering;
using Raylib_cs;

namespace Platform.Tests;

public unsafe class FontAtlasTests
{
    private const string Droid = "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf";
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    /// <summary>
    /// Gives each character once, in ascending order. Going by runes keeps a surrogate pair
    /// together as one code point.
    /// </summary>
    private static int[] Runes(string s)
    {
        var set = new SortedSet<int>();
        foreach (var r in s.EnumerateRunes()) set.Add(r.Value);
        return set.ToArray();
    }

    /// <summary>
    /// Both ends are included: 0x4E00 to 0x4F2B gives 300 code points.
    /// </summary>
    private static int[] Range(params (int From, int To)[] ranges)
    {
        var list = new List<int>();
        foreach (var (from, to) in ranges) for (int i = from; i <= to; i++) list.Add(i);
        return list.ToArray();
    }

    public static TheoryData<string, string, int[]> Sets => new()
    {
        // The update screen's first frames: the subtitle alone, then with the first status.
        { "subtitle", Droid, Runes("足球俱乐部经理人") },
        { "subtitle and first status", Droid, Runes("足球俱乐部经理人检查资源中") },
        // After three statuses: 23 glyphs, one more than the library's own atlas had room for.
        { "subtitle and three statuses", Droid, Runes("足球俱乐部经理人检查资源中本地文件加载读取配置") },
        { "a page of Chinese text", Droid, Range((0x4E00, 0x4F2B)) },
        { "the Latin font's whole set", DejaVu, Range((32, 126), (160, 591), (0x2010, 0x2027), (0x20AC, 0x20AC)) },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void EveryGlyph_HasItsOwnPlace_AndItsOwnPixels(string name, string fontPath, int[] codepoints)
    {
        Assert.True(File.Exists(fontPath), $"{name}: font {fontPath} is not installed");
        var data = File.ReadAllBytes(fontPath);
        GlyphInfo* glyphs;
        // The arrays are pinned for this call alone. The glyphs that come back are native memory,
        // which the finally block below must free, also when a check fails.
        fixed (byte* d = data)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(d, data.Length, 48, cps, codepoints.Length, FontType.Default);
        Assert.True(glyphs != null, name);
        try
        {
            var atlas = FontAtlas.Pack(glyphs, codepoints.Length);
            Assert.Equal(codepoints.Length, atlas.Recs.Length);
            Assert.Equal(atlas.Width * atlas.Height * 2, atlas.Pixels.Length);
            int p = FontAtlas.Padding;
            long inked = 0;
            for (int i = 0; i < codepoints.Length; i++)
            {
                // Glyphs, rectangles and code points share one index, so the order has to survive
                // loading.
                Assert.Equal(codepoints[i], glyphs[i].Value);
                var img = glyphs[i].Image;
                var r = atlas.Recs[i];
                string glyph = $"{name}: glyph U+{codepoints[i]:X4} at {r.X},{r.Y} {r.Width}x{r.Height} in {atlas.Width}x{atlas.Height}";
                Assert.True(r.X == MathF.Floor(r.X) && r.Y == MathF.Floor(r.Y), glyph);
                Assert.True(r.X >= p && r.Y >= p && r.X + r.Width + p <= atlas.Width && r.Y + r.Height + p <= atlas.Height, glyph);
                Assert.Equal((img.Width, img.Height), ((int)r.Width, (int)r.Height));
                // Drawing samples the rectangle grown by the padding: that margin must not reach another glyph.
                for (int j = 0; j < i; j++)
                {
                    var o = atlas.Recs[j];
                    // Both rectangles grow by the padding, so neighbours need a gap of twice the
                    // padding on at least one axis. Glyphs without width, such as a blank, cover
                    // nothing and may share a place.
                    bool apart = r.X + r.Width + p <= o.X - p || o.X + o.Width + p <= r.X - p
                        || r.Y + r.Height + p <= o.Y - p || o.Y + o.Height + p <= r.Y - p;
                    Assert.True(apart || r.Width == 0 || o.Width == 0, $"{glyph} overlaps U+{codepoints[j]:X4} at {o.X},{o.Y}");
                }
                var src = (byte*)img.Data;
                for (int y = 0; y < img.Height; y++)
                    for (int x = 0; x < img.Width; x++)
                    {
                        // Each atlas pixel has two bytes, brightness 255 and then coverage. In an
                        // atlas 64 wide, pixel (1, 0) of a glyph at (4, 4) is at (4 × 64 + 4 + 1)
                        // × 2 = 522.
                        int at = (((int)r.Y + y) * atlas.Width + (int)r.X + x) * 2;
                        Assert.True(atlas.Pixels[at] == 255 && atlas.Pixels[at + 1] == src[y * img.Width + x], $"{glyph}: pixel {x},{y}");
                        inked += src[y * img.Width + x];
                    }
            }
            // Nothing but the glyphs is drawn: the atlas' coverage is the glyphs' coverage.
            long total = 0;
            // Starts at 1 to sum the coverage bytes alone. Ink outside the glyphs would make this
            // total larger than the sum of the sources.
            for (int i = 1; i < atlas.Pixels.Length; i += 2) total += atlas.Pixels[i];
            Assert.Equal(inked, total);
            Assert.True(inked > 0, name);
        }
        finally { Raylib.UnloadFontData(glyphs, codepoints.Length); }
    }
}
