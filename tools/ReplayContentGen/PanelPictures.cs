namespace ReplayContentGen;

/// <summary>The pictures of the 2D pitch panel: the pitch with its markings, the shirts of the ten kits, the ball and
/// its shadow, the highlight halo, the tactics arrows and the flight arrow's dot and ring.</summary>
/// <remarks>
/// Drawn at the panel's own size (8 pixels per metre) so that the window shows them pixel for pixel; edges are
/// smoothed from distances, so every picture comes out the same on every run.
/// </remarks>
public static class PanelPictures
{
    public const string Folder = "Image/UI/MatchEngine/";
    public const int PixelsPerMetre = 8;
    public const double RunOff = 4.0;
    public const double PitchLength = 110.0;
    public const double PitchWidth = 75.0;

    /// <summary>The kits by shirt id: id to shirt colour. 01, 05, 09 and 10 are light and carry a black number.</summary>
    public static readonly (string Id, uint Colour)[] Kits =
    {
        ("01", 0xF2D230), // yellow, the home goalkeeper's
        ("02", 0x2B2B33), // black, the away goalkeeper's
        ("03", 0x1F5FD1), // blue, the away side's
        ("04", 0xD7262E), // red, the home side's
        ("05", 0xF4F4F4), // white
        ("06", 0x1B2A5C), // navy
        ("07", 0x7A1F3D), // claret
        ("08", 0xE8731C), // orange
        ("09", 0x8CC8F0), // sky blue
        ("10", 0xC9CED6), // silver
    };

    /// <summary>Every picture by its path under the content folder.</summary>
    public static SortedDictionary<string, Picture> All()
    {
        var all = new SortedDictionary<string, Picture>(StringComparer.Ordinal)
        {
            [Folder + "pitch2d.png"] = Pitch(),
            [Folder + "ball.png"] = Ball(),
            [Folder + "ball_shadow.png"] = Shadow(),
            [Folder + "halo.png"] = Halo(),
            [Folder + "arrow_up.png"] = Arrow(up: true),
            [Folder + "arrow_down.png"] = Arrow(up: false),
            [Folder + "flight_dot.png"] = Dot(),
            [Folder + "flight_target.png"] = Target(),
        };
        foreach ((string id, uint colour) in Kits) all[Folder + "2buzheng_dot_" + id + "w.png"] = Shirt(Rgba.Hex(colour));
        return all;
    }

    // ---- coverage from distances (in pixels)

    private static double Edge(double inside) => Math.Clamp(inside + 0.5, 0.0, 1.0);

    private static double Line(double distance, double halfWidth) => Edge(halfWidth - distance);

    private static double Disc(double distance, double radius) => Edge(radius - distance);

    private static double Ring(double distance, double radius, double halfWidth) => Line(Math.Abs(distance - radius), halfWidth);

    private static double Dist(double x, double y, double cx, double cy)
    {
        double dx = x - cx, dy = y - cy;
        return Math.Sqrt(dx * dx + dy * dy);
    }

    private static double Segment(double x, double y, double ax, double ay, double bx, double by)
    {
        double vx = bx - ax, vy = by - ay;
        double t = Math.Clamp(((x - ax) * vx + (y - ay) * vy) / (vx * vx + vy * vy), 0.0, 1.0);
        return Dist(x, y, ax + t * vx, ay + t * vy);
    }

    // ---- the pitch

    private static readonly Rgba StripeA = new(62, 138, 64);
    private static readonly Rgba StripeB = new(55, 127, 58);
    private static readonly Rgba Chalk = new(244, 248, 240, 235);
    private static readonly Rgba Net = new(235, 240, 235, 70);

    /// <summary>The pitch between its lines plus the run-off around it, striped by the mower every 5.5 m.</summary>
    public static Picture Pitch()
    {
        double s = PixelsPerMetre;
        int w = (int)((PitchLength + 2 * RunOff) * s), h = (int)((PitchWidth + 2 * RunOff) * s);
        var p = new Picture(w, h);
        double hw = 1.0;
        for (int py = 0; py < h; py++)
        {
            for (int px = 0; px < w; px++)
            {
                double x = px + 0.5, y = py + 0.5;
                double mx = x / s - RunOff, my = y / s - RunOff;
                Rgba grass = ((int)Math.Floor(mx / 5.5) & 1) == 0 ? StripeA : StripeB;
                bool onPitch = mx >= 0 && mx <= PitchLength && my >= 0 && my <= PitchWidth;
                p.Set(px, py, onPitch ? grass : grass.Scaled(0.84));

                double net = Math.Max(GoalNet(mx, my, 0.0, -2.0), GoalNet(mx, my, PitchLength, PitchLength + 2.0));
                if (net > 0) p.Blend(px, py, Net, net);

                double chalk = Markings(x, y, s, hw);
                if (chalk > 0) p.Blend(px, py, Chalk, chalk);
            }
        }
        return p;
    }

    // The net behind one goal line: a light fill with a mesh every half metre.
    private static double GoalNet(double mx, double my, double line, double back)
    {
        double minX = Math.Min(line, back), maxX = Math.Max(line, back);
        const double top = 37.5 - 3.66, bottom = 37.5 + 3.66;
        if (mx < minX || mx > maxX || my < top || my > bottom) return 0;
        double gx = Math.Abs(mx * 2 - Math.Round(mx * 2)), gy = Math.Abs(my * 2 - Math.Round(my * 2));
        return gx < 0.08 || gy < 0.08 ? 1.6 : 0.7;
    }

    private static double Markings(double x, double y, double s, double hw)
    {
        double P(double metres) => (metres + RunOff) * s;
        double c = 0;
        void Seg(double ax, double ay, double bx, double by) => c = Math.Max(c, Line(Segment(x, y, P(ax), P(ay), P(bx), P(by)), hw));

        const double L = PitchLength, W = PitchWidth, mid = W / 2;
        Seg(0, 0, L, 0);
        Seg(L, 0, L, W);
        Seg(L, W, 0, W);
        Seg(0, W, 0, 0);
        Seg(L / 2, 0, L / 2, W);
        c = Math.Max(c, Ring(Dist(x, y, P(L / 2), P(mid)), 9.15 * s, hw));
        foreach (double spot in new[] { 11.0, L / 2, L - 11.0 }) c = Math.Max(c, Disc(Dist(x, y, P(spot), P(mid)), 0.35 * s));

        foreach (bool left in new[] { true, false })
        {
            double X(double d) => left ? d : L - d;
            Seg(X(0), mid - 20.16, X(16.5), mid - 20.16);
            Seg(X(16.5), mid - 20.16, X(16.5), mid + 20.16);
            Seg(X(16.5), mid + 20.16, X(0), mid + 20.16);
            Seg(X(0), mid - 9.16, X(5.5), mid - 9.16);
            Seg(X(5.5), mid - 9.16, X(5.5), mid + 9.16);
            Seg(X(5.5), mid + 9.16, X(0), mid + 9.16);
            // The arc outside the penalty area.
            double beyond = left ? x - P(16.5) : P(L - 16.5) - x;
            c = Math.Max(c, Ring(Dist(x, y, P(X(11)), P(mid)), 9.15 * s, hw) * Edge(beyond - hw));
            // The goal's frame behind the line, and its posts.
            Seg(X(0), mid - 3.66, X(-2), mid - 3.66);
            Seg(X(-2), mid - 3.66, X(-2), mid + 3.66);
            Seg(X(-2), mid + 3.66, X(0), mid + 3.66);
            c = Math.Max(c, Disc(Dist(x, y, P(X(0)), P(mid - 3.66)), 0.3 * s));
            c = Math.Max(c, Disc(Dist(x, y, P(X(0)), P(mid + 3.66)), 0.3 * s));
        }
        // The corner arcs, inside the pitch.
        foreach ((double cx, double cy) in new[] { (0.0, 0.0), (L, 0.0), (0.0, W), (L, W) })
        {
            double inX = cx == 0 ? x - P(0) : P(L) - x, inY = cy == 0 ? y - P(0) : P(W) - y;
            c = Math.Max(c, Ring(Dist(x, y, P(cx), P(cy)), 1.0 * s, hw) * Edge(inX) * Edge(inY));
        }
        return c;
    }

    // ---- tokens and ball

    /// <summary>A round shirt token of 24 pixels: the kit colour with a darker rim, a dark outline against the grass
    /// and a soft light from the upper left.</summary>
    public static Picture Shirt(Rgba kit)
    {
        const int size = 24;
        const double cx = 12, cy = 12;
        var p = new Picture(size, size);
        Rgba outline = new(12, 20, 12, 170);
        Rgba rim = kit.Scaled(0.68);
        Rgba gloss = new(255, 255, 255, 255);
        for (int py = 0; py < size; py++)
        {
            for (int px = 0; px < size; px++)
            {
                double x = px + 0.5, y = py + 0.5, d = Dist(x, y, cx, cy);
                p.Blend(px, py, outline, Disc(d, 11.6));
                p.Blend(px, py, kit, Disc(d, 10.6));
                p.Blend(px, py, rim, Ring(d, 10.0, 0.75));
                double light = Math.Max(0.0, 1.0 - Dist(x, y, 8.5, 7.5) / 8.5) * 0.22;
                p.Blend(px, py, gloss, light * Disc(d, 9.4));
            }
        }
        return p;
    }

    // Directions of the five patches around the middle one, 72 degrees apart from straight up.
    private static readonly (double X, double Y)[] Patches =
    {
        (0.0, -1.0), (0.9510565, -0.3090170), (0.5877853, 0.8090170), (-0.5877853, 0.8090170), (-0.9510565, -0.3090170),
    };

    /// <summary>A 14-pixel ball: white leather, a dark outline and six dark patches.</summary>
    public static Picture Ball()
    {
        const int size = 14;
        const double c = 7;
        var p = new Picture(size, size);
        Rgba leather = new(246, 246, 244);
        Rgba patch = new(38, 40, 44);
        Rgba edge = new(50, 54, 50);
        for (int py = 0; py < size; py++)
        {
            for (int px = 0; px < size; px++)
            {
                double x = px + 0.5, y = py + 0.5, d = Dist(x, y, c, c);
                double body = Disc(d, 6.3);
                p.Blend(px, py, leather, body);
                double spots = Disc(Dist(x, y, c, c), 1.7);
                foreach ((double dx, double dy) in Patches) spots = Math.Max(spots, Disc(Dist(x, y, c + dx * 4.7, c + dy * 4.7), 1.3));
                p.Blend(px, py, patch, spots * body);
                p.Blend(px, py, edge, Ring(d, 6.1, 0.55));
            }
        }
        return p;
    }

    /// <summary>An 18-pixel soft shadow, darkest in the middle.</summary>
    public static Picture Shadow()
    {
        const int size = 18;
        const double c = 9;
        var p = new Picture(size, size);
        for (int py = 0; py < size; py++)
        {
            for (int px = 0; px < size; px++)
            {
                double d = Dist(px + 0.5, py + 0.5, c, c);
                double t = Math.Clamp((8.6 - d) / 5.6, 0.0, 1.0);
                double smooth = t * t * (3 - 2 * t);
                p.Set(px, py, new Rgba(8, 22, 10, (byte)Math.Round(120 * smooth, MidpointRounding.AwayFromZero)));
            }
        }
        return p;
    }

    /// <summary>A 42-pixel golden ring with a glow, around the highlighted player's token.</summary>
    public static Picture Halo()
    {
        const int size = 42;
        const double c = 21;
        var p = new Picture(size, size);
        Rgba glow = new(255, 226, 90, 95);
        Rgba ring = new(255, 214, 60, 255);
        for (int py = 0; py < size; py++)
        {
            for (int px = 0; px < size; px++)
            {
                double d = Dist(px + 0.5, py + 0.5, c, c);
                p.Blend(px, py, glow, Ring(d, 17.0, 3.6) * Math.Clamp(1.0 - Math.Abs(d - 17.0) / 5.0, 0.0, 1.0));
                p.Blend(px, py, ring, Ring(d, 16.6, 1.2));
            }
        }
        return p;
    }

    /// <summary>An 11 by 13 pixel arrow: green pointing up (the side pushes up), red pointing down.</summary>
    public static Picture Arrow(bool up)
    {
        const int w = 11, h = 13;
        var p = new Picture(w, h);
        Rgba fill = up ? new Rgba(70, 225, 95) : new Rgba(240, 74, 62);
        Rgba outline = new(10, 20, 10, 200);
        for (int py = 0; py < h; py++)
        {
            for (int px = 0; px < w; px++)
            {
                int row = up ? py : h - 1 - py;
                p.Blend(px, py, outline, Cover(px, row, (x, y) => InArrow(x, y, 0.9)));
                p.Blend(px, py, fill, Cover(px, row, (x, y) => InArrow(x, y, 0.0)));
            }
        }
        return p;
    }

    // An arrow pointing up, head from the top to y = 6, shaft below; grown by a margin for the outline.
    private static bool InArrow(double x, double y, double grow)
    {
        bool head = y >= 0.6 - grow && y <= 6.2 + grow && Math.Abs(x - 5.5) <= (y - 0.6 + grow) * 0.86 + grow * 0.3;
        bool shaft = y >= 5.5 && y <= 12.4 + grow && Math.Abs(x - 5.5) <= 1.8 + grow;
        return head || shaft;
    }

    // Coverage of a pixel by a shape, from 4 by 4 samples.
    private static double Cover(int px, int py, Func<double, double, bool> inside)
    {
        int n = 0;
        for (int sy = 0; sy < 4; sy++)
            for (int sx = 0; sx < 4; sx++)
                if (inside(px + (sx + 0.5) / 4.0, py + (sy + 0.5) / 4.0)) n++;
        return n / 16.0;
    }

    /// <summary>A 6-pixel white dot of the flight arrow (tinted by the panel).</summary>
    public static Picture Dot()
    {
        var p = new Picture(6, 6);
        for (int py = 0; py < 6; py++)
            for (int px = 0; px < 6; px++)
                p.Blend(px, py, new Rgba(255, 255, 255), Disc(Dist(px + 0.5, py + 0.5, 3, 3), 2.5));
        return p;
    }

    /// <summary>A 14-pixel white ring where the flight lands (tinted by the panel).</summary>
    public static Picture Target()
    {
        var p = new Picture(14, 14);
        for (int py = 0; py < 14; py++)
        {
            for (int px = 0; px < 14; px++)
            {
                double d = Dist(px + 0.5, py + 0.5, 7, 7);
                p.Blend(px, py, new Rgba(255, 255, 255), Math.Max(Ring(d, 5.4, 1.0), Disc(d, 1.2)));
            }
        }
        return p;
    }
}
