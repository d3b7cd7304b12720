using Platform;
using Vantor.Share;

namespace Vantor.Engine;

// The cones that opponents near a receiver close to a lead pass, and the free edge nearest to his run.
public static partial class AIConfig
{
    /// <summary>One cone per outfield opponent of the passer, centred on the line from the point to him.</summary>
    public static List<DirectionRange> getLeadPassForbiddenDirectionRanges(Player player, Vector2 position)
    {
        var list = new List<DirectionRange>();
        var starts = new Vector2[Constants.MAX_ATHLETE_COUNT + 4];
        var ends = new Vector2[starts.Length];
        int n = fillLeadPassForbiddenDirectionRanges(player, position, starts, ends);
        for (int i = 0; i < n; i++)
            list.Add(new DirectionRange { startDirection = starts[i], endDirection = ends[i] });
        return list;
    }

    /// <summary>The same cones written into the caller's buffers; returns their count.</summary>
    internal static int fillLeadPassForbiddenDirectionRanges(Player player, Vector2 position, Vector2[] starts, Vector2[] ends)
    {
        int n = 0;
        var enemies = player.enemyTeam.athletesAll;
        for (int i = 0; i < enemies.Count && n < starts.Length; i++)
        {
            var e = enemies[i];
            if (e.isGoalkeeper())
                continue;
            Vector2 centre = ZMath.norm(ZMath.sub(e.Position, position));
            float sq = ZMath.sqrdist(position, e.Position);
            float widthDeg = sq < leadPassDefenseDistance * leadPassDefenseDistance
                ? 60f
                : Math.Clamp(180f - 12f * MathF.Sqrt(sq), 0f, 120f);
            float half = widthDeg / 180f * MathF.PI * 0.5f;
            starts[n] = ZMath.rotate(centre, -half);
            ends[n] = ZMath.rotate(centre, half);
            n++;
        }
        return n;
    }

    public static bool isInForbiddenDirectionRanges(Vector2 direction, List<DirectionRange> ranges)
    {
        for (int i = 0; i < ranges.Count; i++)
            if (inCone(ranges[i].startDirection, ranges[i].endDirection, direction))
                return true;
        return false;
    }

    public static Vector2 getBestDirection(Vector2 direction, List<DirectionRange> ranges)
    {
        var starts = new Vector2[ranges.Count];
        var ends = new Vector2[ranges.Count];
        for (int i = 0; i < ranges.Count; i++)
        {
            starts[i] = ranges[i].startDirection;
            ends[i] = ranges[i].endDirection;
        }
        return getBestDirection(direction, starts, ends, ranges.Count);
    }

    internal static bool isInForbiddenDirectionRanges(Vector2 d, Vector2[] starts, Vector2[] ends, int count)
    {
        for (int i = 0; i < count; i++)
            if (inCone(starts[i], ends[i], d))
                return true;
        return false;
    }

    // A free run needs no lead: the result is zero unless the run points into a cone.
    internal static Vector2 getBestDirection(Vector2 d, Vector2[] starts, Vector2[] ends, int count)
    {
        if (!isInForbiddenDirectionRanges(d, starts, ends, count))
            return Vector2.zero;
        Vector2 best = Vector2.zero;
        float bestAngle = float.MaxValue;
        bool found = false;
        for (int i = 0; i < count; i++)
        {
            for (int k = 0; k < 2; k++)
            {
                Vector2 edge = k == 0 ? starts[i] : ends[i];
                if (isInForbiddenDirectionRanges(edge, starts, ends, count))
                    continue;
                float a = ZMath.angle(edge, d);
                if (!found || ZMath.cmpf(a, bestAngle) < 0)
                {
                    best = edge;
                    bestAngle = a;
                    found = true;
                }
            }
        }
        return found ? best : Vector2.zero;
    }

    // Strictly inside, and on the cone's own side: a direction exactly opposite a cone has a signed angle of +π
    // to both edges, which alone would put it inside even a cone of zero width.
    private static bool inCone(Vector2 start, Vector2 end, Vector2 d)
    {
        // Each angle is worked out only when the tests before it pass (most directions fail the first).
        float a1 = ZMath.sangle(start, d);
        if (ZMath.cmpf(a1, 0f) <= 0)
            return false;
        float a2 = ZMath.sangle(d, end);
        if (ZMath.cmpf(a2, 0f) <= 0)
            return false;
        return ZMath.cmpf(a1 + a2, ZMath.angle(start, end)) == 0;
    }

    /// <summary>How fast the ball slows on the ground and in the air (m/s²).</summary>
    public static float getDeceleration(FlyType? type) => type switch
    {
        FlyType.Ground => 3f,
        FlyType.High => 1.5f,
        _ => 0f,
    };
}
