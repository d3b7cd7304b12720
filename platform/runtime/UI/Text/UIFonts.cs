namespace Platform.UI;

/// <summary>The client's fonts as texts are measured: Latin script from the main font (or its bold cut), every other glyph from the fallback font.</summary>
/// <remarks>
/// One rule decides which font draws a character, for the layout and for the window alike. The files are read
/// on first use; set the paths before that (the window host does so from its options). Without a font file
/// texts are still laid out, with estimated widths. Process-wide, like the font files themselves.
/// </remarks>
public static class UIFonts
{
    public const string DefaultLatinPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    public const string DefaultBoldPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    public const string DefaultFallbackPath = "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf";

    /// <summary>Font numbers of the glyphs of a layout.</summary>
    public const int Latin = 0, Fallback = 1, LatinBold = 2;

    private static readonly object Gate = new();
    private static string s_latinPath = DefaultLatinPath;
    private static string s_boldPath = DefaultBoldPath;
    private static string s_fallbackPath = DefaultFallbackPath;
    private static FontMetrics?[]? s_fonts;

    public static string LatinPath => s_latinPath;
    public static string BoldPath => s_boldPath;
    public static string FallbackPath => s_fallbackPath;

    /// <summary>Chooses the font files; measures taken before are forgotten.</summary>
    public static void Configure(string latinPath, string fallbackPath, string? boldPath = null)
    {
        lock (Gate)
        {
            s_latinPath = latinPath;
            s_fallbackPath = fallbackPath;
            s_boldPath = boldPath ?? Path.Combine(Path.GetDirectoryName(latinPath) ?? "", "DejaVuSans-Bold.ttf");
            s_fonts = null;
        }
    }

    /// <summary>The last character of the symbol blocks (arrows, technical signs, shapes, symbols, dingbats) that the Latin font may draw.</summary>
    public const int LastSymbol = 0x27BF;

    /// <summary>Characters the Latin font draws: ASCII, Latin-1 and Latin Extended, general punctuation, the euro sign,
    /// and the signs of the symbol blocks (arrows, technical signs, geometric shapes, symbols, dingbats) that its file has.</summary>
    public static bool IsLatin(int cp) =>
        (cp >= 32 && cp <= 126) || (cp >= 160 && cp <= 591) || (cp >= 0x2010 && cp <= 0x2027) || cp == 0x20AC
        || (IsSymbolBlock(cp) && Metrics(Latin) is { } m && m.HasGlyph(cp));

    private static bool IsSymbolBlock(int cp) =>
        (cp >= 0x2190 && cp <= 0x21FF) || (cp >= 0x2300 && cp <= 0x231F) || (cp >= 0x25A0 && cp <= LastSymbol);

    /// <summary>The font that draws the character; a sign the bold cut lacks is drawn from the regular one.</summary>
    public static int FontOf(int codepoint, bool bold)
    {
        if (!IsLatin(codepoint)) return Fallback;
        if (!bold || Metrics(LatinBold) is not { } b) return Latin;
        return codepoint < 0x2190 || b.HasGlyph(codepoint) ? LatinBold : Latin;
    }

    /// <summary>The measures of a font number; null when its file is missing.</summary>
    public static FontMetrics? Metrics(int font)
    {
        var fonts = s_fonts;
        if (fonts is null)
        {
            lock (Gate)
            {
                fonts = s_fonts ??= new[] { FontMetrics.Load(s_latinPath), FontMetrics.Load(s_fallbackPath), FontMetrics.Load(s_boldPath) };
            }
        }
        return fonts[font];
    }

    /// <summary>The character's advance as a fraction of the font size.</summary>
    public static float AdvanceEm(int codepoint, int font)
    {
        var m = Metrics(font) ?? Metrics(Latin);
        if (m is null) return codepoint < 0x2E80 ? 0.55f : 1f;
        return m.AdvanceEm(codepoint);
    }

    /// <summary>The width of a one-line plain text as a multiple of the font size, each character from the font that draws it.</summary>
    public static float WidthEm(string text, bool bold = false)
    {
        float em = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                cp = char.ConvertToUtf32(text[i], text[++i]);
            em += AdvanceEm(cp, FontOf(cp, bold));
        }
        return em;
    }

    /// <summary>Ascent and descent of a font as fractions of the size (descent negative).</summary>
    public static void VerticalEm(int font, out float ascent, out float descent)
    {
        var m = Metrics(font) ?? Metrics(Latin);
        if (m is null)
        {
            ascent = 0.93f;
            descent = -0.24f;
            return;
        }
        ascent = m.AscentEm;
        descent = m.DescentEm;
    }

    /// <summary>A line's height as a fraction of the font size: the Latin font's.</summary>
    public static float LineHeightEm => Metrics(Latin)?.LineHeightEm ?? 1.17f;
}
