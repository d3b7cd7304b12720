namespace Platform.Rendering;

/// <summary>The last drawn frame of the window, read back for captures; the window host fills it at the end of each
/// frame in which a capture asked for it, and tests may set a frame of their own.</summary>
public static class ScreenBuffer
{
    /// <summary>A capture wants the pixels of the frame being drawn.</summary>
    public static bool Wanted { get; private set; }

    public static int Width { get; private set; }
    public static int Height { get; private set; }

    /// <summary>RGBA bytes row by row from the top; empty until a frame was read back.</summary>
    public static byte[] Pixels { get; private set; } = Array.Empty<byte>();

    /// <summary>Asks the window host to read back the frame now being drawn (before the end-of-frame routines run).</summary>
    public static void Request() => Wanted = true;

    /// <summary>Keeps a frame's pixels (by the window host, or by a test).</summary>
    public static void Set(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException($"a {width}x{height} frame needs {width * height * 4} bytes");
        Width = width;
        Height = height;
        Pixels = rgba;
        Wanted = false;
    }
}
