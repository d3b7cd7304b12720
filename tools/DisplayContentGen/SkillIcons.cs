/*
 * Draws a PNG badge for each icon name found in the skill tables. Files is the way in: it gets the
 * names from IconNames, has Picture draw each one and keys the bytes by output path. Picture
 * derives family, mark, hue and turn from the name alone, then samples the badge point by point,
 * asking InMark whether a point lies on the pictogram. No state is kept between pictures, so a
 * name's pixels do not depend on which other names exist or on their order.
 */
using Platform;
using System.Text.Json.Nodes;
using Platform.Rendering;

namespace DisplayContentGen;

/// <summary>The skill icons the banners show: one picture "Image/UI/common/skill/" + icon name for every icon name the skill
/// tables use, a round badge in the colour of the skill's family with a pictogram of what it is about (a boot for
/// finishing, an arrow for passing, a shield for defending, a glove for the keeper, a shirt for a kit skill, a crest for a
/// team skill, a whistle for a coach skill), the hue and the mark's turn varying from skill to skill.</summary>
public static class SkillIcons
{
    public const int Size = 64;
    /// <summary>
    /// Samples per pixel along each axis: 4 gives 16 per pixel and 65,536 per picture, so the
    /// drawing time grows with its square.
    /// </summary>
    private const int Samples = 4;

    /// <summary>
    /// Each table is listed once per field that may hold an icon name; the order does not matter,
    /// because the names end up in a sorted set.
    /// </summary>
    private static readonly (string Table, string Field)[] Tables =
    {
        ("TableConfig/common_skill_info.json", "skillIcon"),
        ("TableConfig/common_skill_info.json", "icon"),
        ("TableConfig/common_team_skill_item.json", "icon"),
        ("TableConfig/common_team_skill_item.json", "skillIcon"),
    };

    /// <summary>Every icon name of the skill tables, in order, once each.</summary>
    public static SortedSet<string> IconNames(string contentRoot)
    {
        // Ordinal comparison keeps the order the same whatever the machine's culture.
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (table, field) in Tables)
        {
            var path = Path.Combine(contentRoot, table);
            // A missing table stops the run, since skipping it would quietly yield fewer icons.
            if (!File.Exists(path)) throw new InvalidDataException(table + ": the skill table is missing; run tools/ContentGen first");
            var root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? throw new InvalidDataException(table + ": not a JSON object");
            foreach (var (_, row) in root)
                if (row?[field] is JsonValue v && v.TryGetValue<string>(out var name) && name.Length > 0) names.Add(name);
        }
        return names;
    }

    public static SortedDictionary<string, byte[]> Files(string contentRoot)
    {
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        // Assigning by key means that two names leading to one path would leave the later picture,
        // without an error.
        foreach (var name in IconNames(contentRoot)) files[Vantor.Display.SkillIcon.PathOf(name) + ".png"] = Picture(name);
        return files;
    }

    private enum Mark { Boot, Arrow, Shield, Glove, Star, Bolt, Shirt, Crest, Whistle }

    /// <summary>The badge of one icon name: its family from the id's first digit, its hue and turn from the whole id.</summary>
    public static byte[] Picture(string iconName)
    {
        string digits = new(iconName.Where(char.IsDigit).ToArray());
        // TryParse fails when the digits exceed an int, and the hash of the whole name then serves
        // as id. The family still comes from the first digit: "4012345678901" is family 4 with a
        // hashed id. Both routes give an id of zero or more, which the remainders below rely on.
        int id = digits.Length > 0 && int.TryParse(digits, out var n) ? n : Stable(iconName);
        bool team = iconName.StartsWith("team", StringComparison.Ordinal);
        char family = digits.Length > 0 ? digits[0] : '0';
        // The order of the arms matters: the two team arms come first and catch every team name,
        // so the digit arms below see only the others. A digit without an arm of its own goes by
        // id % 3; id 1001 leaves 2 and gets the star.
        var mark = (team, family) switch
        {
            (true, '5') => Mark.Whistle,
            (true, _) => Mark.Crest,
            (_, '4') => Mark.Shirt,
            (_, '6') => Mark.Glove,
            (_, '7') => Mark.Shield,
            (_, '9') => Mark.Bolt,
            (_, '8') => id % 2 == 0 ? Mark.Arrow : Mark.Star,
            _ => (id % 3) switch { 0 => Mark.Boot, 1 => Mark.Arrow, _ => Mark.Star },
        };
        // The id shifts the family's hue by up to 6 * 0.018 = 0.108. The final remainder keeps it
        // below 1 for Hsv: the fallback 0.9 can reach 1.008, which wraps to 0.008.
        float hue = (family switch { '1' => 0.0f, '4' => 0.55f, '6' => 0.33f, '7' => 0.6f, '8' => 0.1f, '9' => 0.8f, '2' => 0.45f, '5' => 0.15f, _ => 0.9f }
            + (id % 7) * 0.018f) % 1f;
        var inner = Hsv(hue, 0.72f, 0.78f);
        var outer = Hsv(hue, 0.8f, 0.42f);
        var rim = team ? new Color(0.96f, 0.86f, 0.45f) : new Color(0.93f, 0.94f, 0.97f);
        // A tilt in radians, counterclockwise when positive. For id 1001, 37037 % 9 = 2, so the
        // turn is (2 - 4) * 0.05 = -0.1.
        float turn = ((id * 37) % 9 - 4) * 0.05f;
        // Four bytes per pixel, rows from the top down; the array starts at zero, so pixels
        // outside the badge stay transparent.
        var rgba = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (int sy = 0; sy < Samples; sy++)
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        // -1..1 across the badge, y up.
                        float u = ((x + (sx + 0.5f) / Samples) / Size) * 2f - 1f;
                        float v = 1f - ((y + (sy + 0.5f) / Samples) / Size) * 2f;
                        float d = MathF.Sqrt(u * u + v * v);
                        // Samples outside the disc add neither colour nor coverage, which is what
                        // smooths the badge's edge.
                        if (d > 0.97f) continue;
                        Color c;
                        if (d > 0.86f) c = rim;
                        else
                        {
                            // Lit from the upper left.
                            float k = Math.Clamp(0.5f + 0.5f * (-u * 0.6f + v * 0.8f) * (1f - d * 0.3f), 0f, 1f);
                            c = Lerp(outer, inner, k);
                            // Turns the sample point backwards by the angle, which makes the mark
                            // itself appear turned forwards.
                            float cu = MathF.Cos(turn) * u + MathF.Sin(turn) * v, cv = -MathF.Sin(turn) * u + MathF.Cos(turn) * v;
                            // Dividing by 0.62 shrinks the mark: its farthest corners, about 1.06
                            // from the centre, land near 0.66, well inside the rim at 0.86. The
                            // second test, reached only off the mark, looks up and to the right,
                            // so the shadow falls down and to the left.
                            if (InMark(mark, cu / 0.62f, cv / 0.62f)) c = new Color(0.98f, 0.98f, 0.96f);
                            else if (InMark(mark, (cu + 0.05f) / 0.62f, (cv + 0.05f) / 0.62f)) c = Lerp(c, new Color(0, 0, 0), 0.45f);
                        }
                        r += c.r; g += c.g; b += c.b; a += 1f;
                    }
                int i = (y * Size + x) * 4;
                float s = Samples * Samples;
                if (a > 0f)
                {
                    // Divides by the samples that hit, not by all 16, so edge pixels keep their
                    // full colour and only alpha fades. With 4 hits of 16 the alpha is 0.25,
                    // stored as 64.
                    rgba[i] = B(r / a);
                    rgba[i + 1] = B(g / a);
                    rgba[i + 2] = B(b / a);
                }
                rgba[i + 3] = B(a / s);
            }
        return PngEncoder.Encode(Size, Size, rgba, true);
    }

    /// <summary>Whether (u, v), the badge's unit square with y up, lies on the mark.</summary>
    private static bool InMark(Mark mark, float u, float v) => mark switch
    {
        Mark.Boot => In(u, v, (-0.75f, 0.75f), (-0.2f, 0.75f), (-0.2f, -0.05f), (0.75f, -0.3f), (0.8f, -0.6f), (-0.75f, -0.6f)),
        Mark.Arrow => In(u, v, (-0.8f, -0.2f), (0.1f, -0.2f), (0.1f, -0.55f), (0.85f, 0f), (0.1f, 0.55f), (0.1f, 0.2f), (-0.8f, 0.2f)),
        Mark.Shield => In(u, v, (-0.7f, 0.75f), (0.7f, 0.75f), (0.7f, 0.1f), (0f, -0.85f), (-0.7f, 0.1f)),
        Mark.Glove => In(u, v, (-0.55f, -0.8f), (0.45f, -0.8f), (0.6f, 0.2f), (0.55f, 0.8f), (0.3f, 0.8f), (0.25f, 0.3f), (0.05f, 0.85f),
            (-0.2f, 0.85f), (-0.25f, 0.3f), (-0.5f, 0.7f), (-0.75f, 0.6f), (-0.55f, -0.1f)),
        Mark.Star => Star(u, v),
        Mark.Bolt => In(u, v, (0.15f, 0.85f), (-0.55f, -0.05f), (-0.05f, -0.05f), (-0.2f, -0.85f), (0.55f, 0.1f), (0.05f, 0.1f)),
        Mark.Shirt => In(u, v, (-0.3f, 0.75f), (-0.85f, 0.45f), (-0.6f, 0.05f), (-0.45f, 0.15f), (-0.45f, -0.8f), (0.45f, -0.8f), (0.45f, 0.15f),
            (0.6f, 0.05f), (0.85f, 0.45f), (0.3f, 0.75f), (0.15f, 0.55f), (-0.15f, 0.55f)),
        Mark.Crest => In(u, v, (-0.7f, 0.8f), (0.7f, 0.8f), (0.7f, -0.1f), (0f, -0.85f), (-0.7f, -0.1f)) && !(MathF.Abs(u) < 0.14f && v > -0.5f && v < 0.65f),
        Mark.Whistle => (u + 0.25f) * (u + 0.25f) + (v + 0.2f) * (v + 0.2f) < 0.3f || In(u, v, (-0.25f, 0.35f), (0.85f, 0.35f), (0.85f, -0.05f), (-0.25f, -0.05f)),
        _ => false,
    };

    private static bool Star(float u, float v)
    {
        var pts = new (float, float)[10];
        for (int k = 0; k < 10; k++)
        {
            // Steps of 36 degrees from straight up, alternating outer and inner radius: k = 0
            // gives the top point (0, 0.9).
            float ang = MathF.PI / 2 + k * MathF.PI / 5;
            float r = k % 2 == 0 ? 0.9f : 0.38f;
            pts[k] = (r * MathF.Cos(ang), r * MathF.Sin(ang));
        }
        return In(u, v, pts);
    }

    /// <summary>Even-odd point in polygon.</summary>
    private static bool In(float u, float v, params (float X, float Y)[] p)
    {
        bool inside = false;
        // Walks the edges with j one corner behind i, flipping for each edge crossed to the right
        // of the point. An edge counts only if its ends lie on different sides of v, so the
        // division never meets a level edge and a corner at height v is not counted twice. For the
        // arrow at (0, 0), only the edge through x = 0.85 flips, so the point is inside.
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++)
            if ((p[i].Y > v) != (p[j].Y > v) && u < (p[j].X - p[i].X) * (v - p[i].Y) / (p[j].Y - p[i].Y) + p[i].X) inside = !inside;
        return inside;
    }

    /// <summary>
    /// Used instead of string.GetHashCode, whose value changes between runs in .NET and would
    /// change the pictures. The mask clears the sign bit.
    /// </summary>
    private static int Stable(string s)
    {
        int h = 17;
        foreach (char c in s) h = unchecked(h * 31 + c);
        return h & 0x7fffffff;
    }

    /// <summary>
    /// Expects h from 0 up to but not including 1. For h = 0.55, h * 6 = 3.3 picks sector 3, giving
    /// red 0, green 0.7c and blue c before m is added to all three.
    /// </summary>
    private static Color Hsv(float h, float s, float v)
    {
        float c = v * s, x = c * (1 - MathF.Abs(h * 6 % 2 - 1)), m = v - c;
        var (r, g, b) = (int)(h * 6) switch { 0 => (c, x, 0f), 1 => (x, c, 0f), 2 => (0f, c, x), 3 => (0f, x, c), 4 => (x, 0f, c), _ => (c, 0f, x) };
        return new Color(r + m, g + m, b + m);
    }

    /// <summary>
    /// Does not clamp t; callers pass values from 0 to 1.
    /// </summary>
    private static Color Lerp(Color a, Color b, float t) => new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t);

    /// <summary>
    /// Clamps before the cast, so a value slightly outside 0..1 cannot wrap round to the other end.
    /// </summary>
    private static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
