using Engine.Tests.Positioning;

namespace Engine.Tests.Passing;

/// <summary>
/// The shortcuts of the pass scoring give the answers of the full tests at every float: an opponent left out by his
/// squared distance is one the full tests would neither count as nearer nor as pressing.
/// </summary>
public class PassScoringShortcutTests
{
    // What the scoring asks of an opponent at distance ed from the point: nearer than the receiver at r (an outfield
    // player with the defence distance to spare, the keeper outright) or within the pressure radius.
    private static bool counts(float ed, float r, float radius) =>
        ZMath.cmpf(ed, radius) <= 0
        || ZMath.cmpf(ed + AIConfig.leadPassDefenseDistance, r) < 0
        || ZMath.cmpf(ed, r) < 0;

    [Theory]
    [InlineData(1, 0f, 60f)]
    [InlineData(2, 0f, 5f)]
    [InlineData(3, 20f, 80f)]
    public void AnOpponentBeyondTheReach_NeitherIsNearerNorPresses(int seed, float least, float most)
    {
        var random = new System.Random(seed);
        float draw(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
        int checkedCases = 0;
        for (int i = 0; i < 400_000; i++)
        {
            float r = draw(least, most), radius = draw(least, most);
            if (i % 7 == 0) radius = r; // both reaches the same
            double sqrReach = PassSearch.sqrOpponentReach(r, radius);

            // The floats just past the reach, where rounding matters most.
            float sq = (float)sqrReach;
            while (sq <= sqrReach) sq = MathF.BitIncrement(sq);
            for (int k = 0; k < 4; k++, sq = MathF.BitIncrement(sq))
            {
                Assert.False(counts(MathF.Sqrt(sq), r, radius), $"r {r:R}, radius {radius:R}, squared distance {sq:R}");
                checkedCases++;
            }

            // Opponents anywhere about a point on the pitch, by the same squared distance the scoring takes.
            var p = new Vector2(draw(-40f, 40f), draw(-55f, 55f));
            var e = new Vector2(p.x + draw(-most - 2f, most + 2f), p.y + draw(-most - 2f, most + 2f));
            float sqE = ZMath.sqrdist(e, p);
            if (sqE > sqrReach)
            {
                Assert.False(counts(ZMath.dist(e, p), r, radius), $"r {r:R}, radius {radius:R}, opponent {e.x:R},{e.y:R}");
                checkedCases++;
            }
        }
        Assert.True(checkedCases > 1_600_000);
    }

    [Fact]
    public void ATurnByZero_HasTheCosineOneAndTheSineOfTheZero()
    {
        // The cones turn an opponent's centre line by a zero half width without the trigonometry.
        Assert.Equal(1f, MathF.Cos(0f));
        Assert.Equal(1f, MathF.Cos(-0f));
        Assert.Equal(BitConverter.SingleToInt32Bits(0f), BitConverter.SingleToInt32Bits(MathF.Sin(0f)));
        Assert.Equal(BitConverter.SingleToInt32Bits(-0f), BitConverter.SingleToInt32Bits(MathF.Sin(-0f)));
    }

    [Theory]
    [InlineData(31, 0.5f, 2f)]
    [InlineData(32, 0.999f, 1.001f)]
    [InlineData(33, 1e-3f, 1e3f)]
    public void AUnitVectorsAngleToItself_IsBelowTheTolerance(int seed, float least, float most)
    {
        // The cones leave out the test of an edge against its own cone, which fails on this angle.
        var random = new System.Random(seed);
        float worst = 0f;
        for (int i = 0; i < 2_000_000; i++)
        {
            float a = (float)(random.NextDouble() * 2.0 * Math.PI);
            float m = least + (float)random.NextDouble() * (most - least);
            var v = new Vector2(m * MathF.Cos(a), m * MathF.Sin(a));
            if (i % 9 == 0) v = new Vector2(MathF.BitIncrement(v.x), v.y);
            if (i % 13 == 0) v = ZMath.rotate(ZMath.norm(v), (float)(random.NextDouble() - 0.5) * 2.1f);
            var u = ZMath.norm(v);
            float self = ZMath.angleOfUnits(u, u);
            Assert.True(ZMath.cmpf(self, 0f) == 0, $"{v.x:R},{v.y:R}: {self:R}");
            worst = MathF.Max(worst, self);
        }
        Assert.True(worst < 0.00098f, $"{worst:R}");
    }

    [Theory]
    [InlineData(11, 2f)]
    [InlineData(12, 6f)]
    [InlineData(13, 16f)]
    [InlineData(14, 4f)]
    [InlineData(15, 9f)]
    public void TheKeptCones_AnswerAsTheListedOnes(int seed, float spread)
    {
        var random = new System.Random(seed);
        float draw(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
        var pitch = new PositioningPitch();
        var passer = pitch.A(11);
        var enemies = pitch.defense.athletesAll;
        var cones = new LeadPassCones();
        var directions = new List<Vector2>();
        int inside = 0, led = 0;
        for (int layout = 0; layout < 1_500; layout++)
        {
            var at = new Vector2(draw(-30f, 30f), draw(-45f, 45f));
            foreach (var e in enemies)
                e.Position = new Vector2(at.x + draw(-spread, spread), at.y + draw(-spread, spread));
            if (layout % 5 == 0) enemies[1].Position = at; // one on the receiver's spot
            if (layout % 5 == 1) enemies[2].Position = enemies[3].Position; // two on one spot
            if (layout % 5 == 2) enemies[4].Position = new Vector2(at.x, at.y + 20f); // far off, straight along an axis
            if (layout % 5 == 3) enemies[5].Position = new Vector2(at.x - 16f, at.y);
            if (layout % 7 == 4) enemies[6].Position = new Vector2(at.x + 3e19f, at.y); // so far off its square overflows
            var listed = AIConfig.getLeadPassForbiddenDirectionRanges(passer, at);
            cones.Fill(passer, at);
            Assert.Equal(listed.Count, cones.Count);

            directions.Clear();
            foreach (var c in listed)
            {
                // The edges, their opposites and the directions just beside them.
                foreach (var edge in new[] { c.startDirection, c.endDirection })
                {
                    directions.Add(edge);
                    directions.Add(ZMath.mul(edge, -1f));
                    directions.Add(ZMath.mul(edge, 3.5f));
                    directions.Add(new Vector2(MathF.BitIncrement(edge.x), edge.y));
                    directions.Add(new Vector2(edge.x, MathF.BitDecrement(edge.y)));
                    directions.Add(ZMath.rotate(edge, 0.0005f));
                    directions.Add(ZMath.rotate(edge, -0.0015f));
                }
                directions.Add(ZMath.add(c.startDirection, c.endDirection));
            }
            for (int k = 0; k < 60; k++)
                directions.Add(ZMath.rotate(new Vector2(0f, 1f), draw(-MathF.PI, MathF.PI)));
            directions.Add(Vector2.zero);
            directions.Add(new Vector2(1e-6f, 0f));

            foreach (var d in directions)
            {
                bool expected = AIConfig.isInForbiddenDirectionRanges(d, listed);
                Assert.True(expected == cones.Contains(d), $"layout {layout}, direction {d.x:R},{d.y:R}");
                if (expected) inside++;
                var best = AIConfig.getBestDirection(d, listed);
                var kept = cones.BestDirection(d);
                Assert.True(best.x.Equals(kept.x) && best.y.Equals(kept.y), $"layout {layout}, run {d.x:R},{d.y:R}");
                if (best != Vector2.zero) led++;
            }
        }
        // The layouts put many runs into cones and find free edges for many of them.
        Assert.True(inside > 10_000, $"{inside} runs inside a cone");
        Assert.True(led > 5_000, $"{led} runs led along an edge");
    }

    [Theory]
    [InlineData(21, false)]
    [InlineData(22, true)]
    public void TheScoreWithoutPressure_IsTheMostAPointCanScore(int seed, bool rollingBelowOne)
    {
        // The factors as the scoring draws them: tactics weights, the doubled attack side, the distance gain, the
        // receiver's ability share, the header bonus, the wide forward's half, the side midfielder's 1.5.
        var random = new System.Random(seed);
        float draw(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
        for (int i = 0; i < 1_000_000; i++)
        {
            float emphasis = draw(0.5f, 2f), attackSide = i % 2 == 0 ? 1f : 2f, distance = draw(0.001f, 3.5f);
            float tactic = draw(0.5f, 2f), ability = draw(0.75f, 1f), position = i % 3 == 0 ? 10f : draw(1f, 2f);
            float wide = i % 5 == 0 ? 0.5f : 1f, sideMid = i % 7 == 0 ? 1.5f : 1f;
            float rolling = rollingBelowOne ? draw(0.5f, 1f) : draw(1f, 1.5f);
            // Each pressing opponent multiplies the pressure by a factor from 0.5 to 1.
            float pressure = 1f;
            for (int k = random.Next(4); k > 0; k--)
                pressure *= 1f - 1f / MathF.Max(draw(0f, 12f) + 1f, 2f);
            if (i % 11 == 0) pressure = MathF.BitDecrement(1f);
            bool rolled = i % 2 == 1;
            float most = PassSearch.positiveScore(emphasis, attackSide, distance, tactic, 1f, ability, position, wide, sideMid,
                rolling, false, rolling > 1f);
            float score = PassSearch.positiveScore(emphasis, attackSide, distance, tactic, pressure, ability, position, wide,
                sideMid, rolling, false, rolled);
            Assert.True(score <= most, $"case {i}: {score:R} above {most:R}");
        }
    }

    [Theory]
    [InlineData(31, 0f)]
    [InlineData(32, -0.2f)]
    public void AnOpponentBeyondTheQuickestTurnsReach_DoesNotPressTheDribble(int seed, float leastTurn)
    {
        // The dribble's pressure counts an opponent within (clip time − his turn time) × 7.5 m of the clip's end;
        // his turn takes at least the quickest turning clip's time.
        var random = new System.Random(seed);
        float draw(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
        int beyond = 0;
        for (int i = 0; i < 1_000_000; i++)
        {
            float clipTime = draw(0f, 3f), turn = i % 5 == 0 ? leastTurn : draw(leastTurn, 2f);
            float reach = (clipTime - leastTurn) * 7.5f;
            // Distances about the reach, the floats just past it among them.
            float delta = i % 2 == 0 ? reach + draw(-0.01f, 0.01f) : draw(0f, 30f);
            if (i % 3 == 0)
            {
                delta = reach + 0.001f;
                for (int k = random.Next(8); k > 0; k--) delta = MathF.BitIncrement(delta);
            }
            if (ZMath.cmpf(delta, reach) <= 0)
                continue;
            beyond++;
            Assert.True(ZMath.cmpf(delta, (clipTime - turn) * 7.5f) > 0, $"clip {clipTime:R}, turn {turn:R}, distance {delta:R}");
        }
        Assert.True(beyond > 400_000);
    }
    [Theory]
    [InlineData(51, -3f, 0.5f)]
    [InlineData(52, 0f, 25f)]
    [InlineData(53, 20f, 60f)]
    public void AnOpponentBeyondTheDribblesSquaredReach_IsBeyondItsReach(int seed, float least, float most)
    {
        // The dribble's pressure leaves out, by his squared distance, an opponent whose distance to the clip's end
        // the reach would not hold (cmpf above 0); the reach may be below 0 when the clip is shorter than a turn.
        var random = new System.Random(seed);
        float draw(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
        int checkedCases = 0;
        for (int i = 0; i < 400_000; i++)
        {
            float reach = i % 9 == 0 ? 0f : draw(least, most);
            double sqrReach = Player.sqrDribbleReach(reach);

            // The floats just past the squared reach.
            float sq = (float)sqrReach;
            while (sq <= sqrReach) sq = MathF.BitIncrement(sq);
            for (int k = 0; k < 4; k++, sq = MathF.BitIncrement(sq))
            {
                Assert.True(ZMath.cmpf(MathF.Sqrt(sq), reach) > 0, $"reach {reach:R}, squared distance {sq:R}");
                checkedCases++;
            }

            // Opponents about a clip's end, by the squared distance and the distance the scoring takes.
            var e = new Vector2(draw(-40f, 40f), draw(-55f, 55f));
            var en = new Vector2(e.x + draw(-most - 2f, most + 2f), e.y + draw(-most - 2f, most + 2f));
            if (ZMath.sqrdist(en, e) > sqrReach)
            {
                Assert.True(ZMath.cmpf(ZMath.dist(en, e), reach) > 0, $"reach {reach:R}, opponent {en.x:R},{en.y:R}");
                checkedCases++;
            }
            Assert.Equal(ZMath.dist(en, e), MathF.Sqrt(ZMath.sqrdist(en, e)));
        }
        Assert.True(checkedCases > 1_600_000);
        Assert.True(double.IsNaN(Player.sqrDribbleReach(float.NaN)));
    }

    [Theory]
    [InlineData(41, 12f, false)]
    [InlineData(42, 25f, false)]
    [InlineData(43, 40f, true)]
    public void TheSearchOverTeamMates_KeepsTheTargetsOfThePlainSearchOfEach(int seed, float spread, bool quick)
    {
        // The search leaves out, once three targets are kept, the points that cannot beat the third: it must keep
        // the targets that the plain best of every onside team-mate, ranked three deep, gives.
        var random = new System.Random(seed);
        float draw(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
        var pitch = new PositioningPitch(clips: true);
        var passer = pitch.A(11);
        var mates = pitch.attack.athletesAll;
        int full = 0, positiveFloors = 0;
        for (int layout = 0; layout < 600; layout++)
        {
            var at = PositioningPitch.Frame(pitch.attack, draw(-30f, 30f), draw(-30f, 40f));
            passer.Position = at;
            pitch.GiveBall(passer);
            passer.isInterceptOrStealBallNoCounterAttack = quick && layout % 2 == 0;
            pitch.attack.offsideLine = PositioningPitch.Frame(pitch.attack, 0f, draw(35f, 60f)).y;
            scatterMates(pitch, passer, at, spread, random);
            // Team-mates standing alike score alike: a best equal to the third kept one.
            if (layout % 3 == 0)
            {
                mates[4].Position = mates[2].Position;
                mates[4].BodyDirection = mates[2].BodyDirection;
                mates[4].moveStatus = mates[2].moveStatus;
                mates[4].TargetPosition = mates[2].TargetPosition;
            }
            scatterAround(pitch.defense.athletesAll, at, spread, random);

            var expected = plainTargets(passer, mates, out float third);
            if (expected.Count == 3) full++;
            if (expected.Count == 3 && third > 0f) positiveFloors++;
            var found = passer.getCandidatePassTargets();
            Assert.Equal(expected.Count, found.Count);
            for (int k = 0; k < expected.Count; k++)
            {
                var (athlete, target) = expected[k];
                var t = found[k];
                string where = $"layout {layout}, target {k}";
                Assert.True(athlete == t.targetAthlete, where);
                Assert.True(target.targetPosition.x.Equals(t.targetPosition.x) && target.targetPosition.y.Equals(t.targetPosition.y), where);
                Assert.True(target.score.Equals(t.score), where);
                Assert.Equal(target.type, t.type);
                Assert.Equal(target.isLeadPass, t.isLeadPass);
                Assert.Equal(target.isCrossLow, t.isCrossLow);
            }
        }
        // Most layouts keep three targets, and many of them have a positive third to leave points out by.
        Assert.True(full > 400, $"{full} layouts with three targets");
        Assert.True(positiveFloors > 150, $"{positiveFloors} layouts with a positive third target");
    }

    [Theory]
    [InlineData(44, 15f, 0)]
    [InlineData(45, 30f, 1)]
    [InlineData(46, 45f, 2)]
    public void ThePassersTermsMadeOnceASearch_AreThoseOfEachTeamMatesOwnSearch(int seed, float spread, int rhythm)
    {
        // A search makes what every team-mate's scoring takes from the passer alone (his zones and measure of progress,
        // the side's rhythm, the ball, his kick) for its first team-mate and keeps it for the others; the next search
        // makes it again. Searched first after each new layout, the search over the team-mates must keep the targets
        // that a search of each team-mate's own, made for him alone, gives: the passer stands anywhere
        // in the attacked half and his box, with or without a clip that sets his kick, and the rhythm changes.
        var random = new System.Random(seed);
        float draw(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
        var pitch = new PositioningPitch(clips: true);
        var passer = pitch.A(11);
        var mates = pitch.attack.athletesAll;
        int full = 0;
        for (int layout = 0; layout < 400; layout++)
        {
            var at = PositioningPitch.Frame(pitch.attack, draw(-34f, 34f), draw(-10f, 52f));
            passer.Position = at;
            pitch.GiveBall(passer);
            pitch.attack.tactics.attackRhythm = (rhythm + layout) % 3;
            if (layout % 2 == 0)
                passer.pushAnimation(Players.Motion.MotionFixtures.Clip("kick", 12, Vector2.zero, lastTouch: 3 + layout % 7), true, Vector2.zero, false, false);
            else
                passer.animationQueueClear();
            pitch.attack.offsideLine = PositioningPitch.Frame(pitch.attack, 0f, draw(35f, 60f)).y;
            scatterMates(pitch, passer, at, spread, random);
            scatterAround(pitch.defense.athletesAll, at, spread, random);

            var found = passer.getCandidatePassTargets().Select(t => (t.targetAthlete, t.targetPosition, t.score, t.type, t.isLeadPass, t.isCrossLow)).ToList();
            var expected = plainTargets(passer, mates, out _, fresh: true);
            if (expected.Count == 3) full++;
            Assert.Equal(expected.Select(e => ((Player?)e.Item1, e.Item2.targetPosition, e.Item2.score, e.Item2.type, e.Item2.isLeadPass, e.Item2.isCrossLow)), found);
        }
        Assert.True(full > 200, $"{full} layouts with three targets");
    }

    [Theory]
    [InlineData(61, 12f, false, false, false)]
    [InlineData(62, 25f, false, false, true)]
    [InlineData(63, 40f, true, false, false)]
    [InlineData(64, 20f, false, true, false)]
    [InlineData(65, 8f, true, false, true)]
    public void TheBestPointOfATeamMate_IsTheBestOfEveryPointScoredInFull(int seed, float spread, bool quick, bool crossLow,
        bool breakThrough)
    {
        // The search of one team-mate leaves out points that cannot beat its best so far (shut places, blocked feet,
        // the score without pressure, the score with it before the run is timed): it must find the point, score,
        // type and flags that scoring every point in full finds.
        var random = new System.Random(seed);
        float draw(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
        var pitch = new PositioningPitch(clips: true);
        var passer = pitch.A(11);
        var mates = pitch.attack.athletesAll;
        int compared = 0, positive = 0;
        for (int layout = 0; layout < 500; layout++)
        {
            var at = PositioningPitch.Frame(pitch.attack, draw(-30f, 30f), draw(-30f, 45f));
            passer.Position = at;
            pitch.GiveBall(passer);
            scatterMates(pitch, passer, at, spread, random);
            scatterAround(pitch.defense.athletesAll, at, spread, random);
            foreach (var mate in mates)
            {
                if (mate == passer) continue;
                // The quick-restart flag changes the scores; each search is asked with it set alike.
                passer.isInterceptOrStealBallNoCounterAttack = quick && layout % 2 == 0;
                var full = passer.passSearch.scoreEveryPassPoint(mate, crossLow, breakThrough);
                passer.isInterceptOrStealBallNoCounterAttack = quick && layout % 2 == 0;
                var found = passer.selectBestPassTargetForOneAthlete(mate, crossLow, breakThrough);
                if (!sameBest(full, found, $"layout {layout}, team-mate {mate.role}")) continue;
                compared++;
                if (full!.score > 0f) positive++;
                Assert.Equal(full.isCrossLow, found!.isCrossLow);
            }
        }
        // Many team-mates have a positive best, the score the bounds leave points out by.
        Assert.True(compared > 2_000, $"{compared} team-mates compared");
        Assert.True(positive > 300, $"{positive} positive bests");
    }

    [Theory]
    [InlineData(121, 0, 1, 2, 1f)]
    [InlineData(122, 3, 2, 1, 1f)]
    [InlineData(123, 2, 0, 2, -1f)]
    [InlineData(124, 4, 4, 3, -0.5f)]
    [InlineData(125, 1, 3, 0, 0f)]
    public void TheSearches_KeepThePointsOfEveryPointScoredInFull_UnderEveryTactic(int seed, int passTactic, int emphasis,
        int detail, float sideWeight)
    {
        // The searches take a point's factors as above 0 for a team-mate when every value his factors can take is:
        // with a weight of 0 (no high pass to a forward under the first pass tactic) or a side weight at or below 0
        // set in the table, each must still find what scoring every point in full finds, one team-mate and three deep.
        var random = new System.Random(seed);
        float draw(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
        var pitch = new PositioningPitch(clips: true);
        var passer = pitch.A(11);
        var mates = pitch.attack.athletesAll;
        ref var tactics = ref pitch.attack.tactics;
        tactics.passTactic = passTactic;
        tactics.attackEmphasis = emphasis;
        tactics.attackEmphasisDetail = detail;
        float tableSide = TacticsConfig.AttackEmphasis_SidePass[emphasis];
        if (sideWeight <= 0f)
            TacticsConfig.AttackEmphasis_SidePass[emphasis] = sideWeight;
        try
        {
            int compared = 0, positive = 0, three = 0;
            for (int layout = 0; layout < 300; layout++)
            {
                var at = PositioningPitch.Frame(pitch.attack, draw(-34f, 34f), draw(-25f, 45f));
                passer.Position = at;
                pitch.GiveBall(passer);
                pitch.attack.offsideLine = PositioningPitch.Frame(pitch.attack, 0f, draw(35f, 60f)).y;
                scatterMates(pitch, passer, at, 30f, random);
                scatterAround(pitch.defense.athletesAll, at, 25f, random);
                foreach (var mate in mates)
                {
                    if (mate == passer) continue;
                    passer.isInterceptOrStealBallNoCounterAttack = false;
                    var full = passer.passSearch.scoreEveryPassPoint(mate, false, false);
                    var found = passer.selectBestPassTargetForOneAthlete(mate, false, false);
                    if (!sameBest(full, found, $"layout {layout}, team-mate {mate.role}")) continue;
                    compared++;
                    if (full!.score > 0f) positive++;
                }
                var expected = plainTargets(passer, mates, out _, fresh: true);
                if (expected.Count == 3) three++;
                var kept = passer.getCandidatePassTargets();
                Assert.Equal(expected.Count, kept.Count);
                for (int k = 0; k < expected.Count; k++)
                {
                    string where = $"layout {layout}, target {k}";
                    Assert.True(expected[k].Item1 == kept[k].targetAthlete, where);
                    Assert.True(expected[k].Item2.score.Equals(kept[k].score), where);
                    Assert.True(expected[k].Item2.targetPosition.Equals(kept[k].targetPosition), where);
                }
            }
            Assert.True(compared > 1_500 && positive > 300 && three > 150, $"{compared} team-mates, {positive} positive bests, {three} layouts with three");
        }
        finally
        {
            TacticsConfig.AttackEmphasis_SidePass[emphasis] = tableSide;
        }
    }

    [Theory]
    [InlineData(101, 12f, false, false)]
    [InlineData(102, 25f, true, false)]
    [InlineData(103, 40f, false, true)]
    [InlineData(104, 20f, true, true)]
    public void TheBoundOfATeamMate_IsAtLeastTheBestOfEveryPointScoredInFull(int seed, float spread, bool quick, bool crossLow)
    {
        // A search with a floor leaves out, before his points are made, a team-mate whose bound is at most the floor:
        // no point of his may score above it, wherever the passer and he stand, on every run, with every tactic.
        var random = new System.Random(seed);
        float draw(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
        var pitch = new PositioningPitch(clips: true);
        var passer = pitch.A(11);
        var mates = pitch.attack.athletesAll;
        ref var tactics = ref pitch.attack.tactics;
        MoveStatus[] runs = { MoveStatus.runningForwardAfterPass, MoveStatus.counterRunningForward, MoveStatus.attackKeepFormation };
        int compared = 0, positive = 0, below = 0;
        for (int layout = 0; layout < 500; layout++)
        {
            // Anywhere in the attacked half and in front of its goal, where progress is measured from the goal itself.
            var at = PositioningPitch.Frame(pitch.attack, draw(-34f, 34f), layout % 4 == 0 ? draw(38f, 54f) : draw(-30f, 50f));
            passer.Position = at;
            pitch.GiveBall(passer);
            tactics.passTactic = layout % 5;
            tactics.attackEmphasis = (layout / 5) % 5;
            tactics.attackRhythm = (layout / 25) % 5;
            tactics.attackEmphasisDetail = layout % 4;
            scatterMates(pitch, passer, at, spread, random);
            foreach (var m in mates)
                if (m != passer && random.Next(4) == 0)
                    m.moveStatus = runs[random.Next(runs.Length)];
            scatterAround(pitch.defense.athletesAll, at, spread, random);
            foreach (var mate in mates)
            {
                if (mate == passer) continue;
                passer.isInterceptOrStealBallNoCounterAttack = quick && layout % 2 == 0;
                var full = passer.passSearch.scoreEveryPassPoint(mate, crossLow, false);
                passer.isInterceptOrStealBallNoCounterAttack = quick && layout % 2 == 0;
                float most = passer.passSearch.mostScoreOf(mate, crossLow, false, false);
                Assert.True(float.IsFinite(most));
                if (full is null) continue;
                compared++;
                if (full.score > 0f) positive++;
                if (full.score < 0.5f * most) below++;
                Assert.True(full.score <= most, $"layout {layout}, team-mate {mate.role}: {full.score:R} above the bound {most:R}");
            }
        }
        Assert.True(compared > 3_000 && positive > 500, $"{compared} team-mates compared, {positive} positive bests");
        // Off a cross the bound is near enough to the bests to leave team-mates out.
        Assert.True(crossLow || below < compared, $"{below} of {compared} bests below half the bound");
    }

    [Theory]
    [InlineData(111, 0, 1)]
    [InlineData(112, 0, 2)]
    [InlineData(113, 0, 3)]
    [InlineData(114, 4, 2)]
    public void TheBoundOfATeamMate_HoldsWhereTheSideOrTheCentreIsWeighed(int seed, int emphasis, int detail)
    {
        // The bound counts the side's weight only for a team-mate whose points may reach the side receive area in the
        // court the detail names, and the centre's only for one whose points may come within 21 m of the long axis:
        // with the opponents far off, most bests score near the bound, on the wings, in the middle and between.
        var random = new System.Random(seed);
        float draw(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
        var pitch = new PositioningPitch(clips: true);
        var passer = pitch.A(11);
        var mates = pitch.attack.athletesAll;
        ref var tactics = ref pitch.attack.tactics;
        tactics.attackEmphasis = emphasis;
        tactics.attackEmphasisDetail = detail;
        tactics.passTactic = 2;
        float weight = MathF.Max(TacticsConfig.AttackEmphasis_SidePass[emphasis], TacticsConfig.AttackEmphasis_CenterPass[emphasis]);
        int compared = 0, near = 0;
        for (int layout = 0; layout < 500; layout++)
        {
            // Far enough from the goal line for the emphasis to count.
            var at = PositioningPitch.Frame(pitch.attack, draw(-34f, 34f), draw(-20f, 30f));
            passer.Position = at;
            pitch.GiveBall(passer);
            pitch.attack.offsideLine = PositioningPitch.Frame(pitch.attack, 0f, 60f).y;
            scatterMates(pitch, passer, at, 35f, random);
            scatterAround(pitch.defense.athletesAll, PositioningPitch.Frame(pitch.attack, 0f, -50f), 3f, random);
            foreach (var mate in mates)
            {
                if (mate == passer) continue;
                passer.isInterceptOrStealBallNoCounterAttack = false;
                var full = passer.passSearch.scoreEveryPassPoint(mate, false, false);
                float most = passer.passSearch.mostScoreOf(mate, false, false, false);
                if (full is null || full.score <= 0f) continue;
                compared++;
                if (full.score * weight > most) near++;
                Assert.True(full.score <= most, $"layout {layout}, team-mate {mate.role}: {full.score:R} above the bound {most:R}");
            }
        }
        // Many bests lie within the weight of their bound: a bound without it would fall below them.
        Assert.True(compared > 1_500 && near > 300, $"{compared} positive bests, {near} within the weight of the bound");
    }

    [Theory]
    [InlineData(71, 6f, 0f)]
    [InlineData(72, 15f, 6f)]
    [InlineData(73, 40f, 8f)]
    public void TheLaneTest_AnswersAsTheListOfOpponentsInTheLane(int seed, float spread, float clipSpeed)
    {
        // The lane test tries the opponents nearest first and stops at the first beyond the lane's radius: it must
        // answer as the list of the opponents in the lane, where their clips take them.
        var random = new System.Random(seed);
        float draw(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
        var pitch = new PositioningPitch(clips: true);
        var passer = pitch.A(11);
        var enemies = pitch.defense.athletesAll;
        int blocked = 0, free = 0;
        for (int layout = 0; layout < 3_000; layout++)
        {
            var at = new Vector2(draw(-30f, 30f), draw(-45f, 45f));
            passer.Position = at;
            foreach (var e in enemies)
            {
                e.Position = new Vector2(at.x + draw(-spread, spread), at.y + draw(-spread, spread));
                e.lastMoveDirection = random.Next(3) == 0 ? Vector2.zero : ZMath.rotate(new Vector2(0f, 1f), draw(-MathF.PI, MathF.PI));
                e.currentAnimation = new Animation { speed = random.Next(4) == 0 ? 0f : draw(0f, clipSpeed) };
            }
            if (layout % 4 == 0) enemies[2].Position = enemies[5].Position; // two at one distance
            if (layout % 4 == 1) enemies[3].Position = at; // one on the passer
            for (int k = 0; k < 12; k++)
            {
                var point = at + new Vector2(draw(-spread - 10f, spread + 10f), draw(-spread - 10f, spread + 10f));
                if (k == 0) point = enemies[random.Next(enemies.Count)].Position; // a lane ending on an opponent
                bool inEnemyArea = (layout + k) % 2 == 0;
                bool expected = passer.findPassEnemyAthletes(passer, point, inEnemyArea).Count > 0;
                Assert.True(expected == passer.passSearch.hasPassEnemyAthleteInLane(point, inEnemyArea),
                    $"layout {layout}, point {point.x:R},{point.y:R}, enemy area {inEnemyArea}");
                if (expected) blocked++; else free++;
            }
        }
        Assert.True(blocked > 5_000 && free > 5_000, $"{blocked} blocked, {free} free lanes");
    }

    [Theory]
    [InlineData(51, 0f)]
    [InlineData(52, 6f)]
    public void ADefenderOutOfReachOfTheGroundPassPath_ReachesNoneOfItsPoints(int seed, float clipSpeed)
    {
        // The interception search leaves out a defender it finds out of reach of the whole path: his reach checks,
        // with and without his lead, must fail at every point of the path at every step looked at.
        var random = new System.Random(seed);
        float draw(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
        var pitch = new PositioningPitch();
        var defender = pitch.D(17);
        int outOfReach = 0;
        for (int i = 0; i < 200_000; i++)
        {
            var kick = new Vector2(draw(-35f, 35f), draw(-50f, 50f));
            var target = kick + new Vector2(draw(-25f, 25f), draw(-25f, 25f));
            int steps = random.Next(0, 35);
            float lead = 0.1f * random.Next(0, 8);
            defender.Position = kick + new Vector2(draw(-40f, 40f), draw(-40f, 40f));
            defender.lastMoveDirection = i % 4 == 0 ? Vector2.zero : ZMath.rotate(new Vector2(0f, 1f), draw(-MathF.PI, MathF.PI));
            defender.currentAnimation = new Animation { speed = i % 3 == 0 ? 0f : draw(0f, clipSpeed) };
            if (!AIConfig.isGroundPathOutOfReach(defender, kick, target, steps, lead))
                continue;
            outOfReach++;
            // The path's points lie in the box between kick and target: its corners, its edges and points inside.
            for (int k = 0; k < 6; k++)
            {
                float u = k < 4 ? (k & 1) : draw(0f, 1f), v = k < 4 ? (k >> 1) : draw(0f, 1f);
                var x = new Vector2(MathF.Min(kick.x, target.x) + u * MathF.Abs(target.x - kick.x),
                    MathF.Min(kick.y, target.y) + v * MathF.Abs(target.y - kick.y));
                x = new Vector2(Math.Clamp(x.x, MathF.Min(kick.x, target.x), MathF.Max(kick.x, target.x)),
                    Math.Clamp(x.y, MathF.Min(kick.y, target.y), MathF.Max(kick.y, target.y)));
                for (int step = 3; step <= steps; step++)
                {
                    float t = 0.1f * step;
                    Assert.False(defender.predictMoveTo(t, x, lead, 7.5f) || defender.predictMoveTo(t, x, 0f, 7.5f),
                        $"case {i}, step {step}, point {x.x:R},{x.y:R}");
                }
            }
        }
        Assert.True(outOfReach > 50_000, $"{outOfReach} defenders out of reach");
    }

    [Theory]
    [InlineData(53, 0f)]
    [InlineData(54, 6f)]
    public void ADefenderBeyondAStepsReach_ReachesNotItsPoint(int seed, float clipSpeed)
    {
        // The interception search leaves out a step of the ground pass's path whose point lies farther from the
        // defender than its squared reach: his reach checks there, with and without his lead, must both fail. Points
        // drawn anywhere about him and just beyond that reach.
        var random = new System.Random(seed);
        float draw(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
        var pitch = new PositioningPitch();
        var defender = pitch.D(17);
        int beyond = 0, near = 0, reached = 0;
        for (int i = 0; i < 200_000; i++)
        {
            float t = 0.1f * random.Next(3, 40);
            float leadTime = 0.1f * random.Next(0, 8);
            defender.Position = new Vector2(draw(-35f, 35f), draw(-50f, 50f));
            defender.lastMoveDirection = i % 4 == 0 ? Vector2.zero : ZMath.rotate(new Vector2(0f, 1f), draw(-MathF.PI, MathF.PI));
            defender.currentAnimation = new Animation { speed = i % 3 == 0 ? 0f : draw(0f, clipSpeed) };
            float lead = AIConfig.leadLength(defender, leadTime);
            double sqrReach = AIConfig.sqrGroundStepReach(t, lead);
            Vector2 x;
            if (i % 2 == 0)
                x = defender.Position + new Vector2(draw(-40f, 40f), draw(-40f, 40f));
            else
            {
                // On the reach, or a hair past it, in any direction.
                var unit = ZMath.rotate(new Vector2(0f, 1f), draw(-MathF.PI, MathF.PI));
                float r = (float)Math.Sqrt(sqrReach) * (1f + draw(-2e-7f, 3e-7f));
                x = defender.Position + unit * r;
            }
            bool reaches = defender.predictMoveTo(t, x, leadTime, 7.5f) || defender.predictMoveTo(t, x, 0f, 7.5f);
            if (reaches) reached++;
            if (!(ZMath.sqrdist(defender.Position, x) > sqrReach))
                continue;
            if (i % 2 == 0) beyond++; else near++;
            Assert.False(reaches, $"case {i}, step time {t:R}, point {x.x:R},{x.y:R}");
        }
        Assert.True(beyond > 30_000 && near > 30_000 && reached > 10_000, $"{beyond} beyond, {near} just beyond, {reached} reached");
    }

    // The best of each onside team-mate on his own, the three highest kept as the search keeps them: an equal score
    // stays behind the earlier team-mate.
    // Team-mates around the passer, some on a forward run, some off the ball, facing anywhere.
    internal static void scatterMates(PositioningPitch pitch, Player passer, Vector2 at, float spread, System.Random random)
    {
        float draw(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
        foreach (var m in pitch.attack.athletesAll)
        {
            if (m == passer) continue;
            m.Position = new Vector2(Math.Clamp(at.x + draw(-spread, spread), -36f, 36f), Math.Clamp(at.y + draw(-spread, spread), -54f, 54f));
            m.BodyDirection = ZMath.rotate(new Vector2(0f, 1f), draw(-MathF.PI, MathF.PI));
            bool runs = random.Next(3) == 0;
            m.moveStatus = runs ? MoveStatus.runningForward : random.Next(2) == 0 ? MoveStatus.offTheBall : MoveStatus.none;
            m.TargetPosition = runs ? m.Position + PositioningPitch.Frame(pitch.attack, draw(-5f, 5f), draw(2f, 10f)) : m.Position;
        }
    }

    // Players within the spread of a point, facing anywhere.
    internal static void scatterAround(List<Player> players, Vector2 at, float spread, System.Random random)
    {
        float draw(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
        foreach (var e in players)
        {
            e.Position = new Vector2(Math.Clamp(at.x + draw(-spread, spread), -36f, 36f), Math.Clamp(at.y + draw(-spread, spread), -54f, 54f));
            e.BodyDirection = ZMath.rotate(new Vector2(0f, 1f), draw(-MathF.PI, MathF.PI));
        }
    }

    // With fresh, each team-mate's best comes from a search of his own made for him alone, which keeps nothing.
    /// <summary>Both searches found a best point or neither did; when both did, the same point, score, kind and lead (false when neither did).</summary>
    private static bool sameBest(PassTarget? full, PassTarget? found, string where)
    {
        Assert.True((full is null) == (found is null), where);
        if (full is null || found is null) return false;
        Assert.True(full.targetPosition.x.Equals(found.targetPosition.x) && full.targetPosition.y.Equals(found.targetPosition.y), where);
        Assert.True(full.score.Equals(found.score), $"{where}: {found.score:R} for {full.score:R}");
        Assert.Equal(full.type, found.type);
        Assert.Equal(full.isLeadPass, found.isLeadPass);
        return true;
    }

    private static List<(Player, PassTarget)> plainTargets(Player passer, List<Player> mates, out float third, bool fresh = false)
    {
        var kept = new List<(Player, PassTarget)>();
        bool inCross = Field.isInCrossLowArea(passer.Position, passer.team.getSign());
        foreach (var mate in mates)
        {
            if (mate == passer) continue;
            float sq = ZMath.sqrdist(passer.Position, mate.Position);
            bool running = mate.moveStatus is MoveStatus.runningForward or MoveStatus.runningForwardAfterPass
                or MoveStatus.counterRunningForward;
            float margin = running && !inCross && ZMath.cmpf(sq, 225f) > 0 ? Math.Clamp(0.004f * sq + 0.1f, 1f, 2f) : 0f;
            if (ZMath.cmpf(passer.getDistanceYToOffsideLine(mate.Position), margin) < 0) continue;
            var best = fresh ? new PassSearch(passer).selectBestPassTargetForOneAthlete(mate, false, false)
                : passer.selectBestPassTargetForOneAthlete(mate, false, false);
            if (best is null) continue;
            int at = kept.Count;
            while (at > 0 && ZMath.cmpf(kept[at - 1].Item2.score, best.score) < 0) at--;
            if (at >= 3) continue;
            kept.Insert(at, (mate, best));
            if (kept.Count > 3) kept.RemoveAt(3);
        }
        third = kept.Count == 3 ? kept[2].Item2.score : float.NaN;
        return kept;
    }
}
