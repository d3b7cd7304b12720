using Random = System.Random;

namespace Engine.Tests.Positioning;

/// <summary>
/// The positioning searches take shortcuts (a bound that skips a candidate early, scalar arithmetic, clip lists
/// kept from the table): over many generated situations they must choose what the plain search chooses.
/// The defending side has sign -1: its goal is at y = -55.
/// </summary>
public class SearchShortcutTests
{
    private static Vector2 V(float x, float y) => new(x, y);

    // A coarse grid makes equal distances, and distances within the compare tolerance, common.
    private static float Grid(Random r, float lo, float hi) => lo + 0.5f * r.Next((int)((hi - lo) * 2f) + 1);

    /// <summary>The nearest man without the ball in the zone whom nobody marks from closer, first among equals.</summary>
    private static Player? PlainManToMark(Player me)
    {
        Player? best = null;
        float bestD = float.MaxValue;
        foreach (var p in me.enemyTeam.athletesAll)
        {
            if (p.hasBall() || p.isGoalkeeper() || !Field.isInArea(p.Position, me.area)) continue;
            float m = float.MaxValue;
            foreach (var k in p.markedBy)
                m = Math.Min(m, ZMath.sqrdist(p.Position, k.Position));
            float d = ZMath.sqrdist(p.Position, me.Position);
            if (p.markedBy.Count > 0 && ZMath.cmpf(m, d) < 0) continue;
            if (ZMath.cmpf(d, bestD) < 0)
            {
                bestD = d;
                best = p;
            }
        }
        return best;
    }

    // Just inside, on or just outside a zone edge, by less than the compare tolerance, about it, or more.
    private static float NearEdge(Random r, float edge) =>
        edge + (r.Next(2) == 0 ? -1f : 1f) * r.Next(4) switch { 0 => 0f, 1 => 0.0005f, 2 => 0.001f, _ => 0.0015f };

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    // More opponents than the zone test takes at once: they are weighed one at a time.
    [InlineData(4, 6)]
    [InlineData(5, 6)]
    public void ManToMark_IsThePlainSearchsChoice(int seed, int extraOpponents)
    {
        var t = new PositioningPitch(clips: true);
        t.match.ball.Position = V(0f, -5f);
        var me = t.D(11);
        var others = t.defense.athletesAll.Where(p => p != me && !p.isGoalkeeper()).ToList();
        var enemies = t.attack.athletesAll;
        for (int i = 0; i < extraOpponents; i++)
            enemies.Add(new Player(t.match) { team = t.attack, enemyTeam = t.defense, role = 1 + i });
        var r = new Random(seed);
        int chosen = 0;
        for (int round = 0; round < 300; round++)
        {
            foreach (var p in t.defense.athletesAll) p.setMark(null);
            t.match.ball.owner = null;
            me.animationQueue.Clear();
            me.Position = V(Grid(r, -4f, 4f), Grid(r, -14f, -6f));
            me.area = new Area { minX = -10f, maxX = 10f, minY = -20f, maxY = 0f, center = V(0f, -10f) };
            foreach (var e in enemies)
            {
                e.Position = V(Grid(r, -12f, 12f), Grid(r, -22f, 2f));
                if (r.Next(4) == 0)
                    e.Position = r.Next(2) == 0
                        ? V(NearEdge(r, r.Next(2) == 0 ? -10f : 10f), e.Position.y)
                        : V(e.Position.x, NearEdge(r, r.Next(2) == 0 ? -20f : 0f));
            }
            // Markers stand near their men, some nearer than he is, some farther.
            foreach (var o in others)
            {
                o.Position = V(Grid(r, -12f, 12f), Grid(r, -22f, 2f));
                if (r.Next(3) > 0) o.setMark(enemies[r.Next(enemies.Count)]);
            }
            if (r.Next(4) == 0) t.match.ball.owner = enemies[r.Next(enemies.Count)];

            var expected = PlainManToMark(me);
            me.nonGkMoveDefendDecide();
            Assert.Same(expected, me.marking);
            if (expected != null) chosen++;
        }
        Assert.InRange(chosen, 150, 300); // the situations mostly offer a man, and not always
    }

    /// <summary>Each opponent's push, one at a time, summed in the opponents' order.</summary>
    private static Vector2 PlainDefenseForce(Player me)
    {
        float fx = 0f, fy = 0f;
        foreach (var e in me.enemyTeam.athletesAll)
        {
            var v = ZMath.sub(me.Position, e.Position);
            float sq = ZMath.sqrmagnitude(v);
            var away = ZMath.norm(v);
            float d = MathF.Max(sq, 1f);
            fx += away.x / d;
            fy += away.y / d;
        }
        return new Vector2(fx, fy);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void DefenseForce_IsThePlainSumToTheLastBit(int seed)
    {
        var t = new PositioningPitch();
        var me = t.A(11);
        var r = new Random(seed);
        for (int round = 0; round < 500; round++)
        {
            me.Position = V((float)(r.NextDouble() * 70.0 - 35.0), (float)(r.NextDouble() * 100.0 - 50.0));
            foreach (var e in t.defense.athletesAll)
            {
                // On him, a hair from him, within a metre, or anywhere on the pitch.
                double spread = r.Next(4) switch { 0 => 0.0, 1 => 1e-5, 2 => 1.0, _ => 60.0 };
                e.Position = V(me.Position.x + (float)((r.NextDouble() - 0.5) * spread),
                               me.Position.y + (float)((r.NextDouble() - 0.5) * spread));
            }
            var expected = PlainDefenseForce(me);
            var force = me.getDefenseForce();
            Assert.Equal(BitConverter.SingleToInt32Bits(expected.x), BitConverter.SingleToInt32Bits(force.x));
            Assert.Equal(BitConverter.SingleToInt32Bits(expected.y), BitConverter.SingleToInt32Bits(force.y));
        }
    }

    /// <summary>The step clip whose end lies nearest the point, inside the pitch and the goal's width; null to stand.</summary>
    private static RawData? PlainKeeperStep(Player k, Vector2 point, Vector2 direction)
    {
        RawData? best = null;
        float bestD = float.MaxValue;
        foreach (var tag in new[] { "ForwardGK", "LeftGK", "RightGK", "BackGK" })
            foreach (var clip in RawConfig.GetRawDataListByTag(tag) ?? new List<RawData>())
            {
                var end = ZMath.add(k.Position, ZMath.vyrotate(clip.targetPosition, direction));
                float d = ZMath.sqrdist(end, point);
                if (ZMath.cmpf(d, bestD) < 0 && Field.isInside(end) && ZMath.cmpf(MathF.Abs(end.x), Field.halfGoalWidth) <= 0)
                {
                    bestD = d;
                    best = clip;
                }
            }
        return ZMath.cmpf(ZMath.sqrdist(k.Position, point), bestD) <= 0 ? null : best;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void KeeperStep_IsThePlainSearchsChoice(int seed)
    {
        var t = new PositioningPitch(clips: true);
        var k = t.D(25);
        var stands = RawConfig.GetRawDataListByTag("StandGK")!;
        var r = new Random(seed);
        int steps = 0;
        for (int round = 0; round < 400; round++)
        {
            k.animationQueue.Clear();
            // Near his line and the posts, so that some steps end outside the pitch or the goal's width.
            k.Position = V(Grid(r, -5f, 5f), Grid(r, -55f, -51f));
            var point = V(Grid(r, -6f, 6f), Grid(r, -55f, -49f));
            var direction = ZMath.norm(V(Grid(r, -3f, 3f), Grid(r, -3f, 3f)));
            var expected = PlainKeeperStep(k, point, direction);
            k.predictGoalKeeperMove(point, direction);
            var played = k.animationQueue[^1].animationInfo;
            if (expected is null)
                Assert.Contains(played, stands);
            else
            {
                Assert.Same(expected, played);
                steps++;
            }
        }
        Assert.InRange(steps, 100, 390);
    }

    [Fact]
    public void KeeperStep_TakesTheClipsOfATableLoadedAnew()
    {
        var t = new PositioningPitch(clips: true);
        var k = t.D(25);
        k.Position = V(0f, -52f);
        var ahead = V(0f, 1f);
        k.predictGoalKeeperMove(V(0f, -50f), ahead); // the lists of the loaded table are taken here
        var loaded = RawConfig.TagCache;
        try
        {
            // A new index whose only step ends 2 m ahead of him, right on the point.
            var step = RawConfig.GetRawDataListByTag("ForwardGK")![0].Clone();
            step.targetPosition = V(0f, 2f);
            RawConfig.TagCache = new Dictionary<string, List<RawData>>(loaded)
            {
                ["ForwardGK"] = new List<RawData> { step },
                ["LeftGK"] = new List<RawData>(),
                ["RightGK"] = new List<RawData>(),
                ["BackGK"] = new List<RawData>(),
            };
            k.animationQueue.Clear();
            k.predictGoalKeeperMove(V(0f, -50f), ahead);
            Assert.Same(step, k.animationQueue[^1].animationInfo);
        }
        finally
        {
            RawConfig.TagCache = loaded;
        }
    }

    /// <summary>The forward runners chosen with every lane open, by the players' own tests one at a time.</summary>
    private static (Player? left, Player? centre, Player? right) PlainRunners(Team a, Vector2 ball)
    {
        float s = a.getSign();
        Player? left = null, centre = null, right = null;
        float lb = float.MaxValue, cb = float.MaxValue, rb = float.MaxValue;
        foreach (var p in a.athletesAll)
        {
            if (ZMath.cmpf(ZMath.sqrdist(p.Position, ball), 625f) > 0) continue;
            if (p.isInOffSideArea() || p.isInCoolDownState(MoveStatus.runningForward)) continue;
            if (p.isSideGuardPreferKeepFormation() || p.isSideMidFieldPreferKeepFormation()) continue;
            float e = MathF.Abs(p.Position.y + Field.halfLength * s);
            if (p.isSideGuardPreferRunningForward()) e *= 0.4f;
            if (p.isSideMidFieldPreferRunningForward()) e *= 0.4f;
            if (Field.isInLeftRunningForwardArea(p.Position, s))
            {
                if (ZMath.cmpf(e, lb) < 0) { lb = e; left = p; }
            }
            else if (Field.isInCenterRunningForwardArea(p.Position, s))
            {
                if (ZMath.cmpf(e, cb) < 0) { cb = e; centre = p; }
            }
            else if (Field.isInRightRunningForwardArea(p.Position, s))
            {
                if (ZMath.cmpf(e, rb) < 0) { rb = e; right = p; }
            }
        }
        return (left, centre, right);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void RunningForward_IsThePlainSearchsChoice(int seed, bool userAttacks)
    {
        var t = new PositioningPitch(userAttacks);
        var a = t.attack;
        float s = a.getSign();
        var r = new Random(seed);
        int chosen = 0;
        for (int round = 0; round < 300; round++)
        {
            a.runningForwardAthletes = default;
            // Side tactics beyond 1 (run) and 2 (keep formation) mean neither.
            a.sideGuardTactic = new SideTactic { left = r.Next(4), right = r.Next(4) };
            a.sideMidFieldTactic = new SideTactic { left = r.Next(4), right = r.Next(4) };
            a.offsideLine = -s * Grid(r, 0f, 50f);
            var ball = PositioningPitch.Frame(a, Grid(r, -20f, 20f), Grid(r, -10f, 30f));
            t.match.ball.Position = ball;
            foreach (var p in a.athletesAll)
            {
                p.setMoveStatus(MoveStatus.none);
                p.moveStatusRemainingTime.runningForward = r.Next(5) == 0 ? 2f : 0f;
                p.Position = ZMath.add(ball, PositioningPitch.Frame(a, Grid(r, -30f, 30f), Grid(r, -30f, 30f)));
            }
            var expected = PlainRunners(a, ball);
            a.updateRunningForwardAthletes();
            var got = a.runningForwardAthletes;
            Assert.Same(expected.left, got.leftAthlete);
            Assert.Same(expected.centre, got.centerAthlete);
            Assert.Same(expected.right, got.rightAthlete);
            chosen += (got.leftAthlete != null ? 1 : 0) + (got.centerAthlete != null ? 1 : 0) + (got.rightAthlete != null ? 1 : 0);
        }
        Assert.InRange(chosen, 150, 850);
    }
}
