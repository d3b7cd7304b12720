/*
 * Turns PNG bytes into a top-down RGBA array in one pass through Decode, which keeps nothing
 * between calls. It walks the chunks to gather the header, the palette and the joined compressed
 * data, then checks these before it inflates anything. The inflated rows are unfiltered, with
 * Paeth helping for filter 4, and last each pixel is widened to four bytes. Input it refuses ends
 * in an InvalidDataException.
 */
using System.IO.Compression;

namespace Platform.Rendering;

/// <summary>Reads a PNG picture into RGBA bytes, row by row from the top: 8-bit grey, grey with alpha, RGB, RGBA and
/// palette pictures without interlacing (what the content's generators and common tools write).</summary>
internal static class PngDecoder
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <exception cref="InvalidDataException">The bytes are no PNG this reader takes; the message says why.</exception>
    public static (int Width, int Height, byte[] Rgba) Decode(ReadOnlySpan<byte> png)
    {
        if (png.Length < 8 || !png[..8].SequenceEqual(Signature)) throw new InvalidDataException("not a PNG picture");
        // Without a header chunk the sizes stay 0, and the size check after the loop refuses the
        // picture.
        int width = 0, height = 0, depth = 0, colorType = -1, interlace = 0;
        byte[]? palette = null, paletteAlpha = null;
        using var compressed = new MemoryStream();
        int at = 8;
        // A chunk starts with four bytes of length and four of type, so fewer than 8 remaining
        // bytes end the walk without an error.
        while (at + 8 <= png.Length)
        {
            // The length is big-endian; a set top bit makes it negative, which the check below
            // refuses.
            int length = (png[at] << 24) | (png[at + 1] << 16) | (png[at + 2] << 8) | png[at + 3];
            string type = System.Text.Encoding.ASCII.GetString(png.Slice(at + 4, 4));
            // The 12 counts length, type and checksum, four bytes each. The sum is made in long
            // because a length near the int limit would overflow. A 13-byte header chunk at 8 puts
            // the next chunk at 33.
            if (length < 0 || (long)at + 12 + length > png.Length) throw new InvalidDataException($"the PNG chunk {type} runs past the end");
            var data = png.Slice(at + 8, length);
            switch (type)
            {
                case "IHDR":
                    if (length < 13) throw new InvalidDataException($"the PNG header chunk holds {length} bytes, not 13");
                    width = (data[0] << 24) | (data[1] << 16) | (data[2] << 8) | data[3];
                    height = (data[4] << 24) | (data[5] << 16) | (data[6] << 8) | data[7];
                    depth = data[8];
                    colorType = data[9];
                    interlace = data[12];
                    break;
                case "PLTE": palette = data.ToArray(); break;
                case "tRNS": paletteAlpha = data.ToArray(); break;
                // One zlib stream may be split over several IDAT chunks, so they are joined in
                // file order before inflating.
                case "IDAT": compressed.Write(data); break;
            }
            at += 12 + length;
            // Tested outside the switch, where a break leaves the loop and not just the switch.
            if (type == "IEND") break;
        }
        if (width <= 0 || height <= 0) throw new InvalidDataException("the PNG has no size");
        if (depth != 8 || interlace != 0) throw new InvalidDataException($"PNG pictures of {depth}-bit channels or interlaced are not read");
        // Bytes per pixel in the inflated rows; a palette pixel is a single index byte.
        int channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => throw new InvalidDataException($"the PNG colour type {colorType} is not read") };
        if (colorType == 3 && palette == null) throw new InvalidDataException("the palette PNG has no palette");
        // The sizes come from the file: what they need is checked before anything of that size is made. Deflate
        // writes at most 1032 bytes for one it reads, so a picture that needs more than that of its data cannot be there.
        long rawLength = ((long)width * channels + 1) * height;
        // Both arrays are measured because RGBA can be far larger than the rows: a grey
        // 30000x30000 picture has 900,030,000 raw bytes but needs 3.6 billion as RGBA.
        if ((long)width * height * 4 > Array.MaxLength || rawLength > Array.MaxLength)
            throw new InvalidDataException($"the PNG's size {width}x{height} is beyond what a picture may hold");
        if (rawLength > compressed.Length * 1032 + 1024)
            throw new InvalidDataException("the PNG's picture data ends early");
        // A row's pixel bytes without its leading filter byte, so rows lie stride + 1 apart in raw
        // but stride apart in rows.
        int stride = width * channels;
        var raw = new byte[rawLength];
        // Writing left the position at the end; without the rewind the inflater would find no
        // data.
        compressed.Position = 0;
        using (var z = new ZLibStream(compressed, CompressionMode.Decompress))
        {
            // Read may return less than asked, so it is repeated until raw is full or it returns 0
            // at the end of the data.
            int read = 0, n;
            try
            {
                while (read < raw.Length && (n = z.Read(raw, read, raw.Length - read)) > 0) read += n;
            }
            catch (IOException e)
            {
                // Some damage the decoder reports as an error of its own rather than as damaged data.
                throw new InvalidDataException("the PNG's picture data is damaged (" + e.Message + ")", e);
            }
            if (read < raw.Length) throw new InvalidDataException("the PNG's picture data ends early");
        }
        var rows = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            // Each row names its own filter. For RGB of width 2, stride is 6: row 1 has its filter
            // at raw[7], its pixels from raw[8], and lands at rows[6].
            byte filter = raw[y * (stride + 1)];
            int src = y * (stride + 1) + 1, dst = y * stride;
            for (int x = 0; x < stride; x++)
            {
                // The same channel in the pixel to the left (a), above (b) and above left (c), 0
                // outside the picture. They are read from finished output, so rows must be decoded
                // top down and left to right.
                int a = x >= channels ? rows[dst + x - channels] : 0;
                int b = y > 0 ? rows[dst - stride + x] : 0;
                int c = x >= channels && y > 0 ? rows[dst - stride + x - channels] : 0;
                int v = raw[src + x];
                // The cast wraps modulo 256 as the filters require: 250 + 10 gives 4. The average
                // is taken on ints, so 200 and 100 give 150 with no lost carry.
                rows[dst + x] = filter switch
                {
                    0 => (byte)v,
                    1 => (byte)(v + a),
                    2 => (byte)(v + b),
                    3 => (byte)(v + ((a + b) >> 1)),
                    4 => (byte)(v + Paeth(a, b, c)),
                    _ => throw new InvalidDataException($"the PNG row filter {filter} is unknown"),
                };
            }
        }
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < width * height; i++)
        {
            int s = i * channels, d = i * 4;
            switch (colorType)
            {
                case 0: rgba[d] = rgba[d + 1] = rgba[d + 2] = rows[s]; rgba[d + 3] = 255; break;
                case 4: rgba[d] = rgba[d + 1] = rgba[d + 2] = rows[s]; rgba[d + 3] = rows[s + 1]; break;
                case 2: rgba[d] = rows[s]; rgba[d + 1] = rows[s + 1]; rgba[d + 2] = rows[s + 2]; rgba[d + 3] = 255; break;
                case 6: rgba[d] = rows[s]; rgba[d + 1] = rows[s + 1]; rgba[d + 2] = rows[s + 2]; rgba[d + 3] = rows[s + 3]; break;
                case 3:
                    int k = rows[s];
                    // The last of the colour's three bytes must exist: a 6-byte palette holds
                    // colours 0 and 1, and index 2 would need byte 8.
                    if (k * 3 + 2 >= palette!.Length) throw new InvalidDataException($"the PNG names colour {k} of a palette of {palette.Length / 3}");
                    rgba[d] = palette[k * 3]; rgba[d + 1] = palette[k * 3 + 1]; rgba[d + 2] = palette[k * 3 + 2];
                    // The alpha list may be shorter than the palette; colours past its end are
                    // opaque.
                    rgba[d + 3] = paletteAlpha != null && k < paletteAlpha.Length ? paletteAlpha[k] : (byte)255;
                    break;
            }
        }
        return (width, height, rgba);
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b; another tie order
    /// would decode wrong bytes. For a = 10, b = 20, c = 12 the estimate is 18, the distances are
    /// 8, 2 and 6, and b is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
