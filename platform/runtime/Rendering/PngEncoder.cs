/*
 * Builds a PNG in memory: Encode compresses the unfiltered rows into one zlib stream, then writes
 * the signature and the header, data and end chunks in that order. Chunk frames each with its
 * length and checksum, using a table that is filled once and then only read.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Platform.Rendering;

/// <summary>Writes RGBA (or RGB) bytes, row by row from the top, as a PNG file of 8 bits per channel.</summary>
public static class PngEncoder
{
    private static readonly uint[] s_crc = MakeCrcTable();

    /// <summary>The PNG bytes of a picture; with <paramref name="alpha"/> false the alpha channel is left out.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba, bool alpha = true)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4) throw new ArgumentException($"a {width}x{height} picture needs {width * height * 4} bytes");
        int channels = alpha ? 4 : 3;
        using var raw = new MemoryStream();
        // Disposing the compressor writes its last bytes and the zlib checksum, so this block must
        // end before raw is read.
        using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
        {
            var row = new byte[1 + width * channels];
            for (int y = 0; y < height; y++)
            {
                // Filter 0 means the row's bytes are stored as they are.
                row[0] = 0;
                for (int x = 0; x < width; x++)
                {
                    // The source has four bytes per pixel even when alpha is dropped. At width 2
                    // without alpha, pixel (1, 1) is read from 12 and written at 4, after the
                    // filter byte.
                    int s = (y * width + x) * 4, d = 1 + x * channels;
                    row[d] = rgba[s];
                    row[d + 1] = rgba[s + 1];
                    row[d + 2] = rgba[s + 2];
                    if (alpha) row[d + 3] = rgba[s + 3];
                }
                z.Write(row);
            }
        }
        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        // Bytes 10 to 12 stay 0: standard compression, standard filtering, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        // The colour type must agree with channels: 6 is RGBA, 2 is RGB.
        header[9] = (byte)(alpha ? 6 : 2);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", raw.ToArray());
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    private static void Chunk(Stream to, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        // The length counts the data alone, while the checksum below covers type and data but not
        // the length.
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        to.Write(word);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        to.Write(typeBytes);
        to.Write(data);
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in typeBytes) crc = s_crc[(crc ^ b) & 0xFF] ^ (crc >> 8);
        foreach (byte b in data) crc = s_crc[(crc ^ b) & 0xFF] ^ (crc >> 8);
        BinaryPrimitives.WriteUInt32BigEndian(word, crc ^ 0xFFFFFFFFu);
        to.Write(word);
    }

    /// <summary>
    /// Entry n is the CRC-32 remainder of the byte n, worked out lowest bit first, which lets Chunk
    /// take a whole byte per lookup.
    /// </summary>
    private static uint[] MakeCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }
}
