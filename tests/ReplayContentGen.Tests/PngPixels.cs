/*
 * Decodes a PNG by hand: Read walks the chunks, joins the IDAT bodies, inflates them as one zlib
 * stream and undoes the row filters, with Paeth as the predictor for filter 4.
 */
using System.IO.Compression;

namespace ReplayContentGen.Tests;

/// <summary>Reads an 8-bit RGBA PNG file back into its pixels, to compare pictures whatever the compressor made of them.</summary>
internal static class PngPixels
{
    public static (int Width, int Height, byte[] Rgba) Read(string path)
    {
        byte[] data = File.ReadAllBytes(path);
        int pos = 8, width = 0, height = 0;
        var idat = new MemoryStream();
        // Chunks follow the 8-byte signature, each a big-endian length, a type, the body and a
        // 4-byte checksum, which is stepped over.
        while (pos + 8 <= data.Length)
        {
            int len = (data[pos] << 24) | (data[pos + 1] << 16) | (data[pos + 2] << 8) | data[pos + 3];
            string type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            int body = pos + 8;
            if (type == "IHDR")
            {
                width = (data[body] << 24) | (data[body + 1] << 16) | (data[body + 2] << 8) | data[body + 3];
                height = (data[body + 4] << 24) | (data[body + 5] << 16) | (data[body + 6] << 8) | data[body + 7];
                if (data[body + 8] != 8 || data[body + 9] != 6) throw new InvalidDataException(path + " is not an 8-bit RGBA PNG");
            }
            else if (type == "IDAT") idat.Write(data, body, len);
            pos = body + len + 4;
        }
        // IDAT chunks may cut the stream at any byte, so inflating waits until they are joined.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        byte[] bytes = raw.ToArray();
        int stride = width * 4;
        var pixels = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            // A filter byte precedes each row, hence stride + 1.
            int filter = bytes[y * (stride + 1)];
            for (int i = 0; i < stride; i++)
            {
                // Left, upper and upper-left bytes, already decoded; one pixel is 4 bytes, and
                // beyond the edge counts as 0.
                int a = i >= 4 ? pixels[y * stride + i - 4] : 0;
                int b = y > 0 ? pixels[(y - 1) * stride + i] : 0;
                int c = i >= 4 && y > 0 ? pixels[(y - 1) * stride + i - 4] : 0;
                int add = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException("bad PNG filter in " + path),
                };
                // The cast wraps modulo 256: 250 + 10 gives 4.
                pixels[y * stride + i] = (byte)(bytes[y * (stride + 1) + 1 + i] + add);
            }
        }
        return (width, height, pixels);
    }

    private static int Paeth(int a, int b, int c)
    {
        // Ties prefer a, then b. For 10, 20, 10, p is 20 and b wins.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
