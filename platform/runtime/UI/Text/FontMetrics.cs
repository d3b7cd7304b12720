using System.Buffers.Binary;

namespace Platform.UI;

/// <summary>The measures of one TrueType font file: which characters it has, how far each advances, ascent and descent.</summary>
/// <remarks>
/// Read from the file's own tables (character map, horizontal metrics, header), so that texts are laid out the
/// same with and without a window: the window draws each glyph where this layout puts it. Only the tables
/// needed for measuring are read; the file is kept in memory.
/// </remarks>
public sealed class FontMetrics
{
    private readonly byte[] _data;
    private readonly int _hmtx;
    private readonly int _numberOfHMetrics;
    private readonly int _cmap4;
    private readonly int _cmap12;
    private readonly float[] _bmpAdvance = new float[65536];
    private readonly Dictionary<int, float> _otherAdvance = new();
    private readonly byte[] _bmpHas = new byte[65536];

    private FontMetrics(byte[] data, int unitsPerEm, int ascent, int descent, int lineGap, int hmtx, int numberOfHMetrics, int cmap4, int cmap12)
    {
        _data = data;
        UnitsPerEm = unitsPerEm;
        Ascent = ascent;
        Descent = descent;
        LineGap = lineGap;
        _hmtx = hmtx;
        _numberOfHMetrics = numberOfHMetrics;
        _cmap4 = cmap4;
        _cmap12 = cmap12;
        Array.Fill(_bmpAdvance, float.NaN);
    }

    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline in font units.</summary>
    public int Ascent { get; }

    /// <summary>Depth below the baseline in font units (negative).</summary>
    public int Descent { get; }

    public int LineGap { get; }

    /// <summary>A line's height as a fraction of the font size.</summary>
    public float LineHeightEm => (Ascent - Descent + LineGap) / (float)UnitsPerEm;

    public float AscentEm => Ascent / (float)UnitsPerEm;

    public float DescentEm => Descent / (float)UnitsPerEm;

    /// <summary>Reads a font file; null when it is missing or no TrueType font.</summary>
    public static FontMetrics? Load(string path)
    {
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException) { return null; }
        try { return Parse(data); }
        catch (Exception e) when (e is IndexOutOfRangeException or ArgumentOutOfRangeException or InvalidDataException) { return null; }
    }

    private static FontMetrics? Parse(byte[] d)
    {
        if (d.Length < 12) return null;
        int tables = U16(d, 4);
        int head = -1, hhea = -1, hmtx = -1, cmap = -1;
        for (int i = 0; i < tables; i++)
        {
            int rec = 12 + 16 * i;
            uint tag = BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(rec, 4));
            int off = (int)BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(rec + 8, 4));
            switch (tag)
            {
                case 0x68656164: head = off; break; // head
                case 0x68686561: hhea = off; break; // hhea
                case 0x686D7478: hmtx = off; break; // hmtx
                case 0x636D6170: cmap = off; break; // cmap
            }
        }
        if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0) return null;
        int upem = U16(d, head + 18);
        int ascent = S16(d, hhea + 4), descent = S16(d, hhea + 6), gap = S16(d, hhea + 8);
        int nh = U16(d, hhea + 34);
        int cmap4 = -1, cmap12 = -1;
        int subtables = U16(d, cmap + 2);
        for (int i = 0; i < subtables; i++)
        {
            int rec = cmap + 4 + 8 * i;
            int platform = U16(d, rec), encoding = U16(d, rec + 2);
            int off = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(rec + 4, 4));
            int format = U16(d, off);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            if (format == 4 && cmap4 < 0) cmap4 = off;
            if (format == 12 && cmap12 < 0) cmap12 = off;
        }
        // The lookups read these tables as texts are laid out: a table that runs past the end of the file is not used.
        if (cmap4 >= 0 && (long)cmap4 + 16 + 4L * U16(d, cmap4 + 6) > d.Length) cmap4 = -1;
        if (cmap12 >= 0 && (long)cmap12 + 16 + 12L * BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(cmap12 + 12, 4)) > d.Length) cmap12 = -1;
        if ((cmap4 < 0 && cmap12 < 0) || upem <= 0 || nh <= 0 || (long)hmtx + 4L * nh > d.Length) return null;
        return new FontMetrics(d, upem, ascent, descent, gap, hmtx, nh, cmap4, cmap12);
    }

    /// <summary>Whether the font has a glyph for the character.</summary>
    public bool HasGlyph(int codepoint)
    {
        if ((uint)codepoint < 65536)
        {
            byte h = _bmpHas[codepoint];
            if (h == 0)
            {
                h = GlyphIndex(codepoint) != 0 ? (byte)2 : (byte)1;
                _bmpHas[codepoint] = h;
            }
            return h == 2;
        }
        return GlyphIndex(codepoint) != 0;
    }

    /// <summary>How far the character moves the pen, as a fraction of the font size.</summary>
    public float AdvanceEm(int codepoint)
    {
        if ((uint)codepoint < 65536)
        {
            float a = _bmpAdvance[codepoint];
            if (float.IsNaN(a)) _bmpAdvance[codepoint] = a = ReadAdvance(codepoint);
            return a;
        }
        if (!_otherAdvance.TryGetValue(codepoint, out float v)) _otherAdvance[codepoint] = v = ReadAdvance(codepoint);
        return v;
    }

    private float ReadAdvance(int codepoint)
    {
        int glyph = GlyphIndex(codepoint);
        // Glyphs past the last metric share it; so does a glyph number the map gives out of range.
        int metric = glyph < 0 || glyph >= _numberOfHMetrics ? _numberOfHMetrics - 1 : glyph;
        return U16(_data, _hmtx + 4 * metric) / (float)UnitsPerEm;
    }

    private int GlyphIndex(int cp)
    {
        if (_cmap12 >= 0) return Format12(cp);
        return cp < 65536 ? Format4(cp) : 0;
    }

    private int Format12(int cp)
    {
        var d = _data;
        int groups = (int)BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(_cmap12 + 12, 4));
        int lo = 0, hi = groups - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            int g = _cmap12 + 16 + 12 * mid;
            uint start = BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(g, 4));
            uint end = BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(g + 4, 4));
            if ((uint)cp < start) hi = mid - 1;
            else if ((uint)cp > end) lo = mid + 1;
            else return (int)(BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(g + 8, 4)) + ((uint)cp - start));
        }
        return 0;
    }

    private int Format4(int cp)
    {
        var d = _data;
        int t = _cmap4;
        int segX2 = U16(d, t + 6);
        int ends = t + 14;
        int starts = ends + segX2 + 2;
        int deltas = starts + segX2;
        int offsets = deltas + segX2;
        int lo = 0, hi = segX2 / 2 - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            int end = U16(d, ends + 2 * mid);
            int start = U16(d, starts + 2 * mid);
            if (cp > end) lo = mid + 1;
            else if (cp < start) hi = mid - 1;
            else
            {
                int delta = S16(d, deltas + 2 * mid);
                int rangeOffset = U16(d, offsets + 2 * mid);
                if (rangeOffset == 0) return (cp + delta) & 0xFFFF;
                int at = offsets + 2 * mid + rangeOffset + 2 * (cp - start);
                if (at + 1 >= d.Length) return 0;
                int g = U16(d, at);
                return g == 0 ? 0 : (g + delta) & 0xFFFF;
            }
        }
        return 0;
    }

    private static int U16(byte[] d, int at) => (d[at] << 8) | d[at + 1];

    private static int S16(byte[] d, int at) => (short)((d[at] << 8) | d[at + 1]);
}
