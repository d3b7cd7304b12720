/*
 * Unpacks a gzip byte array held wholly in memory and returns its text as bytes. Inflate checks
 * the header, decompresses through GZipStream, then recomputes size and CRC-32 over the output and
 * compares them with the trailer, using a lookup table built once when the type is initialised.
 */
using System.IO.Compression;

/// <summary>Inflates exactly one gzip member and checks its end: a missing or damaged trailer fails.</summary>
internal static class GzipMember
{
    private static readonly uint[] s_crc = MakeTable();

    public static byte[] Inflate(byte[] packed)
    {
        // Eighteen bytes is the least a member can take: a 10-byte header and an 8-byte trailer.
        // This also keeps the trailer offset below from going negative.
        if (packed.Length < 18 || packed[0] != 0x1F || packed[1] != 0x8B) throw new InvalidDataException("the data is no gzip member");
        byte[] output;
        using (var source = new MemoryStream(packed, 0, packed.Length, false))
        using (var gz = new GZipStream(source, CompressionMode.Decompress))
        using (var sink = new MemoryStream())
        {
            gz.CopyTo(sink);
            output = sink.ToArray();
        }
        // The member's last eight bytes: CRC-32 and length of the text it holds.
        int t = packed.Length - 8;
        // Both trailer numbers are stored lowest byte first.
        uint crc = (uint)(packed[t] | packed[t + 1] << 8 | packed[t + 2] << 16 | packed[t + 3] << 24);
        uint size = (uint)(packed[t + 4] | packed[t + 5] << 8 | packed[t + 6] << 16 | packed[t + 7] << 24);
        if (size != (uint)output.Length || crc != Crc32(output)) throw new InvalidDataException("the gzip member is incomplete or damaged");
        return output;
    }

    private static uint Crc32(byte[] data)
    {
        uint c = 0xFFFFFFFF;
        foreach (byte b in data) c = s_crc[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFF;
    }

    private static uint[] MakeTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // One step per bit, lowest first. Entry 128 shifts down to 1 in seven steps, and the
            // eighth gives 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
