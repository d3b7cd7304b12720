using Engine.Tests.Positioning;
using Engine.Tests.Players.Motion;

namespace Engine.Tests.Passing;

/// <summary>
/// The pass searches that look for the top (the with-ball choice takes the best candidate, the catch's first-time
/// pass looks at the best three) leave team-mates out: they must keep the full search's first targets and make the
/// same choices as with every pass target, also when dribbles score within a few tolerances of the passes.
/// </summary>
public class PassSearchForTheTopTests
{
    private readonly record struct Kept(Player? athlete, float x, float y, float score, string? type, bool lead, bool cross);

    private static Kept keep(PassTarget t) =>
        new(t.targetAthlete, t.targetPosition.x, t.targetPosition.y, t.score, t.type?.ToString(), t.isLeadPass, t.isCrossLow);

    private static Kept keep(CandidateAction c)
    {
        var a = c.Unread!;
        return new(a.targetAthlete, a.targetPosition.x, a.targetPosition.y, c.weight, a.name, a.isLeadPass, a.isCrossLow);
    }

    private static List<Kept> keepAll(List<PassTarget> targets) => targets.Select(keep).ToList();

    // A layout of team-mates and opponents about the passer; every third one puts two team-mates on one spot, or
    // a hair apart, so that their bests score alike or within a tolerance of each other.
    private static void layOut(PositioningPitch pitch, Player passer, System.Random random, int layout, float spread, bool quick)
    {
        float draw(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
        var at = PositioningPitch.Frame(pitch.attack, draw(-30f, 30f), draw(-30f, 45f));
        passer.Position = at;
        pitch.GiveBall(passer);
        pitch.attack.offsideLine = PositioningPitch.Frame(pitch.attack, 0f, draw(35f, 60f)).y;
        PassScoringShortcutTests.scatterMates(pitch, passer, at, spread, random);
        var mates = pitch.attack.athletesAll;
        if (layout % 3 == 0)
        {
            mates[4].Position = mates[2].Position + (layout % 2 == 0 ? Vector2.zero
                : new Vector2(draw(-1f, 1f) * 2e-3f, draw(-1f, 1f) * 2e-3f));
            mates[4].BodyDirection = mates[2].BodyDirection;
            mates[4].moveStatus = mates[2].moveStatus;
            mates[4].TargetPosition = mates[2].TargetPosition;
        }
        PassScoringShortcutTests.scatterAround(pitch.defense.athletesAll, at, spread, random);
        passer.isInterceptOrStealBallNoCounterAttack = quick && layout % 2 == 0;
    }

    [Theory]
    [InlineData(81, 12f, false)]
    [InlineData(82, 25f, false)]
    [InlineData(83, 40f, true)]
    public void TheSearchForTheTop_KeepsTheFullSearchsFirstTargets(int seed, float spread, bool quick)
    {
        var random = new System.Random(seed);
        var pitch = new PositioningPitch(clips: true);
        var passer = pitch.A(11);
        int shorter = 0;
        for (int layout = 0; layout < 400; layout++)
        {
            layOut(pitch, passer, random, layout, spread, quick);
            bool flag = passer.isInterceptOrStealBallNoCounterAttack;
            var full = keepAll(passer.getCandidatePassTargets());
            string where = $"layout {layout}";

            // Three deep: the full search's three.
            Assert.Equal(full, keepAll(passer.passSearch.searchTopPassTargets(float.NegativeInfinity, 3)));
            Assert.False(passer.passSearch.leftSomeOut, where);

            // For the best: the full search's first ones, and word of those left behind them.
            var top = keepAll(passer.passSearch.searchTopPassTargets(float.NegativeInfinity, 1));
            Assert.True(top.Count >= Math.Min(1, full.Count), where);
            Assert.Equal(full.Take(top.Count), top);
            if (top.Count < full.Count)
            {
                Assert.True(passer.passSearch.leftSomeOut, where);
                shorter++;
            }
            Assert.Equal(flag, passer.isInterceptOrStealBallNoCounterAttack);
        }
        Assert.True(shorter > 200, $"{shorter} searches left targets out");
    }

    [Theory]
    [InlineData(91, 12f, false, ShotKind.None)]
    [InlineData(92, 25f, true, ShotKind.None)]
    [InlineData(93, 40f, false, ShotKind.None)]
    [InlineData(94, 12f, false, ShotKind.Best)]
    [InlineData(95, 25f, true, ShotKind.Best)]
    [InlineData(96, 40f, false, ShotKind.Below)]
    [InlineData(97, 25f, false, ShotKind.Below)]
    public void TheChoicesOverDribbles_TakeWhatTheyTakeWithEveryPassTarget(int seed, float spread, bool quick, ShotKind shot)
    {
        // The dribbles (and a shot) score about the passes (within a few tolerances of one, or well above or below
        // them): the with-ball choice must take the same candidate, and the catch must see the same passes ranked
        // before the first dribble or shot, as with the full search.
        var random = new System.Random(seed);
        var pitch = new PositioningPitch(clips: true);
        var passer = pitch.A(11);
        int passesTaken = 0, dribblesTaken = 0, shotsTaken = 0, close = 0;
        for (int layout = 0; layout < 250; layout++)
        {
            layOut(pitch, passer, random, layout, spread, quick);
            bool flag = passer.isInterceptOrStealBallNoCounterAttack;
            var full = keepAll(passer.getCandidatePassTargets());
            var weights = new List<float> { -3.5f, 0f, 1e4f };
            foreach (var t in full)
            {
                for (int k = -14; k <= 14; k++)
                    weights.Add(t.score + k * 0.5f * ZMath.Epsilon);
                weights.Add(MathF.BitIncrement(t.score + ZMath.Epsilon));
                weights.Add(t.score - 40f * ZMath.Epsilon);
            }
            foreach (float w in weights)
            {
                string where = $"layout {layout}, dribble {w:R}";
                setDribbles(passer, w, random.Next(3), shot, random);

                passer.isInterceptOrStealBallNoCounterAttack = flag;
                passer.calculatePass();
                var expectedChoice = choice(passer);
                var expectedLook = catchLook(passer);

                passer.isInterceptOrStealBallNoCounterAttack = flag;
                passer.calculatePassForChoice();
                Assert.True(expectedChoice == choice(passer), where);

                passer.isInterceptOrStealBallNoCounterAttack = flag;
                passer.passSearch.calculatePassAboveDribbles();
                Assert.Equal(expectedLook, catchLook(passer));

                if (expectedChoice is { type: "Pass" }) passesTaken++; else dribblesTaken++;
                if (expectedChoice is { type: "Shoot" }) shotsTaken++;
                if (full.Any(t => MathF.Abs(t.score - w) < 3f * ZMath.Epsilon)) close++;
            }
        }
        Assert.True(passesTaken > 2_000 && dribblesTaken > 2_000, $"{passesTaken} passes, {dribblesTaken} dribbles taken");
        Assert.True(close > 2_000, $"{close} dribbles within tolerances of a pass");
        if (shot == ShotKind.Best)
            Assert.True(shotsTaken > 2_000, $"{shotsTaken} shots taken");
    }

    [Theory]
    [InlineData(101, 12f, false)]
    [InlineData(102, 20f, true)]
    [InlineData(103, 30f, false)]
    public void TheCatchsSearch_PlaysThePassItPlaysWithEveryPassTarget(int seed, float spread, bool quick)
    {
        // With passes alone on offer the catch plays the first of the best three it can play first time; its search
        // also leaves out the team-mates who cannot score above such a pass once one is found. It must play the same
        // pass as over the full search's targets (or none), see the same targets before it, and keep the full
        // search's first ones.
        var random = new System.Random(seed);
        var pitch = new PositioningPitch(clips: true);
        var passer = pitch.A(11);
        var playedAt = new int[4];
        int shorter = 0;
        for (int layout = 0; layout < 400; layout++)
        {
            layOut(pitch, passer, random, layout, spread, quick);
            float turn = (float)(random.NextDouble() * 2.0 - 1.0) * MathF.PI;
            passer.BodyDirection = ZMath.rotate(new Vector2(0f, 1f), turn);
            bool ground = layout % 4 != 3;
            float inAngle = (float)(random.NextDouble() * 2.0 - 1.0) * MathF.PI;
            bool flag = passer.isInterceptOrStealBallNoCounterAttack;
            var full = keepAll(passer.getCandidatePassTargets());
            int expected = firstPlayed(passer, full, ground, inAngle);

            passer.candidateDribbleActions.Clear();
            passer.candidateShootActions.Clear();
            passer.isInterceptOrStealBallNoCounterAttack = flag;
            passer.passSearch.calculatePassForFirstTime(ground, inAngle);
            var look = catchLook(passer).Select(k => k with { type = passType(passer, k) }).ToList();
            int played = firstPlayed(passer, look, ground, inAngle);
            string where = $"layout {layout}";
            Assert.True(expected == played, $"{where}: played {played}, expected {expected}");
            int seen = played >= 0 ? played + 1 : Math.Min(3, full.Count);
            Assert.Equal(full.Take(seen), look.Take(seen));
            Assert.Equal(full.Take(look.Count), look);
            if (played < 0 && look.Count < Math.Min(3, full.Count))
                Assert.True(passer.passSearch.leftSomeOut, where);
            playedAt[played + 1]++;
            if (look.Count < full.Count)
                shorter++;
        }
        // Passes played from each of the three places and none at all; many searches keep fewer targets.
        Assert.True(playedAt.All(n => n > 10), string.Join(", ", playedAt));
        Assert.True(shorter > 100, $"{shorter} searches kept fewer targets");
    }

    [Theory]
    [InlineData("CatchPassGround", 64)]
    [InlineData("CatchPassHigh", 64)]
    [InlineData("Header", 16)]
    [InlineData("CrossPass", 16)]
    [InlineData("NoSuchTag", 4)]
    [InlineData("SomeWithoutOut", 64)]
    public void TheClipTestOfAFirstTimePass_AnswersAsTheDrawDoes_WithoutDrawing(string tag, int steps)
    {
        // The catch's search asks whether a clip fits the angles without drawing one; the draw that follows finds one
        // exactly then. Angles in steps both ways, and on the edges of the clips' windows. The last tag is made here:
        // a clip without an out angle, which fits any angle but is never played beside clips that have one.
        var pitch = new PositioningPitch(clips: true);
        if (tag == "SomeWithoutOut")
            RawConfig.TagCache[tag] = new List<RawData>
            {
                MotionFixtures.Clip("FirstTimeNoOut", 8, Vector2.zero),
                MotionFixtures.Clip("FirstTimeLeft", 8, Vector2.zero).WithOut(0.5f, 1.5f),
            };
        var receiver = pitch.A(11);
        var angles = new List<float>();
        for (int k = -steps; k <= steps; k++)
            angles.Add(k * MathF.PI / steps);
        foreach (var c in RawConfig.GetRawDataListByTag(tag) ?? new List<RawData>())
            foreach (var w in new[] { c.inAngle, c.outAngle })
                if (w is not null)
                    foreach (float e in new[] { w.Start, w.End })
                        angles.AddRange(new[] { e, MathF.BitDecrement(e), MathF.BitIncrement(e), e - ZMath.Epsilon, e + ZMath.Epsilon });
        int found = 0, none = 0;
        try
        {
            foreach (float inAngle in angles)
                foreach (float outAngle in angles)
                {
                    long seed = ZMath.random0.seed;
                    bool has = Player.hasAnimationRawData(inAngle, outAngle, tag);
                    Assert.Equal(seed, ZMath.random0.seed);
                    Assert.True(has == (receiver.getAnimationRawData(inAngle, outAngle, tag, false) is not null), $"{inAngle:R}, {outAngle:R}");
                    if (has) found++; else none++;
                }
        }
        finally
        {
            RawConfig.TagCache.Remove("SomeWithoutOut");
        }
        if (tag.StartsWith("CatchPass", StringComparison.Ordinal) || tag == "SomeWithoutOut")
            Assert.True(found > 100 && none > 100, $"{found} angles with a clip, {none} without");
    }

    // The flight of a pass candidate the catch looks at, as its target names it.
    private static string passType(Player passer, Kept k) =>
        passer.candidatePassActions.First(c => c.Unread!.targetAthlete == k.athlete && c.weight.Equals(k.score)).Unread!.type.ToString();

    // The place among the best three of the first pass the catch plays first time; -1 for none.
    private static int firstPlayed(Player receiver, List<Kept> targets, bool ground, float inAngle)
    {
        for (int i = 0; i < targets.Count && i < 3; i++)
            if (Reception.playsFirstTime(receiver, new Vector2(targets[i].x, targets[i].y), ground, inAngle))
                return i;
        return -1;
    }

    /// <summary>Whether the choices hold a shot: none, one of the best weight, or one a little below the best dribble.</summary>
    public enum ShotKind { None, Best, Below }

    // One to three dribble candidates, the best of the given weight; with a shot of the best weight, the dribbles
    // score a few tolerances below it or far below it, or there are none, and a shot below the best dribble scores
    // within a tolerance or two of it.
    private static void setDribbles(Player passer, float best, int more, ShotKind shot, System.Random random)
    {
        passer.candidateDribbleActions.Clear();
        passer.candidateShootActions.Clear();
        int kind = random.Next(3);
        float dribbleBest = shot == ShotKind.Best
            ? kind == 0 ? best - random.Next(1, 6) * 0.6f * ZMath.Epsilon : best - 5f
            : best;
        if (shot == ShotKind.Best && kind == 2)
            more = -1;
        for (int i = 0; i <= more; i++)
        {
            var a = RecordStock.Action("Dribble");
            a.animationType = "Dribble";
            // The best among the others, ranked anywhere but first.
            float w = i == more / 2 ? dribbleBest : dribbleBest - (i + 1) * 0.7f * ZMath.Epsilon;
            passer.candidateDribbleActions.Add(RecordStock.Candidate(a, w));
        }
        if (shot == ShotKind.None)
            return;
        var s = RecordStock.Action("Shoot");
        float shotWeight = shot == ShotKind.Best ? best : best - random.Next(1, 4) * 0.6f * ZMath.Epsilon;
        passer.candidateShootActions.Add(RecordStock.Candidate(s, shotWeight));
    }

    // What the with-ball choice takes: the dribble, or the pass to whom and where.
    private static Kept? choice(Player passer)
    {
        var list = new List<CandidateAction>(passer.candidateDribbleActions);
        list.AddRange(passer.candidatePassActions);
        list.AddRange(passer.candidateShootActions);
        var best = ZMath.max(list, c => c.weight);
        if (best is null) return null;
        var k = keep(best);
        return k with { type = best.Unread!.name };
    }

    // What the catch looks at: the best three, up to the first that is not a pass.
    private static List<Kept> catchLook(Player passer)
    {
        var list = new List<CandidateAction>(passer.candidateDribbleActions);
        list.AddRange(passer.candidatePassActions);
        list.AddRange(passer.candidateShootActions);
        var look = new List<Kept>();
        foreach (var c in ZMath.maxn(list, 3, c => c.weight))
        {
            if (c.Unread!.name != "Pass") break;
            look.Add(keep(c));
        }
        return look;
    }
}
