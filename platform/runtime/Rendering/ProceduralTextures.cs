namespace Platform.Rendering;

/// <summary>The pictures of the stadium made in code from a fixed seed: grass, the crowd, advertising boards and the goal net.</summary>
public static class ProceduralTextures
{
    /// <summary>Fine blades and patches of grass around a mid green; the pitch's stripes tint it.</summary>
    public static Texture2D Grass()
    {
        const int n = 256;
        var t = new Texture2D("Grass", n, n, new byte[n * n * 4]);
        var rng = new Random(7);
        var patch = ValueNoise(n, 16, 11);
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float k = 0.86f + 0.1f * patch[y * n + x] + 0.08f * (float)rng.NextDouble();
                t.SetPixel(x, y, new Color(0.25f * k, 0.5f * k, 0.19f * k, 1f));
            }
        return t;
    }

    /// <summary>Rows of spectators on grey seats, in the colours of both sides and a few others.</summary>
    public static Texture2D Crowd(Color home, Color away)
    {
        const int w = 256, h = 128, row = 16, seat = 8;
        var t = new Texture2D("Crowd", w, h, new byte[w * h * 4]);
        var rng = new Random(19);
        var seatColor = new Color(0.35f, 0.37f, 0.42f);
        var others = new[] { new Color(0.9f, 0.9f, 0.88f), new Color(0.15f, 0.15f, 0.18f), new Color(0.75f, 0.2f, 0.2f), new Color(0.2f, 0.3f, 0.65f), new Color(0.85f, 0.75f, 0.3f) };
        var skins = new[] { new Color(0.93f, 0.76f, 0.62f), new Color(0.78f, 0.57f, 0.42f), new Color(0.48f, 0.32f, 0.22f) };
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int r = y % row;
                var c = r >= row - 3 ? new Color(0.22f, 0.23f, 0.26f) : seatColor;
                t.SetPixel(x, y, c);
            }
        for (int ry = 0; ry < h / row; ry++)
            for (int sx = 0; sx < w / seat; sx++)
            {
                if (rng.NextDouble() < 0.12) continue;
                double pick = rng.NextDouble();
                var shirt = pick < 0.42 ? home : pick < 0.72 ? away : others[rng.Next(others.Length)];
                var skin = skins[rng.Next(skins.Length)];
                // Spectators further from the light look darker; no two neighbours quite alike.
                float shade = 0.62f + 0.2f * (float)rng.NextDouble();
                int x0 = sx * seat + rng.Next(0, 2), y0 = ry * row + rng.Next(0, 2);
                // A body over the seat and a head above it.
                Fill(t, x0 + 1, y0 + 6, 6, 7, new Color(shirt.r * shade, shirt.g * shade, shirt.b * shade));
                Fill(t, x0 + 2, y0 + 2, 4, 4, skin);
            }
        return t;
    }

    /// <summary>A strip of advertising panels in bright colours with bold bars standing for the sponsors' names.</summary>
    public static Texture2D Boards()
    {
        const int w = 1024, h = 64, panel = 128;
        var t = new Texture2D("Boards", w, h, new byte[w * h * 4]);
        var looks = new (Color Back, Color Fore)[]
        {
            (new Color(0.05f, 0.25f, 0.7f), Color.white), (new Color(0.95f, 0.85f, 0.1f), new Color(0.1f, 0.1f, 0.15f)),
            (new Color(0.8f, 0.08f, 0.12f), Color.white), (new Color(0.08f, 0.08f, 0.1f), new Color(0.3f, 0.9f, 0.4f)),
            (new Color(0.95f, 0.95f, 0.95f), new Color(0.1f, 0.3f, 0.75f)), (new Color(0.1f, 0.55f, 0.3f), new Color(1f, 0.95f, 0.6f)),
            (new Color(0.95f, 0.45f, 0.05f), Color.white), (new Color(0.35f, 0.1f, 0.55f), new Color(0.95f, 0.85f, 0.2f)),
        };
        var rng = new Random(23);
        for (int p = 0; p < w / panel; p++)
        {
            var (back, fore) = looks[p % looks.Length];
            Fill(t, p * panel, 0, panel, h, back);
            // A mark and a word of three to five letters.
            int x = p * panel + 14;
            Fill(t, x, 20, 18, 24, fore);
            x += 26;
            int letters = 3 + rng.Next(3);
            for (int l = 0; l < letters && x < (p + 1) * panel - 12; l++)
            {
                int lw = 10 + rng.Next(5);
                Fill(t, x, 22, lw, 4, fore);
                Fill(t, x, 22, 4, 20, fore);
                Fill(t, x + lw - 4, 22 + rng.Next(0, 10), 4, 10, fore);
                Fill(t, x, 38, lw, 4, fore);
                x += lw + 4;
            }
            Fill(t, p * panel, 0, 2, h, new Color(0, 0, 0));
        }
        return t;
    }

    /// <summary>White mesh strings on a clear background, knotted every 12 cm.</summary>
    public static Texture2D Net()
    {
        const int n = 32;
        var t = new Texture2D("Net", n, n, new byte[n * n * 4]);
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                bool on = x < 3 || y < 3;
                t.SetPixel(x, y, on ? new Color(0.97f, 0.97f, 0.97f, 0.85f) : new Color(1f, 1f, 1f, 0f));
            }
        return t;
    }

    private static void Fill(Texture2D t, int x0, int y0, int w, int h, Color c)
    {
        for (int y = Math.Max(0, y0); y < Math.Min(t.height, y0 + h); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(t.width, x0 + w); x++)
                t.SetPixel(x, y, c);
    }

    /// <summary>Smooth noise in 0..1 that tiles over the square.</summary>
    private static float[] ValueNoise(int n, int cells, int seed)
    {
        var rng = new Random(seed);
        var grid = new float[cells * cells];
        for (int i = 0; i < grid.Length; i++) grid[i] = (float)rng.NextDouble();
        var result = new float[n * n];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float fx = x * cells / (float)n, fy = y * cells / (float)n;
                int x0 = (int)fx, y0 = (int)fy;
                float u = fx - x0, v = fy - y0;
                u = u * u * (3 - 2 * u);
                v = v * v * (3 - 2 * v);
                float G(int gx, int gy) => grid[(gy % cells) * cells + gx % cells];
                float a = G(x0, y0) + (G(x0 + 1, y0) - G(x0, y0)) * u;
                float b = G(x0, y0 + 1) + (G(x0 + 1, y0 + 1) - G(x0, y0 + 1)) * u;
                result[y * n + x] = a + (b - a) * v;
            }
        return result;
    }
}
