namespace Platform.Rendering;

/// <summary>Shirt numbers as thick strokes: each digit a few lines and arcs in a box 0.6 wide and 1 high.</summary>
public static class JerseyDigits
{
    /// <summary>Stroke width as a share of the digit height.</summary>
    public const float StrokeWidth = 0.2f;

    /// <summary>Distance from one digit's left edge to the next one's, as a share of the height.</summary>
    public const float Advance = 0.7f;

    private static readonly Vector2[][][] Digits = Build();

    /// <summary>The strokes of a digit 0 to 9.</summary>
    public static Vector2[][] Strokes(int digit) => Digits[digit];

    private static Vector2[][][] Build()
    {
        var d = new Vector2[10][][];
        d[0] = new[] { Join(Arc(0.3f, 0.7f, 0.26f, 0.28f, 0, 180), Arc(0.3f, 0.3f, 0.26f, 0.28f, 180, 360), new[] { new Vector2(0.56f, 0.7f) }) };
        d[1] = new[] { new[] { new Vector2(0.1f, 0.76f), new Vector2(0.36f, 0.98f), new Vector2(0.36f, 0.02f) } };
        d[2] = new[] { Join(Arc(0.3f, 0.71f, 0.25f, 0.26f, 165, -25), new[] { new Vector2(0.05f, 0.03f), new Vector2(0.58f, 0.03f) }) };
        d[3] = new[] { Join(Arc(0.3f, 0.755f, 0.23f, 0.225f, 155, -90), Arc(0.3f, 0.27f, 0.27f, 0.26f, 90, -155)) };
        d[4] = new[] { new[] { new Vector2(0.45f, 0.02f), new Vector2(0.45f, 0.98f), new Vector2(0.03f, 0.32f), new Vector2(0.6f, 0.32f) } };
        d[5] = new[] { Join(new[] { new Vector2(0.55f, 0.97f), new Vector2(0.1f, 0.97f), new Vector2(0.06f, 0.56f) }, Arc(0.3f, 0.32f, 0.28f, 0.3f, 138, -150)) };
        d[6] = new[] { Arc(0.31f, 0.29f, 0.27f, 0.27f, 0, 360), Arc(0.62f, 0.29f, 0.58f, 0.68f, 95, 180) };
        d[7] = new[] { new[] { new Vector2(0.03f, 0.97f), new Vector2(0.58f, 0.97f), new Vector2(0.2f, 0.02f) } };
        d[8] = new[] { Arc(0.3f, 0.76f, 0.21f, 0.21f, 0, 360), Arc(0.3f, 0.28f, 0.27f, 0.26f, 0, 360) };
        d[9] = new[] { Arc(0.29f, 0.71f, 0.27f, 0.27f, 0, 360), Arc(-0.02f, 0.71f, 0.58f, 0.68f, -85, 0) };
        return d;
    }

    private static Vector2[] Arc(float cx, float cy, float rx, float ry, float fromDeg, float toDeg)
    {
        int n = Math.Max(6, (int)(MathF.Abs(toDeg - fromDeg) / 12f));
        var p = new Vector2[n + 1];
        for (int i = 0; i <= n; i++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * i / n) * MathF.PI / 180f;
            p[i] = new Vector2(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a));
        }
        return p;
    }

    private static Vector2[] Join(params Vector2[][] parts) => parts.SelectMany(x => x).ToArray();
}
