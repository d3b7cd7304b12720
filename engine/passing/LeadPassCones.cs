using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>
/// The cones that opponents close to a lead pass towards one receiver (those of
/// <see cref="AIConfig.getLeadPassForbiddenDirectionRanges"/>), kept in buffers with each edge's unit
/// vector and, once asked, each cone's width, so that the many cone tests of one search share that work. The
/// tests give the answers of <see cref="AIConfig.isInForbiddenDirectionRanges(Vector2, List{DirectionRange})"/> and
/// <see cref="AIConfig.getBestDirection(Vector2, List{DirectionRange})"/>: the same operations on the same values.
/// </summary>
public sealed class LeadPassCones
{
    // Room for a whole side of opponents and more; the arrays come back to the thread with the match.
    private const int Room = Constants.MAX_ATHLETE_COUNT + 4;

    private readonly Vector2[] centres = Reuse.Array<Vector2>(Room);
    // The opponent's offset from the receiver, whose unit vector is the centre line: the centre line of an empty cone
    // is made from it when a test first needs it (only the search for a free edge does).
    private readonly Vector2[] offsets = Reuse.Array<Vector2>(Room);
    private readonly float[] halves = Reuse.Array<float>(Room);
    // A cosine below which a direction's cosine to a cone's centre line puts it clearly outside the cone, and
    // whether the centre line is a unit vector that this may be told by.
    private readonly float[] outsideCosines = Reuse.Array<float>(Room);
    // A cosine above which a direction lies clearly inside the cone, well within its edges (above 1 for a cone
    // too narrow to tell).
    private readonly float[] insideCosines = Reuse.Array<float>(Room);
    private readonly bool[] centred = Reuse.Array<bool>(Room);
    // Whether the cone holds no direction at all: a unit centre line and no width (an opponent 15 m away or more).
    // Its edges are its centre line, turned by zero each way: the same vector but for the sign of a zero. The
    // angle of each to itself stays below the tolerance (see containsBeside), so no direction passes both angle
    // tests and sums to that width. Most opponents are that far from the receiver.
    private readonly bool[] empty = Reuse.Array<bool>(Room);
    // The cones that may hold a direction (all but the empty ones), in their order, and their count.
    private readonly int[] held = Reuse.Array<int>(Room);
    private int heldCount;
    private readonly Vector2[] starts = Reuse.Array<Vector2>(Room);
    private readonly Vector2[] ends = Reuse.Array<Vector2>(Room);
    private readonly Vector2[] unitStarts = Reuse.Array<Vector2>(Room);
    private readonly Vector2[] unitEnds = Reuse.Array<Vector2>(Room);
    // Each cone's width between its edges; NaN until a test needs it.
    private readonly float[] widths = Reuse.Array<float>(Room);
    // Which of a cone's edges (and their unit vectors) are made: most tests settle on the first edge, so each is
    // made, by the same rotation of the cone's centre line, when a test first needs it.
    private readonly byte[] made = Reuse.Array<byte>(Room);
    private const byte StartMade = 1, UnitStartMade = 2, EndMade = 4, UnitEndMade = 8, CentreMade = 16;
    private int count;

    public int Count => count;

    /// <summary>The cones of the passer's opponents around a receiver's position.</summary>
    /// <remarks>The centre lines and widths of <see cref="AIConfig.fillLeadPassForbiddenDirectionRanges"/>.</remarks>
    public void Fill(Player passer, Vector2 position)
    {
        int n = 0, h = 0;
        var enemies = passer.enemyTeam.athletesAll;
        for (int i = 0; i < enemies.Count && n < starts.Length; i++)
        {
            var e = enemies[i];
            if (e.isGoalkeeper())
                continue;
            Vector2 offset = ZMath.sub(e.Position, position);
            float sq = ZMath.sqrdist(position, e.Position);
            // From 226 m² on the square root is above 15.03, so that 180 − 12 × it is below 0 and clamped to 0.
            bool near = sq < AIConfig.leadPassDefenseDistance * AIConfig.leadPassDefenseDistance;
            if (!near && sq >= 226f && sq <= float.MaxValue)
            {
                // No width: an empty cone. Its offset's length, the root of the same finite square (the offset's
                // squares are the squared distance's), is above 15, so that its unit vector is one.
                offsets[n] = offset;
                halves[n] = 0f;
                centred[n] = true;
                empty[n] = true;
                made[n] = 0;
                n++;
                continue;
            }
            centres[n] = ZMath.norm(offset);
            float widthDeg = near ? 60f : Math.Clamp(180f - 12f * MathF.Sqrt(sq), 0f, 120f);
            // No width gives a half width of 0 (0 / 180 × π × 0.5).
            float half = widthDeg == 0f ? 0f : widthDeg / 180f * MathF.PI * 0.5f;
            halves[n] = half;
            centred[n] = ZMath.sqrmagnitude(centres[n]) > 0.5f;
            empty[n] = centred[n] && half == 0f;
            made[n] = CentreMade;
            n++;
            // An empty cone is never tested: its tests are made for the others alone.
            int c = n - 1;
            if (empty[c])
                continue;
            held[h++] = c;
            // 1 − x²/2 lies below cos x; with x = half + 0.02 it lies well below cos(half + 0.01).
            float x = half + 0.02f;
            outsideCosines[c] = 1f - 0.5f * x * x - 1e-5f;
            // 1 − y²/2 + y⁴/24 lies above cos y; with y = half − 0.02 a cosine above it (and a margin for the
            // rounding of the unit vectors and their dot product) puts a direction more than 0.02 inside each edge.
            float y = half - 0.02f;
            insideCosines[c] = y > 0f ? 1f - 0.5f * y * y + y * y * y * y / 24f + 1e-5f : 2f;
            widths[c] = float.NaN;
        }
        count = n;
        heldCount = h;
    }

    // ZMath.rotate; a turn by zero takes the cosine 1 and the sine of the zero itself (sin ±0 is ±0), as the
    // trigonometry gives them, without calling it.
    private static Vector2 turn(Vector2 a, float r)
    {
        float c, s;
        if (r == 0f)
        {
            c = 1f;
            s = r;
        }
        else
        {
            c = MathF.Cos(r);
            s = MathF.Sin(r);
        }
        return new Vector2(a.x * c - a.y * s, a.y * c + a.x * s);
    }

    // The cone's centre line, the unit vector of the opponent's offset.
    private Vector2 centre(int i)
    {
        if ((made[i] & CentreMade) == 0)
        {
            centres[i] = ZMath.norm(offsets[i]);
            made[i] |= CentreMade;
        }
        return centres[i];
    }

    private Vector2 start(int i)
    {
        if ((made[i] & StartMade) == 0)
        {
            starts[i] = turn(centre(i), -halves[i]);
            made[i] |= StartMade;
        }
        return starts[i];
    }

    private Vector2 end(int i)
    {
        if ((made[i] & EndMade) == 0)
        {
            ends[i] = turn(centre(i), halves[i]);
            made[i] |= EndMade;
        }
        return ends[i];
    }

    private Vector2 unitStart(int i)
    {
        if ((made[i] & UnitStartMade) == 0)
        {
            unitStarts[i] = ZMath.norm(start(i));
            made[i] |= UnitStartMade;
        }
        return unitStarts[i];
    }

    private Vector2 unitEnd(int i)
    {
        if ((made[i] & UnitEndMade) == 0)
        {
            unitEnds[i] = ZMath.norm(end(i));
            made[i] |= UnitEndMade;
        }
        return unitEnds[i];
    }

    /// <summary>Whether a direction lies inside any cone.</summary>
    public bool Contains(Vector2 direction) => contains(direction, ZMath.norm(direction));

    /// <summary>The free cone edge nearest to the run, or zero when the run is free or no edge is.</summary>
    public Vector2 BestDirection(Vector2 run)
    {
        Vector2 unitRun = ZMath.norm(run);
        if (!contains(run, unitRun))
            return Vector2.zero;
        Vector2 best = Vector2.zero;
        float bestAngle = float.MaxValue, bestCosine = 0f;
        bool found = false;
        for (int i = 0; i < count; i++)
        {
            // An empty cone's end edge is its start edge but for the sign of a zero: the same cosine to the run and
            // the same answer of every cone, so it can neither replace the start edge nor be taken without it.
            int edges = empty[i] ? 1 : 2;
            for (int k = 0; k < edges; k++)
            {
                Vector2 edge = k == 0 ? start(i) : end(i);
                Vector2 unitEdge = k == 0 ? unitStart(i) : unitEnd(i);
                // An edge whose cosine to the run is no larger than the best's has an angle no smaller (the arc
                // cosine falls as the cosine grows), so it cannot replace the best whether it is free or not: the
                // free test, the costly part, is left out for it.
                float c = cosineOfUnits(unitEdge, unitRun);
                if (found && c <= bestCosine)
                    continue;
                if (containsBeside(i, edge, unitEdge))
                    continue;
                float a = ZMath.angleOfUnits(unitEdge, unitRun);
                if (!found || ZMath.cmpf(a, bestAngle) < 0)
                {
                    best = edge;
                    bestAngle = a;
                    bestCosine = c;
                    found = true;
                }
            }
        }
        return found ? best : Vector2.zero;
    }

    // The clamped cosine whose arc cosine ZMath.angleOfUnits takes.
    private static float cosineOfUnits(Vector2 unitA, Vector2 unitB)
    {
        float c = ZMath.dot(unitA, unitB);
        if (c > 1f) c = 1f;
        else if (c < -1f) c = -1f;
        return c;
    }

    private bool contains(Vector2 d, Vector2 unitD)
    {
        for (int k = 0; k < heldCount; k++)
            if (inCone(held[k], d, unitD))
                return true;
        return false;
    }

    // Whether an edge of cone `own` lies inside any cone. A cone whose centre line is a unit vector never holds its
    // own edges: the angle of an edge's unit vector to itself is the arc cosine of its squared length, which the
    // rounding of a norm keeps within 8 units of the last place below 1, so the angle stays below 0.00098 and the
    // test of that edge fails (the start edge's first angle, or the end edge's second). That test is left out.
    private bool containsBeside(int own, Vector2 d, Vector2 unitD)
    {
        bool skipOwn = centred[own];
        for (int k = 0; k < heldCount; k++)
        {
            int i = held[k];
            if (i == own && skipOwn)
                continue;
            if (inCone(i, d, unitD))
                return true;
        }
        return false;
    }

    // Strictly inside, and on the cone's own side. A signed angle takes its sign from the cross product: when that
    // is negative the angle cannot pass its test, so its arc cosine is left out. A direction more than 0.01 beyond
    // the half width from the centre line makes the two angles to the edges sum to more than the width by twice
    // that, so the cone leaves it out before its edges are made. A direction whose cosine to the centre line is above
    // the inside cosine lies more than 0.02 inside both edges: both cross products are positive, both angles above
    // 0.019 and their sum within 0.0002 of the width, so the cone holds it, again before its edges are made.
    private bool inCone(int i, Vector2 d, Vector2 unitD)
    {
        if (centred[i] && ZMath.sqrmagnitude(unitD) > 0.5f)
        {
            float c = ZMath.dot(centres[i], unitD);
            if (c < outsideCosines[i])
                return false;
            if (c > insideCosines[i])
                return true;
        }
        if (!(ZMath.cross(start(i), d) >= 0f))
            return false;
        float a1 = ZMath.angleOfUnits(unitStart(i), unitD);
        if (ZMath.cmpf(a1, 0f) <= 0)
            return false;
        if (!(ZMath.cross(d, end(i)) >= 0f))
            return false;
        float a2 = ZMath.angleOfUnits(unitD, unitEnd(i));
        if (ZMath.cmpf(a2, 0f) <= 0)
            return false;
        float width = widths[i];
        if (float.IsNaN(width))
            widths[i] = width = ZMath.angleOfUnits(unitStart(i), unitEnd(i));
        return ZMath.cmpf(a1 + a2, width) == 0;
    }
}
