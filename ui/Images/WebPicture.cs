using Platform.Rendering;
using StbImageSharp;

/// <summary>A picture as a web server sends it, turned into the PNG bytes the image cache keeps: PNG as it came, JPEG
/// decoded and written again as PNG; anything else is no picture.</summary>
internal static class WebPicture
{
    /// <summary>The largest picture taken, in pixels a side: the resource layer's bound for pictures from the network.</summary>
    public const int MaxSide = ResourceManager.MaxWebPictureSide;

    public static bool IsPng(ReadOnlySpan<byte> data) =>
        data.Length >= 8 && data[0] == 0x89 && data[1] == (byte)'P' && data[2] == (byte)'N' && data[3] == (byte)'G';

    /// <summary>The size in the header chunk that opens every PNG file; none when the header is not there.</summary>
    private static (long Width, long Height)? PngSize(ReadOnlySpan<byte> data)
    {
        if (data.Length < 24 || data[12] != (byte)'I' || data[13] != (byte)'H' || data[14] != (byte)'D' || data[15] != (byte)'R') return null;
        return (System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(data[16..]), System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(data[20..]));
    }

    // A PNG whose pixels read whole (of any depth and interlacing the window draws): one that does not would be kept
    // in the cache and read from there for good.
    private static bool Reads(byte[] png)
    {
        try
        {
            ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
            return true;
        }
        catch (Exception)
        {
            // The bytes come from outside: whatever the decoder makes of a broken picture, it is no picture.
            return false;
        }
    }

    public static bool IsJpeg(ReadOnlySpan<byte> data) => data.Length >= 3 && data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF;

    /// <summary>The PNG bytes of the picture, or null when the data is no PNG or JPEG picture that can be read whole, or
    /// one whose header claims a side beyond <see cref="MaxSide"/>.</summary>
    public static byte[]? ToPng(byte[] data)
    {
        if (IsPng(data)) return PngSize(data) is var (w, h) && w is > 0 and <= MaxSide && h is > 0 and <= MaxSide && Reads(data) ? data : null;
        if (!IsJpeg(data)) return null;
        try
        {
            using (var probe = new MemoryStream(data, writable: false))
            {
                var info = ImageInfo.FromStream(probe);
                if (info is not { } i || i.Width <= 0 || i.Height <= 0 || i.Width > MaxSide || i.Height > MaxSide) return null;
            }
            var image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
            return PngEncoder.Encode(image.Width, image.Height, image.Data, alpha: false);
        }
        catch (Exception)
        {
            // The bytes come from outside: whatever the decoder makes of a broken picture, it is no picture.
            return null;
        }
    }
}
