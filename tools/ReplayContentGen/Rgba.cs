namespace ReplayContentGen;

/// <summary>An 8-bit colour with alpha.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static Rgba Hex(uint rgb, byte a = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, a);

    /// <summary>The colour with each channel scaled (above 1 lightens, below darkens).</summary>
    public Rgba Scaled(double f) => new(Ch(R * f), Ch(G * f), Ch(B * f), A);

    /// <summary>The colour moved towards white by t.</summary>
    public Rgba Lighter(double t) => new(Ch(R + (255 - R) * t), Ch(G + (255 - G) * t), Ch(B + (255 - B) * t), A);

    private static byte Ch(double v) => (byte)Math.Clamp((int)Math.Round(v, MidpointRounding.AwayFromZero), 0, 255);
}
