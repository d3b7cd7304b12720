using System.Text;
using Platform.UI;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using NVector2 = System.Numerics.Vector2;

namespace Platform.Rendering;

/// <summary>Draws the UI's list of rectangles, pictures and texts into the window.</summary>
internal sealed class UIDrawer : IDisposable
{
    private readonly FontSet _fonts;
    private readonly Dictionary<string, Raylib_cs.Texture2D?> _textures = new(StringComparer.Ordinal);
    private readonly List<RichText.Run> _runs = new();
    private readonly StringBuilder _visible = new();
    private readonly List<Glyph> _glyphs = new();
    private readonly List<(int Start, int End, float Width)> _lines = new();

    public UIDrawer(FontSet fonts) => _fonts = fonts;

    private struct Glyph
    {
        public int Codepoint;
        public float Advance;
        public Platform.Color Color;
        public bool IsSpace;
        public bool IsBreak;
    }

    /// <summary>Makes sure every glyph the items' texts need is in a font atlas.</summary>
    public void Prepare(List<UIDrawItem> items)
    {
        for (int i = 0; i < items.Count; i++)
            if (items[i].Kind == UIDrawKind.Text && items[i].Text is { } t) _fonts.Require(t);
        _fonts.Prepare();
    }

    public void Draw(List<UIDrawItem> items, int screenHeight)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            var r = it.ScreenRect;
            var rect = new Rectangle(r.x, screenHeight - (r.y + r.height), r.width, r.height);
            switch (it.Kind)
            {
                case UIDrawKind.Rectangle:
                    if (it.CornerRadius > 0f)
                    {
                        float roundness = Math.Min(1f, 2f * it.CornerRadius / Math.Max(1f, Math.Min(r.width, r.height)));
                        Raylib.DrawRectangleRounded(rect, roundness, 8, ToRaylib(it.Color));
                    }
                    else Raylib.DrawRectangleRec(rect, ToRaylib(it.Color));
                    break;
                case UIDrawKind.Picture:
                    DrawPicture(it, rect);
                    break;
                case UIDrawKind.Text:
                    DrawText(it, rect);
                    break;
            }
        }
    }

    private void DrawPicture(in UIDrawItem it, Rectangle dest)
    {
        var sprite = it.Sprite!;
        if (!_textures.TryGetValue(sprite.TexturePath, out var tex))
        {
            tex = File.Exists(sprite.TexturePath) ? Raylib.LoadTexture(sprite.TexturePath) : null;
            if (tex is null) Debug.LogWarning($"picture {sprite.TexturePath} not found");
            _textures[sprite.TexturePath] = tex;
        }
        if (tex is not { } t)
        {
            Raylib.DrawRectangleRec(dest, ToRaylib(it.Color));
            return;
        }
        var src = sprite.rect.width > 0 ? new Rectangle(sprite.rect.x, sprite.rect.y, sprite.rect.width, sprite.rect.height)
            : new Rectangle(0, 0, t.Width, t.Height);
        Raylib.DrawTexturePro(t, src, dest, NVector2.Zero, 0f, ToRaylib(it.Color));
    }

    private void DrawText(in UIDrawItem it, Rectangle box)
    {
        var text = it.Text!;
        float size = Math.Max(1f, it.FontSize);
        if (it.RichText) RichText.Parse(text, it.Color, _runs, _visible);
        else
        {
            _runs.Clear();
            _visible.Clear().Append(text);
            _runs.Add(new RichText.Run(0, text.Length, it.Color));
        }
        BuildGlyphs(size);
        BreakLines(box.Width);
        float lineHeight = size * 1.25f * (it.LineSpacing <= 0f ? 1f : it.LineSpacing);
        float total = _lines.Count * lineHeight;
        int a = (int)it.Alignment;
        int vertical = a / 3, horizontal = a % 3;
        float y = vertical switch
        {
            0 => box.Y,
            1 => box.Y + (box.Height - total) / 2f,
            _ => box.Y + box.Height - total,
        };
        foreach (var (start, end, width) in _lines)
        {
            float x = horizontal switch
            {
                0 => box.X,
                1 => box.X + (box.Width - width) / 2f,
                _ => box.X + box.Width - width,
            };
            for (int g = start; g < end; g++)
            {
                var gl = _glyphs[g];
                if (gl.IsBreak) continue;
                if (!gl.IsSpace)
                {
                    var font = _fonts.FontFor(gl.Codepoint);
                    Raylib.DrawTextCodepoint(font, gl.Codepoint, new NVector2(MathF.Round(x), MathF.Round(y + (lineHeight - size) / 2f)), size, ToRaylib(gl.Color));
                }
                x += gl.Advance;
            }
            y += lineHeight;
        }
    }

    private void BuildGlyphs(float size)
    {
        _glyphs.Clear();
        var s = _visible;
        int run = 0;
        int i = 0;
        while (i < s.Length)
        {
            while (run < _runs.Count - 1 && i >= _runs[run].Start + _runs[run].Length) run++;
            var color = _runs.Count > 0 ? _runs[run].Color : Platform.Color.white;
            int cp = s[i];
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
            {
                cp = char.ConvertToUtf32(s[i], s[i + 1]);
                i += 2;
            }
            else i++;
            if (cp == '\r') continue;
            bool isBreak = cp == '\n';
            bool isSpace = cp == ' ' || cp == 0xA0 || cp == '\t' || cp == 0x3000;
            float adv = isBreak ? 0f : cp == '\t' ? _fonts.Advance(' ', size) * 4 : _fonts.Advance(cp, size);
            _glyphs.Add(new Glyph { Codepoint = cp, Advance = adv, Color = color, IsSpace = isSpace, IsBreak = isBreak });
        }
    }

    /// <summary>Breaks the glyphs into lines no wider than the box: at spaces for Latin words, anywhere in Chinese script.</summary>
    private void BreakLines(float maxWidth)
    {
        _lines.Clear();
        int start = 0;
        float width = 0f;
        int lastSpace = -1;
        for (int g = 0; g < _glyphs.Count; g++)
        {
            var gl = _glyphs[g];
            if (gl.IsBreak)
            {
                _lines.Add((start, g, width));
                start = g + 1; width = 0f; lastSpace = -1;
                continue;
            }
            if (width + gl.Advance > maxWidth + 0.5f && g > start && !gl.IsSpace && !IsClosingMark(gl.Codepoint))
            {
                int cut = lastSpace > start && _glyphs[g].Codepoint < 0x2E80 ? lastSpace : g;
                float w = 0f;
                for (int k = start; k < cut; k++) w += _glyphs[k].Advance;
                _lines.Add((start, cut, w));
                start = cut < g ? cut + 1 : g;
                width = 0f;
                for (int k = start; k < g; k++) width += _glyphs[k].Advance;
                lastSpace = -1;
            }
            if (gl.IsSpace) lastSpace = g;
            width += gl.Advance;
        }
        _lines.Add((start, _glyphs.Count, width));
    }

    /// <summary>Marks that never begin a line in Chinese text; they stay at the end of the line before.</summary>
    private static bool IsClosingMark(int cp) => cp is 0x3002 or 0xFF0C or 0x3001 or 0xFF01 or 0xFF1F or 0xFF1A or 0xFF1B or 0xFF09 or 0x300D or 0x300F or 0x2026;

    public static RColor ToRaylib(Platform.Color c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.r * 255f), 0, 255), (byte)Math.Clamp((int)MathF.Round(c.g * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.b * 255f), 0, 255), (byte)Math.Clamp((int)MathF.Round(c.a * 255f), 0, 255));

    public void Dispose()
    {
        foreach (var t in _textures.Values) if (t is { } tex) Raylib.UnloadTexture(tex);
        _textures.Clear();
    }
}
