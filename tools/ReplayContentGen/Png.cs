/*
 * Encode assembles a complete PNG in memory: the signature, then IHDR, one IDAT and an empty IEND,
 * in the order the format requires. Compressed turns the pixels into filtered, zlib-packed rows,
 * and Chunk frames each part with its length and checksum. The CRC table is the only shared state,
 * filled by the type's initialiser and only read afterwards.
 */
using System.IO.Compression;

namespace ReplayContentGen;

/// <summary>Writes a picture as an 8-bit RGBA PNG file.</summary>
public static class Png
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static byte[] Encode(Picture picture)
    {
        using var file = new MemoryStream();
        file.Write(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A });
        var header = new byte[13];
        BigEndian(header, 0, (uint)picture.Width);
        BigEndian(header, 4, (uint)picture.Height);
        // Bit depth 8 with colour type 6 (RGBA) matches the byte layout of Picture.Pixels; the
        // last three header bytes stay zero, which includes no interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", Compressed(picture));
        Chunk(file, "IEND", Array.Empty<byte>());
        return file.ToArray();
    }

    // Each row filtered by its left neighbour ("Sub"), which suits the flat areas of these pictures.
    private static byte[] Compressed(Picture picture)
    {
        int stride = picture.Width * 4;
        // One extra byte per row holds its filter type, so a picture 2 pixels wide has a stride of
        // 8 and rows of 9 bytes.
        var raw = new byte[(stride + 1) * picture.Height];
        for (int y = 0; y < picture.Height; y++)
        {
            int row = y * (stride + 1);
            raw[row] = 1;
            for (int i = 0; i < stride; i++)
            {
                // Four bytes back is the same channel of the previous pixel; a row's first pixel
                // has none and subtracts 0. The difference wraps modulo 256: 10 after 250 is
                // stored as 16.
                byte left = i >= 4 ? picture.Pixels[y * stride + i - 4] : (byte)0;
                raw[row + 1 + i] = (byte)(picture.Pixels[y * stride + i] - left);
            }
        }
        using var output = new MemoryStream();
        // The zlib stream must be closed before ToArray, as closing writes its final block and
        // checksum.
        using (var z = new ZLibStream(output, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(raw);
        return output.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        var length = new byte[4];
        BigEndian(length, 0, (uint)data.Length);
        file.Write(length);
        // The CRC covers type and data but not the length, so those two are joined first.
        var typed = new byte[4 + data.Length];
        for (int i = 0; i < 4; i++) typed[i] = (byte)type[i];
        data.CopyTo(typed, 4);
        file.Write(typed);
        var crc = new byte[4];
        BigEndian(crc, 0, Crc(typed));
        file.Write(crc);
    }

    private static void BigEndian(byte[] into, int at, uint v)
    {
        into[at] = (byte)(v >> 24);
        into[at + 1] = (byte)(v >> 16);
        into[at + 2] = (byte)(v >> 8);
        into[at + 3] = (byte)v;
    }

    private static uint Crc(byte[] data)
    {
        uint c = 0xFFFFFFFF;
        foreach (byte b in data) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFF;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
