using Platform;
using Platform.Rendering;

namespace Vantor.Display;

/// <summary>A render target held in memory: a colour and a depth per pixel, drawn into by the portrait camera and read
/// back into a texture.</summary>
public sealed class PortraitTarget
{
    public readonly int Width, Height;
    public readonly byte[] Rgba;
    public readonly float[] Depth;

    public PortraitTarget(int width, int height)
    {
        Width = width;
        Height = height;
        Rgba = new byte[width * height * 4];
        Depth = new float[width * height];
    }

    /// <summary>The pixels of the rectangle (0, 0, width, height) read back into a new texture, rows bottom first as drawn.</summary>
    public Texture2D ReadPixels(string name) => new(name, Width, Height, (byte[])Rgba.Clone(), repeat: false, mipmaps: false);
}
