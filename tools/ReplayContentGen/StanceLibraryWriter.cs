using System.Globalization;
using System.Text;

namespace ReplayContentGen;

/// <summary>
/// Writes the stance library asset: the numbered stances the choreography looks up, each with one
/// place per outfield slot of the attacking side and one per outfield slot of the defending side.
/// </summary>
public static class StanceLibraryWriter
{
    /// <summary>Number of pitch areas (nodes) of the library.</summary>
    public const int NodeCount = 30;

    /// <summary>The kick-off formation: stance 127 of node 14.</summary>
    public const int KickOffNode = 14, KickOffStance = 127;

    /// <summary>Every stance the replay looks up by number, as (node, stance number).</summary>
    public static readonly (int Node, int Stance)[] RequiredStances =
    {
        (14, 127), // kick-off formation
        (18, 121), // the shot stance: last stage of a shot or rescue, first pass of such a round
        (2, 3), (22, 9), (12, 20), // back band: left slot, right slot, middle slots
        (3, 4), (13, 22), (23, 10), // middle band (slot 0 also serves the front band)
        (14, 24), (25, 12), // front band: right slot, middle slots
        (14, 46), (25, 126), (16, 74), (17, 98), // the library preview's stances
    };

    private const float FieldX = 110f, FieldY = 75f;

    /// <summary>The asset text, in the compact form the library itself writes.</summary>
    public static string Write()
    {
        int maxStanceId = 0;
        foreach ((_, int stance) in RequiredStances)
        {
            maxStanceId = Math.Max(maxStanceId, stance + 1);
        }

        var sb = new StringBuilder();
        sb.Append("{\"maxStanceId\":").Append(maxStanceId).Append(",\"nodes\":[");
        for (int node = 0; node < NodeCount; node++)
        {
            if (node > 0)
            {
                sb.Append(',');
            }
            sb.Append('[');
            bool first = true;
            foreach (int stance in StancesOfNode(node))
            {
                if (!first)
                {
                    sb.Append(',');
                }
                first = false;
                WriteStance(sb, node, stance);
            }
            sb.Append(']');
        }
        sb.Append("]}");
        return sb.ToString();
    }

    private static IEnumerable<int> StancesOfNode(int node)
    {
        var ids = new List<int>();
        foreach ((int n, int stance) in RequiredStances)
        {
            if (n == node)
            {
                ids.Add(stance);
            }
        }
        ids.Sort();
        return ids;
    }

    private static void WriteStance(StringBuilder sb, int node, int stance)
    {
        var places = new List<(bool Atk, float X, float Y, int Role)>();
        for (int side = 0; side < 2; side++)
        {
            bool atk = side == 0;
            for (int line = 1; line <= 5; line++)
            {
                for (int slot = 0; slot < 5; slot++)
                {
                    (float x, float y) = node == KickOffNode && stance == KickOffStance
                        ? KickOffPlace(atk, line, slot)
                        : OpenPlayPlace(node, stance, atk, line, slot);
                    places.Add((atk, Round(x), Round(y), FormationRoles.OutfieldGrid[line - 1, slot]));
                }
            }
        }

        sb.Append("{\"id\":").Append(stance).Append(",\"atk\":[],\"def\":[],\"players\":[");
        for (int i = 0; i < places.Count; i++)
        {
            (bool atk, float x, float y, int role) = places[i];
            if (i > 0)
            {
                sb.Append(',');
            }
            sb.Append("{\"atk\":").Append(atk ? 1 : 0)
                .Append(",\"pos\":[").Append(Format(x)).Append(',').Append(Format(y))
                .Append("],\"roles\":[").Append(role).Append("]}");
        }
        sb.Append("],\"posbBallers\":[");
        int[] ballers = PossibleBallers(node, places);
        for (int i = 0; i < ballers.Length; i++)
        {
            if (i > 0)
            {
                sb.Append(',');
            }
            sb.Append(ballers[i]);
        }
        sb.Append("]}");
    }

    /// <summary>The ball's area: centre of node g (11 m strips along the pitch, 25 m bands across).</summary>
    private static (float X, float Y) NodeCentre(int node) => (11f * (node % 10) + 5.5f, 25f * (node / 10) + 12.5f);

    /// <summary>
    /// Where a slot stands while the ball is in the node's area. The attackers push up behind the ball and
    /// spread wide; the defenders sit in a compact block between the ball and the goal they defend (x = 110),
    /// both shifted across towards the ball. Defending slots count from the defenders' own left (high y).
    /// </summary>
    private static (float X, float Y) OpenPlayPlace(int node, int stance, bool atk, int line, int slot)
    {
        (float bx, float by) = NodeCentre(node);
        float jitterX = (float)Noise.Signed(1.2, stance, atk ? 1 : 2, line, slot * 2);
        float jitterY = (float)Noise.Signed(1.2, stance, atk ? 1 : 2, line, slot * 2 + 1);
        float x, y;
        if (atk)
        {
            float backLine = Math.Min(12f + 0.5f * bx, 60f);
            x = backLine + (line - 1) * 9f;
            // Near the goal attacked the wide men come inside towards the box.
            float width = Math.Clamp(13f - Math.Max(0f, x - 80f) * 0.27f, 9f, 13f);
            y = 37.5f + (slot - 2) * width + (by - 37.5f) * 0.25f;
        }
        else
        {
            float backLine = Math.Clamp(60f + 0.42f * bx, 60f, 103f);
            x = backLine - (line - 1) * 8f;
            y = 37.5f - (slot - 2) * 11f + (by - 37.5f) * 0.45f;
        }
        return (Math.Clamp(x + jitterX, 3f, FieldX - 3f), Math.Clamp(y + jitterY, 3f, FieldY - 3f));
    }

    /// <summary>
    /// The kick-off line-up: every attacker in his own half, every defender in his own half and outside
    /// the centre circle (9.15 m), both sides symmetric about the pitch's length axis.
    /// </summary>
    private static (float X, float Y) KickOffPlace(bool atk, int line, int slot)
    {
        float[] atkLines = { 22f, 30f, 38f, 45f, 51f };
        float[] defLines = { 90f, 82f, 74f, 68f, 65.5f };
        return atk
            ? (atkLines[line - 1], 37.5f + (slot - 2) * 15f)
            : (defLines[line - 1], 37.5f - (slot - 2) * 15f);
    }

    /// <summary>The three attacking places nearest to the node's centre, as indices into the places.</summary>
    private static int[] PossibleBallers(int node, List<(bool Atk, float X, float Y, int Role)> places)
    {
        (float bx, float by) = NodeCentre(node);
        var order = new List<(float Dist, int Index)>();
        for (int i = 0; i < places.Count; i++)
        {
            if (places[i].Atk)
            {
                float dx = places[i].X - bx, dy = places[i].Y - by;
                order.Add((dx * dx + dy * dy, i));
            }
        }
        order.Sort((a, b) => a.Dist != b.Dist ? a.Dist.CompareTo(b.Dist) : a.Index.CompareTo(b.Index));
        int[] result = { order[0].Index, order[1].Index, order[2].Index };
        Array.Sort(result);
        return result;
    }

    /// <summary>Places are stored to 0.1 m, rounding ties to the even digit, as the library writes them.</summary>
    private static float Round(float v) => (float)Math.Round((double)v, 1, MidpointRounding.ToEven);

    private static string Format(float v) =>
        Math.Round((double)v, 1, MidpointRounding.ToEven).ToString("0.#", CultureInfo.InvariantCulture);
}
