namespace UI.Tests;

/// <summary>Writes small baseline JPEG pictures made of flat 8 by 8 blocks, for the web image tests to serve.</summary>
/// <remarks>Each block keeps only its mean (its DC term, quantised by 1), so a decoder gives every block back flat,
/// with the colour it was given up to the rounding of the YCbCr conversion. Its Huffman tables are its own: twelve
/// four-bit DC codes and the end-of-block code alone for the AC terms.</remarks>
internal static class TinyJpeg
{
    /// <summary>A picture of <paramref name="blocksWide"/> by <paramref name="blocksHigh"/> blocks, coloured by (block x, block y).</summary>
    public static byte[] Encode(int blocksWide, int blocksHigh, Func<int, int, (byte R, byte G, byte B)> colour, int? claimedWidth = null, int? claimedHeight = null)
    {
        var o = new List<byte> { 0xFF, 0xD8 };
        // One quantisation table of ones.
        o.AddRange(new byte[] { 0xFF, 0xDB, 0x00, 0x43, 0x00 });
        for (int i = 0; i < 64; i++) o.Add(1);
        int w = claimedWidth ?? blocksWide * 8, h = claimedHeight ?? blocksHigh * 8;
        o.AddRange(new byte[] { 0xFF, 0xC0, 0x00, 0x11, 0x08, (byte)(h >> 8), (byte)h, (byte)(w >> 8), (byte)w, 0x03 });
        for (byte c = 1; c <= 3; c++) o.AddRange(new byte[] { c, 0x11, 0x00 });
        // DC table 0: the twelve size categories, four bits each. AC table 0: the end of block alone, one bit.
        o.AddRange(new byte[] { 0xFF, 0xC4, 0x00, 0x1F, 0x00, 0, 0, 0, 12, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 });
        for (byte v = 0; v < 12; v++) o.Add(v);
        o.AddRange(new byte[] { 0xFF, 0xC4, 0x00, 0x14, 0x10, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0x00 });
        o.AddRange(new byte[] { 0xFF, 0xDA, 0x00, 0x0C, 0x03, 0x01, 0x00, 0x02, 0x00, 0x03, 0x00, 0x00, 0x3F, 0x00 });
        var bits = new BitWriter(o);
        var last = new int[3];
        for (int by = 0; by < blocksHigh; by++)
            for (int bx = 0; bx < blocksWide; bx++)
            {
                var (r, g, b) = colour(bx, by);
                double y = 0.299 * r + 0.587 * g + 0.114 * b;
                double cb = 128 - 0.168736 * r - 0.331264 * g + 0.5 * b;
                double cr = 128 + 0.5 * r - 0.418688 * g - 0.081312 * b;
                double[] comps = { y, cb, cr };
                for (int c = 0; c < 3; c++)
                {
                    int dc = (int)Math.Round(8 * (comps[c] - 128));
                    int diff = dc - last[c];
                    last[c] = dc;
                    int size = diff == 0 ? 0 : 32 - System.Numerics.BitOperations.LeadingZeroCount((uint)Math.Abs(diff));
                    bits.Write(size, 4);
                    if (size > 0) bits.Write(diff > 0 ? diff : diff + (1 << size) - 1, size);
                    bits.Write(0, 1);
                }
            }
        bits.Flush();
        o.AddRange(new byte[] { 0xFF, 0xD9 });
        return o.ToArray();
    }

    private sealed class BitWriter(List<byte> output)
    {
        private int _acc, _count;

        public void Write(int value, int length)
        {
            for (int i = length - 1; i >= 0; i--)
            {
                _acc = (_acc << 1) | ((value >> i) & 1);
                if (++_count == 8) Emit();
            }
        }

        public void Flush()
        {
            while (_count != 0) Write(1, 1);
        }

        private void Emit()
        {
            output.Add((byte)_acc);
            if (_acc == 0xFF) output.Add(0);
            _acc = 0;
            _count = 0;
        }
    }
}
