using System.Text;
using Raylib_cs;

namespace Platform.Rendering;

/// <summary>The client's fonts in the window: Latin script from the main font (or its bold cut), every other glyph from the fallback font.</summary>
/// <remarks>
/// The fallback font (Chinese script) is far too large to render whole into an atlas, so it holds only the
/// glyphs that texts have asked for; when a text brings new ones, the atlas is rebuilt before the next frame.
/// A rebuilt font replaces the old one whole (glyphs, rectangles and texture together) before the old is freed.
/// </remarks>
internal sealed class FontSet : IDisposable
{
    private readonly WindowHostOptions _options;
    private readonly HashSet<int> _latinSet = new();
    private readonly SortedSet<int> _fallbackSet = new();
    private Font _latin;
    private Font _fallback;
    private Font _bold;
    private bool _latinLoaded, _fallbackLoaded, _boldLoaded, _fallbackDirty, _fallbackMissing;

    public FontSet(WindowHostOptions options)
    {
        _options = options;
        var list = new List<int>();
        for (int cp = 32; cp <= Platform.UI.UIFonts.LastSymbol; cp++)
            if (Platform.UI.UIFonts.IsLatin(cp)) list.Add(cp);
        foreach (var cp in list) _latinSet.Add(cp);
        if (File.Exists(options.LatinFontPath) && FontAtlas.TryLoad(options.LatinFontPath, options.FontBakeSize, list.ToArray(), out _latin))
        {
            Raylib.SetTextureFilter(_latin.Texture, TextureFilter.Bilinear);
            _latinLoaded = true;
        }
        else
        {
            Debug.LogWarning($"font {options.LatinFontPath} not found or unreadable; texts use the built-in font");
            _latin = Raylib.GetFontDefault();
        }
        string boldPath = Platform.UI.UIFonts.BoldPath;
        if (File.Exists(boldPath) && FontAtlas.TryLoad(boldPath, options.FontBakeSize, list.ToArray(), out _bold))
        {
            Raylib.SetTextureFilter(_bold.Texture, TextureFilter.Bilinear);
            _boldLoaded = true;
        }
        else _bold = _latin;
        _fallbackMissing = !File.Exists(options.FallbackFontPath);
        if (_fallbackMissing) Debug.LogWarning($"font {options.FallbackFontPath} not found; Chinese texts cannot be shown");
        _fallback = _latin;
    }

    public float BakeSize => _options.FontBakeSize;

    /// <summary>Notes the glyphs of a text that only the fallback font has.</summary>
    public void Require(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (cp < 32 || _latinSet.Contains(cp)) continue;
            if (_fallbackSet.Add(cp)) _fallbackDirty = true;
        }
    }

    /// <summary>Rebuilds the fallback atlas when texts asked for new glyphs.</summary>
    public void Prepare()
    {
        if (!_fallbackDirty || _fallbackMissing) return;
        _fallbackDirty = false;
        var cps = new int[_fallbackSet.Count];
        _fallbackSet.CopyTo(cps);
        if (!FontAtlas.TryLoad(_options.FallbackFontPath, _options.FontBakeSize, cps, out var font))
        {
            _fallbackMissing = true;
            Debug.LogWarning($"font {_options.FallbackFontPath} unreadable; Chinese texts cannot be shown");
            return;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        if (_fallbackLoaded) Raylib.UnloadFont(_fallback);
        _fallback = font;
        _fallbackLoaded = true;
    }

    /// <summary>The font that draws the glyph.</summary>
    public Font FontFor(int codepoint) => _fallbackLoaded && !_latinSet.Contains(codepoint) ? _fallback : _latin;

    /// <summary>The font of a layout's font number (<see cref="Platform.UI.UIFonts.Latin"/>, Fallback, LatinBold).</summary>
    public Font FontOf(int font, int codepoint) => font switch
    {
        Platform.UI.UIFonts.LatinBold => _boldLoaded ? _bold : _latin,
        Platform.UI.UIFonts.Fallback => _fallbackLoaded && !_latinSet.Contains(codepoint) ? _fallback : _latin,
        _ => _latin,
    };

    /// <summary>The glyph's advance at the given pixel size.</summary>
    public float Advance(int codepoint, float size)
    {
        var font = FontFor(codepoint);
        var g = Raylib.GetGlyphInfo(font, codepoint);
        float adv = g.AdvanceX;
        if (adv <= 0f)
        {
            var r = Raylib.GetGlyphAtlasRec(font, codepoint);
            adv = r.Width;
        }
        return adv * size / font.BaseSize;
    }

    public void Dispose()
    {
        if (_fallbackLoaded) Raylib.UnloadFont(_fallback);
        if (_boldLoaded) Raylib.UnloadFont(_bold);
        if (_latinLoaded) Raylib.UnloadFont(_latin);
        _fallbackLoaded = _latinLoaded = _boldLoaded = false;
    }
}
