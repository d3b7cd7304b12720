using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>The pitch: 74 m by 110 m around the centre spot, its goals, borders and the named zones a side asks about.</summary>
/// <remarks>
/// Zone tests take a point and a side's sign (+1 for the side defending the north goal) and look at the point
/// from that side: depth d = −s·y (55 on the goal line it attacks), lateral u = −s·x (positive on its right).
/// Every bound is inclusive within 0.001.
/// </remarks>
public static class Field
{
    /// <summary>The four corner flags.</summary>
    public sealed class Corners
    {
        public Vector2 northWest;
        public Vector2 northEast;
        public Vector2 southWest;
        public Vector2 southEast;

        public Corners(float halfWidth, float halfLength)
        {
            northWest = new Vector2(-halfWidth, halfLength);
            northEast = new Vector2(halfWidth, halfLength);
            southWest = new Vector2(-halfWidth, -halfLength);
            southEast = new Vector2(halfWidth, -halfLength);
        }
    }

    /// <summary>One goal; its west pole is the post on the right of a keeper facing the pitch.</summary>
    public sealed class Goals
    {
        public Vector2 center;
        public Vector2 normal;
        public Vector2 westPole;
        public Vector2 eastPole;

        public Goals(string side)
        {
            center = new Vector2(0f, 55f);
            normal = new Vector2(0f, 1f);
            westPole = new Vector2(-3.66f, 55f);
            eastPole = new Vector2(3.66f, 55f);
            if (side == "south")
            {
                center *= -1f;
                normal *= -1f;
                westPole *= -1f;
                eastPole *= -1f;
            }
        }
    }

    /// <summary>A straight piece of the pitch border or of a ball's path.</summary>
    public sealed class Segment
    {
        public Vector2 s;
        public Vector2 e;

        public Segment(Vector2 s, Vector2 e)
        {
            this.s = s;
            this.e = e;
        }
    }

    public static readonly float width = 74f;
    public static readonly float length = 110f;
    public static readonly float halfWidth = width * 0.5f;
    public static readonly float halfLength = length * 0.5f;
    public static readonly float minX = -halfWidth;
    public static readonly float maxX = halfWidth;
    public static readonly float minY = -halfLength;
    public static readonly float maxY = halfLength;
    public static readonly Vector2 center = new(0f, 0f);
    public static readonly Corners corners = new(halfWidth, halfLength);
    public static readonly float goalWidth = 7.32f;
    public static readonly float halfGoalWidth = goalWidth * 0.5f;
    public static readonly float goalHeight = 2.44f;
    public static readonly Goals goals_north = new("north");
    public static readonly Goals goals_south = new("south");
    public static readonly float kickerWallDistance = 9.15f;
    public static readonly float penaltyKickDistance = 11f;
    public static readonly Vector2 penaltyKickPositions_north = new(0f, halfLength - penaltyKickDistance);
    public static readonly Vector2 penaltyKickPositions_south = new(0f, penaltyKickDistance - halfLength);
    public static readonly Segment bounds_north = new(corners.northWest, corners.northEast);
    public static readonly Segment bounds_south = new(corners.southWest, corners.southEast);
    public static readonly Segment bounds_west = new(corners.southWest, corners.northWest);
    public static readonly Segment bounds_east = new(corners.southEast, corners.northEast);
    public static readonly Segment[] bounds = { bounds_north, bounds_south, bounds_west, bounds_east };

    private static bool le(float a, float b) => ZMath.atMost(a, b);
    private static bool ge(float a, float b) => ZMath.atLeast(a, b);
    // Both bounds asked without a branch between them: a search over players does not wait on each one's place.
    private static bool between(float v, float lo, float hi) => ge(v, lo) & le(v, hi);
    private static float depth(Vector2 p, float s) => -s * p.y;
    private static float lateral(Vector2 p, float s) => -s * p.x;
    private static float ax(Vector2 p) => MathF.Abs(p.x);

    // ---- inside tests and clamping ----

    public static bool isInside(Vector2 position) => le(ax(position), halfWidth) && le(MathF.Abs(position.y), halfLength);

    public static bool isInsideEx(Vector2 p, float margin) => le(ax(p), 37f - margin) && le(MathF.Abs(p.y), 55f - margin);

    public static bool isInsideExXY(Vector2 p, float marginX, float marginY) =>
        le(ax(p), 37f - marginX) && le(MathF.Abs(p.y), 55f - marginY);

    public static Vector2 forceInside(Vector2 p) => new(Math.Clamp(p.x, -37f, 37f), Math.Clamp(p.y, -55f, 55f));

    public static Vector2 forceInsideEx(Vector2 p, float margin) =>
        new(Math.Clamp(p.x, margin - 37f, 37f - margin), Math.Clamp(p.y, margin - 55f, 55f - margin));

    /// <summary>Between the posts across the width; the depth is not looked at.</summary>
    public static bool isInGoal(Vector2 p) => le(ax(p), halfGoalWidth);

    public static Vector2 forceInsideExInGoal(Vector2 p, float margin) => isInGoal(p) ? forceInsideEx(p, margin) : p;

    public static bool isInArea(Vector2 p, Area area) =>
        between(p.x, area.minX, area.maxX) && between(p.y, area.minY, area.maxY);

    // ---- circles and sectors ----

    public static bool isInCircle(Vector2 p, Vector2 center, float radius) => le(ZMath.sqrdist(p, center), radius * radius);

    /// <summary>Within radius of position and within half the opening angle of the facing direction.</summary>
    public static bool isInSector(Vector2 targetPosition, Vector2 position, Vector2 body, float radius, float angel)
    {
        var v = ZMath.sub(targetPosition, position);
        if (ZMath.cmpf(ZMath.sqrmagnitude(v), radius * radius) > 0) return false;
        return ZMath.isAngleWithin(body, v, angel * 0.5f);
    }

    /// <summary><see cref="isInSector"/> for many targets against one sector: the body direction normalised, the radius
    /// squared and the angle halved beforehand.</summary>
    public static bool isInSectorOfUnit(Vector2 targetPosition, Vector2 position, Vector2 unitBody, float sqrRadius, float halfAngle)
    {
        var v = ZMath.sub(targetPosition, position);
        if (ZMath.cmpf(ZMath.sqrmagnitude(v), sqrRadius) > 0) return false;
        return ZMath.isAngleWithinOfUnit(unitBody, v, halfAngle);
    }

    // ---- segments ----

    public static Vector2 intersectPoint(Segment a, Segment b) => intersectPoint(a.s, a.e, b.s, b.e);

    public static Vector2 intersectPoint(Vector2 a, Vector2 b) => a;

    /// <summary>Where segment AB meets segment CD, or the zero vector when they do not meet.</summary>
    public static Vector2 intersectPoint(Vector2 A, Vector2 B, Vector2 C, Vector2 D)
    {
        float val = ZMath.cross3(A, B, C);
        float val2 = ZMath.cross3(A, B, D);
        int a = ZMath.sign(val), b = ZMath.sign(val2);
        int c = ZMath.sign(ZMath.cross3(C, D, A)), dd = ZMath.sign(ZMath.cross3(C, D, B));
        int e = ZMath.sign(ZMath.dot3(A, C, D)), f = ZMath.sign(ZMath.dot3(B, C, D));
        int g = ZMath.sign(ZMath.dot3(C, A, B)), h = ZMath.sign(ZMath.dot3(D, A, B));

        if (a == 0 && b == 0)
        {
            if (g <= 0 && h <= 0) return C;
            if (e <= 0 && f <= 0) return A;
            if (g <= 0 && (f <= 0 || e <= 0)) return C;
            if (h <= 0 && (f <= 0 || e <= 0)) return D;
        }
        if (!(a * b == -1 && c * dd == -1))
        {
            if (!((a == 0 && g <= 0) || (b == 0 && h <= 0) || (c == 0 && e <= 0) || (dd == 0 && f <= 0)))
                return new Vector2(0f, 0f);
        }
        float k = val2 - val;
        return ZMath.sub(ZMath.mul(C, val2 / k), ZMath.mul(D, val / k));
    }

    /// <summary>Where the segment crosses the pitch border nearest to reference; zero when it crosses none.</summary>
    public static Vector2 getIntersectPoint(Segment segment, Vector2 reference)
    {
        float best = float.MaxValue;
        var result = new Vector2(0f, 0f);
        for (int i = 0; i < bounds.Length; i++)
        {
            var p = intersectPoint(segment, bounds[i]);
            if (p.x == 0f && p.y == 0f) continue;
            float d = ZMath.sqrdist(p, reference);
            if (ZMath.cmpf(d, best) < 0)
            {
                best = d;
                result = p;
            }
        }
        return result;
    }

    // ---- random position ----

    /// <summary>A spot on the pitch min..max away from a touchline point, 30° to 150° off the long axis, into the pitch.</summary>
    /// <remarks>Each attempt draws once from the seeded generator, so the number of attempts is part of the match.</remarks>
    public static Vector2 getRandomThrowInCoordinateAthletePosition(Vector2 position, float min, float max)
    {
        float r = ZMath.randomInRange(min, max);
        var v = new Vector2(0f, r);
        while (true)
        {
            float alpha = ZMath.randomInRange(0.5235988f, 2.6179938f);
            if (le(position.x, 0f)) alpha = -alpha;
            var candidate = ZMath.add(position, ZMath.rotate(v, alpha));
            if (isInside(candidate)) return candidate;
        }
    }

    // ---- zone tests ----

    public static bool isInPenaltyArea(Vector2 p, float s) => le(ax(p), 20.16f) && ge(depth(p, s), 38.5f);
    public static bool isInCenterDirectFreeKickArea(Vector2 p, float s) => le(ax(p), 20.16f) && between(depth(p, s), 22.5f, 38.5f);
    public static bool isInWingDirectFreeKickArea(Vector2 p, float s) => ge(depth(p, s), 35f) && ge(ax(p), 20.16f);
    public static bool isInDivingArea(Vector2 p, float s) =>
        isInPenaltyArea(p, s) || isInCenterDirectFreeKickArea(p, s) || isInWingDirectFreeKickArea(p, s);
    public static bool isInForceCounterAttackArea(Vector2 p, float s) => ge(depth(p, s), 15f);
    public static bool isInNormalGkArea(Vector2 p, float s) => le(ax(p), 9f) && ge(depth(p, s), 44f);
    public static bool isInGkHighInterceptArea(Vector2 p, float s) => le(ax(p), 20.16f) && ge(depth(p, s), 40.5f);
    public static bool isInLargeStepDribbleCatchArea(Vector2 p, float s) => between(depth(p, s), -15f, 40f);
    public static bool isInCatchPassArea(Vector2 p, float s) => ge(depth(p, s), -10f);
    public static bool isInForceShootArea(Vector2 p, float s) => shotZone(p, s, 12.5f, 38.5f);
    public static bool isInSideFForceShootArea(Vector2 p, float s) => shotZone(p, s, 16.5f, 33f);
    public static bool isInThroughBallForceShootArea(Vector2 p, float s) => shotZone(p, s, 16f, 35f);
    public static bool isInHighSpeedPassArea(Vector2 p, float s) => le(ax(p), 27.5f) && ge(depth(p, s), 25f);
    public static bool isInRapidDribbleArea(Vector2 p, float s) => ge(depth(p, s), 30f);
    public static bool isInEnemyArea(Vector2 p, float s) => ge(depth(p, s), 0f);
    public static bool isInFillInArea(Vector2 p, float s) => ge(depth(p, s), 15f);
    public static bool isInFrontCourtArea(Vector2 p, float s) => ge(depth(p, s), 25f);
    public static bool isInLeftCourtArea(Vector2 p, float s) => le(lateral(p, s), 0f);
    public static bool isInRightCourtArea(Vector2 p, float s) => ge(lateral(p, s), 0f);
    public static bool isInCuttingOrToCornerArea(Vector2 p, float s) => ge(depth(p, s), 25f);
    public static bool isInManualOperateArea(Vector2 p, float s) => ge(depth(p, s), 5f);
    public static bool isInFirstEnterManualOperateArea(Vector2 p, float s) => ge(depth(p, s), 10f);
    public static bool isInBackCourtArea(Vector2 p, float s) => le(depth(p, s), -10f);
    public static bool isMetronomeArea(Vector2 p, float s) => between(depth(p, s), -25f, 35f) && le(ax(p), 35f);
    public static bool isInHeavyGunnerArea(Vector2 p, float s) => le(ax(p), 21f) && between(depth(p, s), 20f, 38.5f);
    public static bool isInHeavyGunnerEx1Area(Vector2 p, float s) => isInHeavyGunnerArea(p, s);
    public static bool isInThroughBallArea(Vector2 p, float s) => le(ax(p), 20f) && between(depth(p, s), 10f, 35f);
    public static bool isInOverHeadBallArea(Vector2 p, float s) => between(depth(p, s), -10f, 10f);
    public static bool isInSideOverHeadBallArea(Vector2 p, float s) => between(depth(p, s), -5f, 15f);
    public static bool isInCrossLowArea(Vector2 p, float s) => ge(depth(p, s), 35f) && ge(ax(p), 20f);
    public static bool isInCrossLowEx1Area(Vector2 p, float s) => ge(depth(p, s), 30f) && ge(ax(p), 20f);
    public static bool isInSideReceiveArea(Vector2 p, float s) => ge(depth(p, s), 30f) && ge(ax(p), 21f);
    public static bool isInSideFReceiveArea(Vector2 p, float s) => ge(depth(p, s), 15f);
    public static bool isInSideMidFieldReceiveArea(Vector2 p, float s) => ge(depth(p, s), 10f);
    public static bool isInOffTheBallArea(Vector2 p, float s) => ge(depth(p, s), 30f) && ge(ax(p), 20f);
    public static bool isInLeftRunningForwardArea(Vector2 p, float s) => between(lateral(p, s), -37f, -20f) && between(depth(p, s), -25f, 40f);
    public static bool isInCenterRunningForwardArea(Vector2 p, float s) => le(ax(p), 20f) && between(depth(p, s), 0f, 40f);
    public static bool isInRightRunningForwardArea(Vector2 p, float s) => between(lateral(p, s), 20f, 37f) && between(depth(p, s), -25f, 40f);
    public static bool isInCrossLowReceiveArea(Vector2 p, float s) => le(ax(p), 15f) && between(depth(p, s), 35f, 50f);
    public static bool isInVolleyShootArea(Vector2 p, float s) => le(ax(p), 14f) && between(depth(p, s), 34f, 44f);
    public static bool isInShortPassArea(Vector2 p, float s) => between(depth(p, s), -10f, 30f);
    public static bool isInRollingArea(Vector2 p, float s) => le(depth(p, s), 15f);
    public static bool isHeaderArea(Vector2 p, float s) => le(ax(p), 9f) && ge(depth(p, s), 42f);
    public static bool isInPenaltyBoxSignalFireTurretArea(Vector2 p, float s) => ge(depth(p, s), 0f);
    public static bool isInEnemyMidArea(Vector2 p, float s) => ge(depth(p, s), 10f) && le(ax(p), 20f);
    public static bool isInFoxInTheBoxArea(Vector2 p, float s) => isInEnemyMidArea(p, s);
    public static bool isInPersonalTacticsArea(Vector2 p, float s) => between(depth(p, s), 22f, 55f);
    public static bool isInShortPassTacticsArea(Vector2 p, float s) => between(depth(p, s), 12f, 45f);
    public static bool isInLongPassTacticsArea(Vector2 p, float s) => between(depth(p, s), 0f, 55f);
    public static bool isInPassTacticsArea(Vector2 p, float s) => le(ax(p), 25f) && ge(depth(p, s), 28f);

    /// <summary>The band 15 m either side of the halfway line.</summary>
    public static bool isInDribbleAdjustArea(Vector2 p) => le(MathF.Abs(p.y), 15f);

    public static bool isInCornerKickTargetArea(Vector2 p, Vector2 reference) =>
        le(MathF.Abs(p.x - reference.x), 53.84f) && le(MathF.Abs(p.y - reference.y), 16.5f);

    /// <summary>The central strip at least 30 m into the half of the reference; a reference on the halfway line matches nothing.</summary>
    public static bool isInWingFreeKickTargetArea(Vector2 p, Vector2 reference) =>
        le(ax(p), 20.16f) && ge(p.y * ZMath.sign(reference.y), 30f);

    // The three shot zones leave out points at a narrow angle beside the goal (the line 0.577·|x| + d = 55).
    private static bool shotZone(Vector2 p, float s, float maxX, float minD)
    {
        float d = depth(p, s);
        return le(ax(p), maxX) && ge(d, minD) && le(0.577f * ax(p) + d - 55f, 0f);
    }
}
