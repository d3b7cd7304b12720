namespace ReplayContentGen;

/// <summary>Repeatable pseudo-random values from integer keys, so regenerated content never changes.</summary>
public static class Noise
{
    /// <summary>A value in [0, 1) that depends only on the keys.</summary>
    public static double Unit(int a, int b = 0, int c = 0, int d = 0)
    {
        ulong x = 0x9E3779B97F4A7C15UL;
        x = Mix(x ^ (uint)a);
        x = Mix(x ^ ((ulong)(uint)b << 1));
        x = Mix(x ^ ((ulong)(uint)c << 2));
        x = Mix(x ^ ((ulong)(uint)d << 3));
        return (x >> 11) * (1.0 / (1UL << 53));
    }

    /// <summary>A value in [-amplitude, amplitude) that depends only on the keys.</summary>
    public static double Signed(double amplitude, int a, int b = 0, int c = 0, int d = 0) =>
        (Unit(a, b, c, d) * 2 - 1) * amplitude;

    private static ulong Mix(ulong z)
    {
        z += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
