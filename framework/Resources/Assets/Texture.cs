/// <summary>A picture as stored in the content (PNG), with its size in pixels.</summary>
public sealed class Texture : Asset
{
    public Texture(string name, byte[] png, int width, int height) : base(name)
    {
        bytes = png;
        this.width = width;
        this.height = height;
    }

    public byte[] bytes { get; }
    public int width { get; }
    public int height { get; }

    /// <summary>Reads the size from a PNG header; null when the data is no PNG.</summary>
    public static Texture? FromPng(string name, byte[] png)
    {
        ReadOnlySpan<byte> sig = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (png.Length < 24 || !png.AsSpan(0, 8).SequenceEqual(sig)) return null;
        int w = (png[16] << 24) | (png[17] << 16) | (png[18] << 8) | png[19];
        int h = (png[20] << 24) | (png[21] << 16) | (png[22] << 8) | png[23];
        return new Texture(name, png, w, h);
    }
}
