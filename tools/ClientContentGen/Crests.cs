using ReplayContentGen;

namespace ClientContentGen;

/// <summary>The clubs' crests: a shield in the club's colours with a trim and the club's emblem (Harbour's anchor,
/// Quarry's peaks, Riverside's waves, Ironbridge's arch), drawn with smooth edges as 128 by 128 pictures.</summary>
public static class Crests
{
    private const int Size = 128;
    // Samples per pixel side: edges are the share of a 4 by 4 grid that lies inside a shape.
    private const int Grid = 4;

    /// <summary>Whether a point (0 to 1 across and down the picture) lies inside a shape.</summary>
    private delegate bool Shape(double x, double y);

    public static IEnumerable<(string Path, byte[] Png)> All()
    {
        yield return (Squads.Harbour.Crest + ".png", Draw(Rgba.Hex(0xD94141), Rgba.Hex(0xF8FAFC), Rgba.Hex(0xF8FAFC), Anchor));
        yield return (Squads.Quarry.Crest + ".png", Draw(Rgba.Hex(0xE5E7EB), Rgba.Hex(0x1F2A3A), Rgba.Hex(0x44546A), Peaks));
        yield return (Squads.Riverside.Crest + ".png", Draw(Rgba.Hex(0x1D5FAF), Rgba.Hex(0xF5C542), Rgba.Hex(0xF8FAFC), Waves));
        yield return (Squads.Ironbridge.Crest + ".png", Draw(Rgba.Hex(0x2E3440), Rgba.Hex(0xE07A2E), Rgba.Hex(0xE07A2E), Arch));
    }

    private static byte[] Draw(Rgba field, Rgba trim, Rgba emblem, Shape sign)
    {
        var p = new Picture(Size, Size);
        Paint(p, (x, y) => Shield(x, y, 0.0), trim);
        Paint(p, (x, y) => Shield(x, y, 0.055), field);
        // A lighter band across the top, as a shield's chief.
        Paint(p, (x, y) => y < 0.3 && Shield(x, y, 0.055), field.Lighter(0.18));
        Paint(p, (x, y) => y > 0.285 && y < 0.305 && Shield(x, y, 0.055), trim);
        Paint(p, sign, emblem);
        return Png.Encode(p);
    }

    private static void Paint(Picture p, Shape shape, Rgba colour)
    {
        for (int py = 0; py < Size; py++)
            for (int px = 0; px < Size; px++)
            {
                int inside = 0;
                for (int j = 0; j < Grid; j++)
                    for (int i = 0; i < Grid; i++)
                        if (shape((px + (i + 0.5) / Grid) / Size, (py + (j + 0.5) / Grid) / Size)) inside++;
                if (inside > 0) p.Blend(px, py, colour, inside / (double)(Grid * Grid));
            }
    }

    // A heater shield: straight sides down to 55 %, then curving to a point; inset shrinks it by a margin.
    private static bool Shield(double x, double y, double inset)
    {
        double top = 0.06 + inset, bottom = 0.96 - inset * 1.6, half = 0.42 - inset, cx = 0.5;
        if (y < top || y > bottom) return false;
        double bend = 0.55;
        if (y <= bend) return Math.Abs(x - cx) <= half;
        double t = (y - bend) / (bottom - bend);
        return Math.Abs(x - cx) <= half * Math.Sqrt(Math.Max(0, 1 - t * t * t));
    }

    private static bool Disc(double x, double y, double cx, double cy, double r) => (x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r;

    private static bool Ring(double x, double y, double cx, double cy, double r, double w) => Disc(x, y, cx, cy, r) && !Disc(x, y, cx, cy, r - w);

    private static bool Box(double x, double y, double l, double t, double r, double b) => x >= l && x <= r && y >= t && y <= b;

    // Is (x, y) inside the triangle a, b, c?
    private static bool Tri(double x, double y, (double X, double Y) a, (double X, double Y) b, (double X, double Y) c)
    {
        double d1 = (x - b.X) * (a.Y - b.Y) - (a.X - b.X) * (y - b.Y);
        double d2 = (x - c.X) * (b.Y - c.Y) - (b.X - c.X) * (y - c.Y);
        double d3 = (x - a.X) * (c.Y - a.Y) - (c.X - a.X) * (y - a.Y);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }

    // Harbour: a ship's anchor with its ring, stock, shank and the two arms ending in flukes.
    private static bool Anchor(double x, double y) =>
        Ring(x, y, 0.5, 0.36, 0.065, 0.03)
        || Box(x, y, 0.335, 0.43, 0.665, 0.47)
        || Box(x, y, 0.478, 0.42, 0.522, 0.8)
        || (Ring(x, y, 0.5, 0.6, 0.22, 0.045) && y > 0.62)
        || Tri(x, y, (0.24, 0.56), (0.33, 0.63), (0.26, 0.69))
        || Tri(x, y, (0.76, 0.56), (0.67, 0.63), (0.74, 0.69));

    // Quarry: two rock peaks over a ledge of cut stone.
    private static bool Peaks(double x, double y) =>
        Tri(x, y, (0.2, 0.68), (0.42, 0.36), (0.62, 0.68))
        || Tri(x, y, (0.44, 0.68), (0.63, 0.44), (0.8, 0.68))
        || (Box(x, y, 0.22, 0.72, 0.78, 0.8) && !Box(x, y, 0.49, 0.72, 0.51, 0.8));

    // Riverside: three waves.
    private static bool Waves(double x, double y)
    {
        if (x < 0.2 || x > 0.8) return false;
        for (int k = 0; k < 3; k++)
        {
            double centre = 0.44 + k * 0.13 + 0.03 * Math.Sin((x - 0.2) * Math.PI * 5);
            if (Math.Abs(y - centre) < 0.03) return true;
        }
        return false;
    }

    // Ironbridge: a bridge's arch on two piers under its deck.
    private static bool Arch(double x, double y) =>
        Box(x, y, 0.2, 0.42, 0.8, 0.47)
        || (Ring(x, y, 0.5, 0.74, 0.26, 0.05) && y < 0.74)
        || Box(x, y, 0.24, 0.47, 0.29, 0.76)
        || Box(x, y, 0.71, 0.47, 0.76, 0.76)
        || Box(x, y, 0.47, 0.47, 0.53, 0.5);
}
