/*
 * Checks that font files are measured correctly when sound and handled without a crash when
 * damaged. Sound builds a tiny font in memory, byte by byte; a test writes it, or a damaged copy,
 * to _file and reads it back through FontMetrics.Load. The damage test makes random edits and
 * accepts two outcomes: Load returns null, or the lookups give a finite width for each character
 * in s_characters. Dispose removes the file after each test.
 */
using System.Buffers.Binary;
using CsCheck;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>
/// Font files as the disk hands them over, damaged: a font is refused when it is read, or measures every character
/// without reading past its tables; the lookups run as texts are laid out, long after the file was read.
/// </summary>
public sealed class FontMetricsTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test instance a file of its own, so runs at the same time do not
    /// overwrite each other.
    /// </summary>
    private readonly string _file = Path.Combine(Path.GetTempPath(), "font-tests-" + Guid.NewGuid().ToString("N") + ".ttf");

    public void Dispose() => File.Delete(_file);

    // A font of the four tables the measures read: head, hhea, hmtx (3 metrics) and a format-4 map of 'A' and 'B'.
    private static byte[] Sound()
    {
        var head = new byte[54];
        // The units per em: the other measures are divided by this 1000, so 600 units become 0.6
        // em.
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(18), 1000);
        var hhea = new byte[36];
        // Ascent 800 and descent -200 span 1000 units, which gives the line height of 1.0 em that
        // the test expects.
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(4), 800);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(6), -200);
        BinaryPrimitives.WriteUInt16BigEndian(hhea.AsSpan(34), 3);
        var hmtx = new byte[12];
        // Widths of 500, 600 and 700 for glyphs 0, 1 and 2, each in a record of 4 bytes.
        for (int i = 0; i < 3; i++) BinaryPrimitives.WriteUInt16BigEndian(hmtx.AsSpan(4 * i), (ushort)(500 + 100 * i));
        // A header of 4 bytes, one encoding record of 8, then the map at offset 12: 16 bytes of
        // fixed fields and four arrays of two 2-byte entries.
        var cmap = new byte[4 + 8 + 16 + 4 * 4];
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(4), 3);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(6), 1);
        BinaryPrimitives.WriteUInt32BigEndian(cmap.AsSpan(8), 12);
        Span<byte> t = cmap.AsSpan(12);
        BinaryPrimitives.WriteUInt16BigEndian(t, 4);
        BinaryPrimitives.WriteUInt16BigEndian(t[6..], 4); // two segments
        BinaryPrimitives.WriteUInt16BigEndian(t[14..], 'B');
        BinaryPrimitives.WriteUInt16BigEndian(t[16..], 0xFFFF);
        BinaryPrimitives.WriteUInt16BigEndian(t[20..], 'A');
        BinaryPrimitives.WriteUInt16BigEndian(t[22..], 0xFFFF);
        // The delta is added to the character code: 'A' becomes glyph 1 and 'B' glyph 2. In the
        // closing segment 0xFFFF + 1 wraps to glyph 0, the missing one.
        BinaryPrimitives.WriteInt16BigEndian(t[24..], (short)(1 - 'A'));
        BinaryPrimitives.WriteInt16BigEndian(t[26..], 1);
        var tables = new (string Tag, byte[] Data)[] { ("cmap", cmap), ("head", head), ("hhea", hhea), ("hmtx", hmtx) };
        var font = new List<byte>(new byte[12 + 16 * tables.Length]);
        BinaryPrimitives.WriteUInt16BigEndian(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(font)[4..], (ushort)tables.Length);
        for (int i = 0; i < tables.Length; i++)
        {
            // The span is taken anew in each round and used up before AddRange, which can move the
            // list's storage and leave an older span pointing at the old array.
            var rec = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(font).Slice(12 + 16 * i, 16);
            System.Text.Encoding.ASCII.GetBytes(tables[i].Tag).CopyTo(rec);
            // The table is appended right after this, so the present length is its offset.
            BinaryPrimitives.WriteUInt32BigEndian(rec[8..], (uint)font.Count);
            BinaryPrimitives.WriteUInt32BigEndian(rec[12..], (uint)tables[i].Data.Length);
            font.AddRange(tables[i].Data);
        }
        return font.ToArray();
    }

    /// <summary>
    /// Mapped and unmapped characters, the edges of the 16-bit range that the map can hold, and
    /// codes above it up to the last one in Unicode.
    /// </summary>
    private static readonly int[] s_characters = { 0, ' ', 'A', 'B', 'C', 0x4E2D, 0xFFFE, 0xFFFF, 0x10000, 0x1F600, 0x10FFFF };

    [Fact]
    public void SoundFont_MeasuresItsCharacters()
    {
        File.WriteAllBytes(_file, Sound());
        FontMetrics f = FontMetrics.Load(_file)!;
        Assert.True(f.HasGlyph('A') && f.HasGlyph('B') && !f.HasGlyph('C'));
        // 'C' has no glyph and takes the width of glyph 0, 500 / 1000 = 0.5.
        Assert.Equal((0.6f, 0.7f, 0.5f), (f.AdvanceEm('A'), f.AdvanceEm('B'), f.AdvanceEm('C')));
        Assert.Equal(1.0f, f.LineHeightEm);
    }

    [Fact]
    public void DamagedFont_IsRefused_OrMeasuresEveryCharacterWithinItsTables()
    {
        byte[] sound = Sound();
        var edit = Gen.Select(Gen.Int[0, 3], Gen.Int[0, sound.Length - 1], Gen.Byte, (kind, at, value) => (kind, at, value));
        // One to three edits per sample, run on one thread because the samples share _file.
        edit.Array[1, 3].Sample(edits =>
        {
            byte[] font = (byte[])sound.Clone();
            foreach (var (kind, at, value) in edits)
            {
                // Positions are drawn for the full length, so after a cut a later edit may point
                // past the end and is passed over.
                if (at >= font.Length) continue;
                if (kind == 0) font[at] ^= (byte)(1 << (value & 7));
                else if (kind == 1) font[at] = value;
                else if (kind == 2) font[at] = 0xFF; // a count or offset at its largest
                else font = font[..at];
            }
            File.WriteAllBytes(_file, font);
            FontMetrics? f = FontMetrics.Load(_file);
            if (f == null) return;
            foreach (int c in s_characters)
            {
                // The answer does not matter here; the call must just not throw.
                f.HasGlyph(c);
                Assert.True(float.IsFinite(f.AdvanceEm(c)));
            }
        }, seed: new PCG(7, 20260401).ToString(), iter: 3000, threads: 1);
    }
}
