/*
 * Checks how Text breaks lines, measures itself, colours rich text and becomes vertices. Each test
 * makes labels of a chosen box size through Label and reads the result from Layout, preferredWidth
 * or GetCharacterQuads, without stepping a frame. The last test goes one stage further and lets
 * UIRenderer build the world's triangles. Widths are compared with measured text or with the box,
 * so no glyph width is written into the tests.
 */
using Platform.UI;

namespace Platform.Tests.UI;

public class TextTests
{
    private static Text Label(UIScreen s, string text, Vector2 size, int fontSize = 40)
    {
        var t = s.Node("label", Vector2.zero, size).gameObject.AddComponent<Text>();
        t.fontSize = fontSize;
        t.text = text;
        return t;
    }

    [Fact]
    public void Layout_WrapsLatinAtSpaces_AndChineseAnywhere()
    {
        var s = new UIScreen();
        var latin = Label(s, "the keeper claims the cross", new Vector2(300f, 400f));
        var lines = latin.Layout().Lines;
        Assert.True(lines.Count >= 2);
        var layout = latin.Layout();
        foreach (var line in layout.Lines)
        {
            // The half unit allows for rounding in the summed glyph widths.
            Assert.True(line.Width <= 300.5f, "a line wider than the box");
            // Lines start at a word.
            Assert.NotEqual(' ', (char)layout.Glyphs[line.Start].Codepoint);
        }
        // The text has no spaces, so it can reach three lines only by breaking between characters.
        var chinese = Label(s, "本次更新共需下载资源请耐心等待", new Vector2(200f, 400f));
        Assert.True(chinese.Layout().Lines.Count >= 3);
    }

    /// <summary>
    /// In the first row "the keeper cl" fits, but a Latin word may not be split, so the line ends
    /// at the space before "claims". In the second, Chinese may break after any of these
    /// characters, so the line is filled to the last one that fits.
    /// </summary>
    [Theory]
    // text, the part that just fits the box's width, the lines laid out
    [InlineData("the keeper claims the cross", "the keeper cl", "the keeper|claims the|cross")]
    [InlineData("本次更新共需下载资源", "本次更新共", "本次更新共|需下载资源")]
    [InlineData("Server 维护中请等待", "Server 维护", "Server 维护|中请等待")]
    // Where Chinese meets a Latin word the line may break, so the Chinese stays on the line that has room for it.
    [InlineData("预计 02:00 恢复。Maintenance until noon", "预计 02:00 恢复。Ma", "预计 02:00 恢复。|Maintenance until|noon")]
    [InlineData("Ben Turner短传找到Joe Harper。", "Ben Turner短传找到Jo", "Ben Turner短传找到|Joe Harper。")]
    [InlineData("Noah Nolan横传，Ben Turner接球。", "Noah Nolan横传，Be", "Noah Nolan横传，|Ben Turner接球。")]
    public void Layout_BreaksMixedChineseAndLatin_WhereEitherScriptAllows(string text, string fits, string expected)
    {
        var s = new UIScreen();
        // The box width is measured from the part that should fit, in a label too wide to wrap.
        // The extra 0.1 keeps rounding from pushing the last character out.
        float width = Label(s, fits, new Vector2(2000f, 100f)).preferredWidth + 0.1f;
        var layout = Label(s, text, new Vector2(width, 600f)).Layout();
        // Each line is rebuilt from its glyphs, from Start up to but not including End. Trim drops
        // the space left at a break.
        var lines = layout.Lines.Select(l => string.Concat(Enumerable.Range(l.Start, l.End - l.Start)
            .Select(i => char.ConvertFromUtf32(layout.Glyphs[i].Codepoint))).Trim());
        Assert.Equal(expected, string.Join("|", lines));
        Assert.All(layout.Lines, l => Assert.True(l.Width <= width + 0.5f, "a line wider than the box"));
    }

    [Fact]
    public void CharacterQuads_FollowTheTextLeftToRight_OnOneBaseline()
    {
        var s = new UIScreen();
        var t = Label(s, "Goal!", new Vector2(600f, 100f));
        t.alignment = TextAnchor.MiddleCenter;
        var quads = new List<Rect>();
        t.GetCharacterQuads(quads);
        Assert.Equal(5, quads.Count);
        for (int i = 1; i < quads.Count; i++)
        {
            // Each quad must begin where the one before it ends, without a gap or overlap.
            Assert.Equal(quads[i - 1].xMax, quads[i].xMin, 3);
            Assert.Equal(quads[0].yMin, quads[i].yMin, 3);
        }
        // Centred in a 600-wide rectangle whose pivot is its centre.
        Assert.Equal(-quads[0].xMin, quads[^1].xMax, 2);
        // The quad's height is that of the line, between 1 and 1.4 times the font size of 40, and
        // not that of the single glyph.
        Assert.True(quads[0].height > 40f && quads[0].height < 56f);
    }

    [Fact]
    public void RichText_ColoursItsRun_AndTheMarksTakeNoRoom()
    {
        var s = new UIScreen();
        var plain = Label(s, "Score 3", new Vector2(600f, 100f));
        float w = plain.preferredWidth;
        var rich = Label(s, "Score <color=#FF0000>3</color>", new Vector2(600f, 100f));
        // Equal widths show that the tags are removed before measuring. The glyph list leaves them
        // out too, so its last entry is the coloured 3.
        Assert.Equal(w, rich.preferredWidth, 3);
        var g = rich.Layout().Glyphs;
        Assert.Equal(Color.red, g[^1].Color);
        Assert.Equal(Color.white, g[0].Color);
    }

    [Theory]
    // vertical overflow, lines drawn of a three-line text in a box two lines high
    [InlineData(VerticalWrapMode.Truncate, 2)]
    [InlineData(VerticalWrapMode.Overflow, 3)]
    public void VerticalOverflow_TruncateDropsTheLinesThatDoNotFit(VerticalWrapMode mode, int lines)
    {
        var s = new UIScreen();
        var t = Label(s, "one\ntwo\nthree", new Vector2(400f, 100f));
        t.verticalOverflow = mode;
        // Truncation happens in the layout itself, so the dropped line is missing from Lines and
        // not just left undrawn.
        Assert.Equal(lines, t.Layout().Lines.Count);
    }

    [Fact]
    public void Renderer_DrawsSixVerticesPerShownCharacter()
    {
        var s = new UIScreen();
        Label(s, "a b", new Vector2(600f, 100f));
        var ui = new UIRenderer();
        ui.Build(s.World, 1080, 1920);
        var item = ui.Items.Single(i => i.Kind == UIDrawKind.Text);
        // The space produces no vertices: two visible characters of two triangles each give 2 * 6
        // = 12, and b's vertices follow directly after a's.
        Assert.Equal(12, item.VertexCount);
        Assert.Equal('a', ui.Vertices[item.VertexStart].glyph);
        Assert.Equal('b', ui.Vertices[item.VertexStart + 6].glyph);
    }
}
