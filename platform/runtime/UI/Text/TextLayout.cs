using System.Text;

namespace Platform.UI;

/// <summary>Lays a text out in a rectangle: colour runs, line breaks (at spaces in Latin script, anywhere in Chinese and where it meets Latin), alignment, character cells.</summary>
/// <remarks>Works without a window; the window draws each glyph in the cell found here. Reuses its lists: one layout at a time.</remarks>
public sealed class TextLayout
{
    private readonly List<RichText.Run> _runs = new();
    private readonly StringBuilder _visible = new();

    /// <summary>The characters of the last layout in order, including spaces and breaks.</summary>
    public List<TextGlyph> Glyphs { get; } = new();

    public List<TextLine> Lines { get; } = new();

    /// <summary>Adds a quad for each visible glyph of the last layout, in the glyphs' own colours or, when given, in one colour.</summary>
    public void AddGlyphQuads(UIMeshBuilder mesh, Color? color = null)
    {
        var g = Glyphs;
        for (int i = 0; i < g.Count; i++)
        {
            var gl = g[i];
            if (!gl.Visible) continue;
            float x0 = gl.X, x1 = gl.X + gl.Advance;
            var ul = new UIVertex(new Vector3(x0, gl.Top, 0f), color ?? gl.Color, Vector2.zero) { glyph = gl.Codepoint, font = gl.Font };
            var ur = ul;
            ur.position = new Vector3(x1, gl.Top, 0f);
            var lr = ul;
            lr.position = new Vector3(x1, gl.Bottom, 0f);
            var ll = ul;
            ll.position = new Vector3(x0, gl.Bottom, 0f);
            mesh.AddQuad(ul, ur, lr, ll);
        }
    }

    /// <summary>Width of the widest line of the last layout.</summary>
    public float Width { get; private set; }

    /// <summary>Height of the lines of the last layout.</summary>
    public float Height { get; private set; }

    /// <summary>The text as shown, without colour marks.</summary>
    public StringBuilder Visible => _visible;

    /// <summary>The shared layout of the main thread, for measuring and drawing.</summary>
    internal static TextLayout Shared => s_shared ??= new TextLayout();

    [ThreadStatic] private static TextLayout? s_shared;

    /// <summary>Lays the text out in a rectangle given in local units (y up).</summary>
    public void Layout(string text, in TextSettings s, Rect rect)
    {
        Glyphs.Clear();
        Lines.Clear();
        float size = Math.Max(1, s.FontSize);
        if (s.RichText) RichText.Parse(text, s.Color, _runs, _visible);
        else
        {
            _runs.Clear();
            _visible.Clear().Append(text);
            _runs.Add(new RichText.Run(0, text.Length, s.Color));
        }
        BuildGlyphs(size, s.Bold);
        BreakLines(s.Wrap ? rect.width : float.PositiveInfinity);
        Place(size, s, rect);
    }

    private void BuildGlyphs(float size, bool bold)
    {
        var v = _visible;
        int run = 0;
        int i = 0;
        while (i < v.Length)
        {
            while (run < _runs.Count - 1 && i >= _runs[run].Start + _runs[run].Length) run++;
            var color = _runs.Count > 0 ? _runs[run].Color : Color.white;
            int index = i;
            int cp = v[i];
            if (char.IsHighSurrogate(v[i]) && i + 1 < v.Length && char.IsLowSurrogate(v[i + 1]))
            {
                cp = char.ConvertToUtf32(v[i], v[i + 1]);
                i += 2;
            }
            else i++;
            if (cp == '\r') continue;
            bool isBreak = cp == '\n';
            bool isSpace = cp == ' ' || cp == 0xA0 || cp == '\t' || cp == 0x3000;
            int font = UIFonts.FontOf(isBreak ? ' ' : cp, bold);
            float adv = isBreak ? 0f : cp == '\t' ? UIFonts.AdvanceEm(' ', font) * 4f * size : UIFonts.AdvanceEm(cp, font) * size;
            Glyphs.Add(new TextGlyph { Codepoint = cp, Font = font, Index = index, Advance = adv, Color = color, Visible = !isSpace && !isBreak && cp >= 32 });
        }
    }

    /// <summary>Breaks the glyphs into lines no wider than the width: at spaces for Latin words, anywhere in Chinese script,
    /// and where Chinese script meets a Latin word.</summary>
    private void BreakLines(float maxWidth)
    {
        int start = 0;
        float width = 0f;
        int lastSpace = -1;
        // The last glyph a line may begin with because Chinese script stands on either side of the break.
        int lastBreak = -1;
        var g = Glyphs;
        for (int k = 0; k < g.Count; k++)
        {
            var gl = g[k];
            if (gl.Codepoint == '\n')
            {
                AddLine(start, k, width);
                start = k + 1; width = 0f; lastSpace = -1; lastBreak = -1;
                continue;
            }
            bool space = gl.Codepoint is ' ' or 0xA0 or '\t' or 0x3000;
            if (k > start && !space && !IsClosingMark(gl.Codepoint) && (IsChinese(gl.Codepoint) || IsChinese(g[k - 1].Codepoint)))
                lastBreak = k;
            if (width + gl.Advance > maxWidth + 0.5f && k > start && !space && !IsClosingMark(gl.Codepoint))
            {
                // Before this glyph when Chinese script allows it, else at the later of the last space and the last
                // break beside Chinese script, else within the word.
                int cut = k, next = k;
                if (lastBreak != k)
                {
                    if (lastSpace > start && lastSpace > lastBreak) { cut = lastSpace; next = lastSpace + 1; }
                    else if (lastBreak > start) cut = next = lastBreak;
                }
                float w = 0f;
                for (int j = start; j < cut; j++) w += g[j].Advance;
                AddLine(start, cut, w);
                start = next;
                width = 0f;
                for (int j = start; j < k; j++) width += g[j].Advance;
                lastSpace = -1;
                lastBreak = -1;
            }
            if (space) lastSpace = k;
            width += gl.Advance;
        }
        AddLine(start, g.Count, width);
    }

    private static bool IsChinese(int cp) => cp >= 0x2E80;

    private void AddLine(int start, int end, float width) => Lines.Add(new TextLine { Start = start, End = end, Width = width });

    /// <summary>Marks that never begin a line in Chinese text; they stay at the end of the line before.</summary>
    private static bool IsClosingMark(int cp) => cp is 0x3002 or 0xFF0C or 0x3001 or 0xFF01 or 0xFF1F or 0xFF1A or 0xFF1B or 0xFF09 or 0x300D or 0x300F or 0x2026;

    private void Place(float size, in TextSettings s, Rect rect)
    {
        float lineHeight = UIFonts.LineHeightEm * size * (s.LineSpacing <= 0f ? 1f : s.LineSpacing);
        UIFonts.VerticalEm(UIFonts.Latin, out float asc, out float desc);
        float box = (asc - desc) * size;
        int count = Lines.Count;
        if (s.Truncate)
        {
            int fit = lineHeight > 0f ? (int)Math.Floor((rect.height + 0.01f) / lineHeight) : count;
            if (fit < count)
            {
                int keep = Math.Max(0, fit);
                int end = keep > 0 ? Lines[keep - 1].End : 0;
                Lines.RemoveRange(keep, count - keep);
                if (end < Glyphs.Count) Glyphs.RemoveRange(end, Glyphs.Count - end);
                count = keep;
            }
        }
        float total = count * lineHeight;
        Height = total;
        int a = (int)s.Alignment;
        int vertical = a / 3, horizontal = a % 3;
        float top = vertical switch
        {
            0 => rect.yMax,
            1 => rect.yMax - (rect.height - total) / 2f,
            _ => rect.yMin + total,
        };
        float widest = 0f;
        for (int l = 0; l < count; l++)
        {
            var line = Lines[l];
            widest = Math.Max(widest, line.Width);
            float baseline = top - l * lineHeight - (lineHeight - box) / 2f - asc * size;
            float x = horizontal switch
            {
                0 => rect.xMin,
                1 => rect.xMin + (rect.width - line.Width) / 2f,
                _ => rect.xMax - line.Width,
            };
            line.Baseline = baseline;
            Lines[l] = line;
            for (int k = line.Start; k < line.End; k++)
            {
                var gl = Glyphs[k];
                UIFonts.VerticalEm(gl.Font, out float ga, out float gd);
                gl.X = x;
                gl.Baseline = baseline;
                gl.Top = baseline + ga * size;
                gl.Bottom = baseline + gd * size;
                gl.Line = l;
                Glyphs[k] = gl;
                x += gl.Advance;
            }
        }
        // Glyphs cut at a wrap (the space a line broke at) belong to no line and draw nothing.
        for (int l = 0; l + 1 < count; l++)
            for (int k = Lines[l].End; k < Lines[l + 1].Start; k++)
            {
                var gl = Glyphs[k];
                gl.Visible = false;
                gl.Line = l;
                gl.X = Lines[l].Width;
                gl.Baseline = Lines[l].Baseline;
                Glyphs[k] = gl;
            }
        Width = widest;
    }

    /// <summary>The width the text takes on one line per paragraph (no wrapping).</summary>
    public float PreferredWidth(string text, in TextSettings s)
    {
        var t = s;
        t.Wrap = false;
        t.Truncate = false;
        Layout(text, t, new Rect(0f, 0f, 0f, 0f));
        return Width;
    }

    /// <summary>The height the text takes when wrapped at the width.</summary>
    public float PreferredHeight(string text, in TextSettings s, float width)
    {
        var t = s;
        t.Truncate = false;
        Layout(text, t, new Rect(0f, 0f, width, 0f));
        return Height;
    }
}
