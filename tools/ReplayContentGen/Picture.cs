namespace ReplayContentGen;

/// <summary>An RGBA picture being drawn: straight (not premultiplied) 8-bit channels, rows from the top.</summary>
public sealed class Picture
{
    public Picture(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>R, G, B, A per pixel, row by row from the top.</summary>
    public byte[] Pixels { get; }

    public void Set(int x, int y, Rgba c)
    {
        int i = (y * Width + x) * 4;
        Pixels[i] = c.R;
        Pixels[i + 1] = c.G;
        Pixels[i + 2] = c.B;
        Pixels[i + 3] = c.A;
    }

    /// <summary>Lays a colour over the pixel with a coverage from 0 to 1 (the colour's own alpha included).</summary>
    public void Blend(int x, int y, Rgba c, double coverage)
    {
        double a = Math.Clamp(coverage, 0.0, 1.0) * c.A / 255.0;
        if (a <= 0.0) return;
        int i = (y * Width + x) * 4;
        double da = Pixels[i + 3] / 255.0;
        double outA = a + da * (1.0 - a);
        for (int k = 0; k < 3; k++)
        {
            double src = (k == 0 ? c.R : k == 1 ? c.G : c.B) / 255.0;
            double dst = Pixels[i + k] / 255.0;
            double v = outA <= 0.0 ? 0.0 : (src * a + dst * da * (1.0 - a)) / outA;
            Pixels[i + k] = ToByte(v);
        }
        Pixels[i + 3] = ToByte(outA);
    }

    private static byte ToByte(double v) => (byte)Math.Clamp((int)Math.Round(v * 255.0, MidpointRounding.AwayFromZero), 0, 255);
}
