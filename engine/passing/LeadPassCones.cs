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
    private readonly float[] halves = Reuse.Array<float>(Room);
    // A cosine below which a direction's cosine to a cone's centre line puts it clearly outside the cone, and
    // whether the centre line is a unit vector that this may be told by.
    private readonly float[] outsideCosines = Reuse.Array<float>(Room);
    private readonly bool[] centred = Reuse.Array<bool>(Room);
    private readonly Vector2[] starts = Reuse.Array<Vector2>(Room);
    private readonly Vector2[] ends = Reuse.Array<Vector2>(Room);
    private readonly Vector2[] unitStarts = Reuse.Array<Vector2>(Room);
    private readonly Vector2[] unitEnds = Reuse.Array<Vector2>(Room);
    // Each cone's width between its edges; NaN until a test needs it.
    private readonly float[] widths = Reuse.Array<float>(Room);
    // Which of a cone's edges (and their unit vectors) are made: most tests settle on the first edge, so each is
    // made, by the same rotation of the cone's centre line, when a test first needs it.
    private readonly byte[] made = Reuse.Array<byte>(Room);
    private const byte StartMade = 1, UnitStartMade = 2, EndMade = 4, UnitEndMade = 8;
    private int count;

    public int Count => count;

    /// <summary>The cones of the passer's opponents around a receiver's position.</summary>
    /// <remarks>The centre lines and widths of <see cref="AIConfig.fillLeadPassForbiddenDirectionRanges"/>.</remarks>
    public void Fill(Player passer, Vector2 position)
    {
        int n = 0;
        var enemies = passer.enemyTeam.athletesAll;
        for (int i = 0; i < enemies.Count && n < starts.Length; i++)
        {
            var e = enemies[i];
            if (e.isGoalkeeper())
                continue;
            centres[n] = ZMath.norm(ZMath.sub(e.Position, position));
            float sq = ZMath.sqrdist(position, e.Position);
            float widthDeg = sq < AIConfig.leadPassDefenseDistance * AIConfig.leadPassDefenseDistance
                ? 60f
                : Math.Clamp(180f - 12f * MathF.Sqrt(sq), 0f, 120f);
            float half = widthDeg / 180f * MathF.PI * 0.5f;
            halves[n] = half;
            // 1 − x²/2 lies below cos x; with x = half + 0.02 it lies well below cos(half + 0.01).
            float x = half + 0.02f;
            outsideCosines[n] = 1f - 0.5f * x * x - 1e-5f;
            centred[n] = ZMath.sqrmagnitude(centres[n]) > 0.5f;
            widths[n] = float.NaN;
            made[n] = 0;
            n++;
        }
        count = n;
    }

    private Vector2 start(int i)
    {
        if ((made[i] & StartMade) == 0)
        {
            starts[i] = ZMath.rotate(centres[i], -halves[i]);
            made[i] |= StartMade;
        }
        return starts[i];
    }

    private Vector2 end(int i)
    {
        if ((made[i] & EndMade) == 0)
        {
            ends[i] = ZMath.rotate(centres[i], halves[i]);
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
            for (int k = 0; k < 2; k++)
            {
                Vector2 edge = k == 0 ? start(i) : end(i);
                Vector2 unitEdge = k == 0 ? unitStart(i) : unitEnd(i);
                // An edge whose cosine to the run is no larger than the best's has an angle no smaller (the arc
                // cosine falls as the cosine grows), so it cannot replace the best whether it is free or not: the
                // free test, the costly part, is left out for it.
                float c = cosineOfUnits(unitEdge, unitRun);
                if (found && c <= bestCosine)
                    continue;
                if (contains(edge, unitEdge))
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
        for (int i = 0; i < count; i++)
            if (inCone(i, d, unitD))
                return true;
        return false;
    }

    // Strictly inside, and on the cone's own side. A signed angle takes its sign from the cross product: when that
    // is negative the angle cannot pass its test, so its arc cosine is left out. A direction more than 0.01 beyond
    // the half width from the centre line makes the two angles to the edges sum to more than the width by twice
    // that, so the cone leaves it out before its edges are made.
    private bool inCone(int i, Vector2 d, Vector2 unitD)
    {
        if (centred[i] && ZMath.sqrmagnitude(unitD) > 0.5f && ZMath.dot(centres[i], unitD) < outsideCosines[i])
            return false;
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
