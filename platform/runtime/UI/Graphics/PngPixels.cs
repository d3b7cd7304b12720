using System.IO.Compression;

namespace Platform.UI;

/// <summary>Reads the pixels of a PNG picture file, for the UI parts that look at them (pointer hits on opaque pixels only, a scratch-off cover).</summary>
/// <remarks>
/// Non-interlaced pictures of 8 bits per channel: grey, grey with alpha, RGB, RGBA and palette (with its transparency).
/// Other pictures, and files that cannot be read, give none. Pictures read once are kept for the process.
/// </remarks>
public static class PngPixels
{
    private static readonly Dictionary<string, Platform.Rendering.Texture2D?> s_cache = new(StringComparer.Ordinal);

    /// <summary>The picture of a file as RGBA rows from the top; none when it cannot be read.</summary>
    public static Platform.Rendering.Texture2D? Load(string path)
    {
        lock (s_cache)
        {
            if (s_cache.TryGetValue(path, out var held)) return held;
            Platform.Rendering.Texture2D? tex = null;
            try
            {
                if (File.Exists(path)) tex = Decode(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                tex = null;
            }
            s_cache[path] = tex;
            return tex;
        }
    }

    /// <summary>Decodes PNG bytes; none for a picture of a kind it does not read.</summary>
    public static Platform.Rendering.Texture2D? Decode(string name, byte[] png)
    {
        ReadOnlySpan<byte> sig = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (png.Length < 33 || !png.AsSpan(0, 8).SequenceEqual(sig)) return null;
        int width = 0, height = 0, depth = 0, type = 0, interlace = 0;
        byte[]? palette = null, alpha = null;
        using var idat = new MemoryStream();
        int p = 8;
        while (p + 8 <= png.Length)
        {
            int len = (png[p] << 24) | (png[p + 1] << 16) | (png[p + 2] << 8) | png[p + 3];
            if (len < 0 || p + 12 + len > png.Length) return null;
            var kind = png.AsSpan(p + 4, 4);
            var data = png.AsSpan(p + 8, len);
            if (kind.SequenceEqual("IHDR"u8))
            {
                width = (data[0] << 24) | (data[1] << 16) | (data[2] << 8) | data[3];
                height = (data[4] << 24) | (data[5] << 16) | (data[6] << 8) | data[7];
                depth = data[8];
                type = data[9];
                interlace = data[12];
            }
            else if (kind.SequenceEqual("PLTE"u8)) palette = data.ToArray();
            else if (kind.SequenceEqual("tRNS"u8)) alpha = data.ToArray();
            else if (kind.SequenceEqual("IDAT"u8)) idat.Write(data);
            else if (kind.SequenceEqual("IEND"u8)) break;
            p += 12 + len;
        }
        if (width <= 0 || height <= 0 || depth != 8 || interlace != 0) return null;
        int channels = type switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        if (channels == 0 || (type == 3 && palette is null)) return null;
        int stride = width * channels;
        var raw = new byte[(stride + 1) * height];
        idat.Position = 0;
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
        {
            int read = 0;
            while (read < raw.Length)
            {
                int n = z.Read(raw, read, raw.Length - read);
                if (n <= 0) return null;
                read += n;
            }
        }
        var rows = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            int f = raw[y * (stride + 1)];
            int src = y * (stride + 1) + 1, dst = y * stride;
            for (int x = 0; x < stride; x++)
            {
                int a = x >= channels ? rows[dst + x - channels] : 0;
                int b = y > 0 ? rows[dst - stride + x] : 0;
                int c = x >= channels && y > 0 ? rows[dst - stride + x - channels] : 0;
                int v = raw[src + x];
                rows[dst + x] = f switch
                {
                    1 => (byte)(v + a),
                    2 => (byte)(v + b),
                    3 => (byte)(v + ((a + b) >> 1)),
                    4 => (byte)(v + Paeth(a, b, c)),
                    _ => (byte)v,
                };
            }
        }
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < width * height; i++)
        {
            int o = i * 4, s = i * channels;
            switch (type)
            {
                case 0: rgba[o] = rgba[o + 1] = rgba[o + 2] = rows[s]; rgba[o + 3] = 255; break;
                case 4: rgba[o] = rgba[o + 1] = rgba[o + 2] = rows[s]; rgba[o + 3] = rows[s + 1]; break;
                case 2: rgba[o] = rows[s]; rgba[o + 1] = rows[s + 1]; rgba[o + 2] = rows[s + 2]; rgba[o + 3] = 255; break;
                case 6: rgba[o] = rows[s]; rgba[o + 1] = rows[s + 1]; rgba[o + 2] = rows[s + 2]; rgba[o + 3] = rows[s + 3]; break;
                default:
                    int k = rows[s];
                    if (k * 3 + 2 < palette!.Length)
                    {
                        rgba[o] = palette[k * 3];
                        rgba[o + 1] = palette[k * 3 + 1];
                        rgba[o + 2] = palette[k * 3 + 2];
                    }
                    rgba[o + 3] = alpha is not null && k < alpha.Length ? alpha[k] : (byte)255;
                    break;
            }
        }
        return new Platform.Rendering.Texture2D(name, width, height, rgba, repeat: false, mipmaps: false);
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
