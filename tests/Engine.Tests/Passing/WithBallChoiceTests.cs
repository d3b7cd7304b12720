using Engine.Tests.Players.Motion;
using Engine.Tests.Positioning;

namespace Engine.Tests.Passing;

public class WithBallChoiceTests
{
    private static Vector2 At(PositioningPitch pitch, float lateral, float depth) => PositioningPitch.Frame(pitch.attack, lateral, depth);

    [Fact]
    public void SixtyMetresOut_AttackDistanceIsTheTargetsDistanceToTheGoalLine_WhateverTheReference()
    {
        var pitch = new PositioningPitch();
        var p = pitch.A(11);
        p.Position = At(pitch, 0f, -5f); // 60 m from the attacked goal line
        Assert.Equal("DeltaY", p.getAttackDistanceType());
        var target = At(pitch, 10f, 20f);
        Assert.Equal(35f, p.calcAttackDistance(target, Vector2.zero), 0.001f);
        Assert.Equal(35f, p.calcAttackDistance(target, new Vector2(3f, 3f)), 0.001f);
    }

    // The shooting-angle test reads the angle to the inward goal normal: outside the corridor a player within
    // 60° of straight out of goal may shoot, a player wider than that may not.
    [Theory]
    [InlineData(0f, 15f, true)]    // in the goal-width corridor
    [InlineData(8f, 12f, true)]    // about 34° off the inward normal
    [InlineData(14f, 5f, false)]   // about 70° off
    [InlineData(0f, 30f, false)]   // beyond 20 m
    public void NormalShootArea_CorridorOrWithinTheShootingAngleOfTheInwardNormal(float lateral, float fromGoal, bool expected)
    {
        var pitch = new PositioningPitch();
        var p = pitch.A(1);
        p.Position = At(pitch, lateral, 55f - fromGoal);
        Assert.Equal(expected, p.isInNormalShootArea());
    }

    [Fact]
    public void SideForceShootZone_AWideForwardGetsAHeavyShot_AnotherRoleNoShotAndNoDraw()
    {
        var pitch = new PositioningPitch();
        var wide = pitch.A(1);
        // |x| 16, depth 35: in the side force-shoot zone, outside the corridor and wider than 60° from the goal.
        wide.Position = At(pitch, 16f, 35f);
        Assert.False(wide.isInNormalShootArea());
        wide.role = 5;
        wide.calculateShoot();
        Assert.Single(wide.candidateShootActions);
        Assert.Equal(5000f, wide.candidateShootActions[0].weight, 0.01f);

        wide.role = 12;
        long before = ZMath.getSeed();
        wide.calculateShoot();
        Assert.Empty(wide.candidateShootActions);
        Assert.Equal(before, ZMath.getSeed());
    }

    [Fact]
    public void EqualBestWeights_TheEarlierListWins_DribblesBeforePassesBeforeShots()
    {
        var pitch = new PositioningPitch();
        var p = pitch.A(11);
        var dribble = new DPSAction("Dribble");
        var pass = new DPSAction("Pass");
        var shot = new DPSAction("Shoot");
        p.candidateDribbleActions.Add(new CandidateAction { key = dribble, weight = 1f });
        p.candidatePassActions.Add(new CandidateAction { key = pass, weight = 1.0005f });
        p.candidateShootActions.Add(new CandidateAction { key = shot, weight = 1f });
        Assert.Same(dribble, p.getHighestScoreActionAndScore());
        p.candidateShootActions[0].weight = 1.01f;
        Assert.Same(shot, p.getHighestScoreActionAndScore());
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(1, 0)]
    public void AChosenCuttingDribble_IsDrawnAmongTheCuttingCandidates(int cutting, int draws)
    {
        var pitch = new PositioningPitch();
        var p = pitch.A(11);
        for (int i = 0; i < 3; i++)
            p.candidateDribbleActions.Add(new CandidateAction
            {
                key = new DPSAction("Dribble") { isCutting = i < cutting },
                weight = 3f - i,
            });
        long before = ZMath.getSeed();
        Assert.True(p.DPSChoose());
        Assert.Equal(draws, MotionFixtures.DrawsBetween(before, ZMath.getSeed()));
        Assert.True(p.chosenDPSAction!.isCutting);
    }

    [Fact]
    public void NothingToChoose_TheCarrierKeepsTheBallWithAPlainDribble()
    {
        var pitch = new PositioningPitch(clips: true);
        var p = pitch.A(11);
        p.candidateDribbleActions.Clear();
        p.candidatePassActions.Clear();
        p.candidateShootActions.Clear();
        Assert.True(p.DPSChoose());
        Assert.Equal("Dribble", p.chosenDPSAction!.name);
        Assert.NotNull(p.chosenDPSAction.animation);
    }

    [Fact]
    public void ADribbleEndingEightMetresFromGoal_ScoresZero()
    {
        var pitch = new PositioningPitch();
        var p = pitch.A(1);
        p.Position = At(pitch, 0f, 40f);
        var clip = MotionFixtures.Clip("D", 10, new Vector2(0f, 0.5f));
        var end = At(pitch, 0f, 47f);
        var score = p.calculateDribbleScore(new AnimationAndType { animation = clip, type = "Dribble" }, end,
            p.calcAttackDistance(p.Position, Vector2.zero), false, false);
        Assert.Equal(0f, score.score);
    }

    [Fact]
    public void AFreeRunThirtyMetresOut_ScoresTheProgressTermTimesTen()
    {
        var pitch = new PositioningPitch();
        var p = pitch.A(1);
        p.Position = At(pitch, 0f, 25f);
        p.BodyDirection = new Vector2(0f, -pitch.attack.getSign());
        var clip = MotionFixtures.Clip("D", 10, new Vector2(0f, 0.4f)); // 1 s, 4 m straight ahead
        var end = At(pitch, 0f, 29f);
        float d0 = p.calcAttackDistance(p.Position, Vector2.zero);
        var score = p.calculateDribbleScore(new AnimationAndType { animation = clip, type = "Dribble" }, end, d0, false, false);
        // Defenders are parked 25 m and more away; none reaches the clip end within its second.
        float f = TacticsConfig.AttackEmphasis_CenterDribble[pitch.attack.tactics.attackEmphasis];
        Assert.Equal(f * (4f * 0.06f + 1f) * 10f, score.score, 0.01f);
        Assert.False(score.isCutting);
    }

    [Theory]
    [InlineData(41, 6f, -1, 0)]
    [InlineData(42, 14f, -1, 0)]
    [InlineData(43, 30f, -1, 0)]
    [InlineData(44, 14f, 0, 2)]
    [InlineData(45, 14f, 0, 1)]
    [InlineData(46, 30f, 4, 1)]
    [InlineData(47, 6f, 4, 2)]
    public void TheKeptDribbles_AreTheBestOffersScoredOneByOne(int seed, float spread, int role, int wing)
    {
        // The choice shares what depends on the carrier's place alone between its offers, and leaves out, once three
        // are kept, an offer that cannot score above the third; each offer scored on its own must give the same
        // clips, weights and cuts, best first. A wide forward (left in slot 0, right in slot 4) may prefer to cut
        // inside or to go for the corner.
        var random = new System.Random(seed);
        float draw(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
        var pitch = new PositioningPitch(clips: true);
        var p = pitch.A(1);
        // The centre forward stands in for a wide one: the slot alone tells whether he prefers the wing's tactic.
        if (role >= 0)
            p.role = role;
        if (wing != 0)
            pitch.attack.sideTactic = new SideTactic { left = wing, right = wing };
        // A dribble clip that the dribble families follow.
        var dribbling = RawConfig.GetRawDataListByTag("Dribble")!.Find(c =>
            RawConfig.IsRawDatasNextExsit(c.name!) && (RawConfig.GetRawDatasNext(c.name!, "Dribble")?.Count ?? 0) > 0)!;
        pitch.GiveBall(p);
        int tenfold = 0, compared = 0, below = 0, wingLayouts = 0, cuts = 0;
        for (int layout = 0; layout < 400; layout++)
        {
            p.Position = At(pitch, draw(-30f, 30f), draw(-10f, 50f));
            p.BodyDirection = p.Direction = ZMath.rotate(new Vector2(0f, 1f), draw(-MathF.PI, MathF.PI));
            // Now and then a clip that leads on to no dribble: nothing on offer, nothing kept.
            p.currentAnimation = layout % 9 == 4 ? null : new Animation { animationInfo = dribbling };
            foreach (var e in pitch.defense.athletesAll)
                e.Position = new Vector2(p.Position.x + draw(-spread, spread), p.Position.y + draw(-spread, spread));
            p.calculateDribble();
            var kept = p.candidateDribbleActions.ConvertAll(c => (c.weight, c.Unread!.animation, c.Unread!.isCutting));

            bool cut = p.getIsPreferCutting(), corner = p.getIsPreferToCorner();
            if (cut || corner) wingLayouts++;
            float d0 = p.calcAttackDistance(p.Position, cut ? pitch.attack.getCuttingReferencePosition() : Vector2.zero);
            var offers = p.getCandidateDribbleAnimations(cut);
            var scores = new List<(float weight, RawData? animation, bool isCutting)>();
            foreach (var o in offers)
            {
                var end = ZMath.add(p.Position, ZMath.vyrotate(p.getAnimationTargetPosition(o.animation!), p.BodyDirection));
                var score = p.calculateDribbleScore(o, end, d0, cut, corner);
                int at = scores.Count;
                while (at > 0 && ZMath.cmpf(scores[at - 1].weight, score.score) < 0)
                    at--;
                // Ranked after three kept before it: the choice may leave it out.
                if (at >= 3)
                    below++;
                scores.Insert(at, (score.score, o.animation, score.isCutting));
            }
            var best = scores.GetRange(0, Math.Min(3, scores.Count));
            Assert.Equal(best.Count, kept.Count);
            for (int k = 0; k < best.Count; k++)
            {
                Assert.True(best[k].weight.Equals(kept[k].weight), $"layout {layout}, dribble {k}: {best[k].weight:R} against {kept[k].weight:R}");
                Assert.Same(best[k].animation, kept[k].animation);
                Assert.Equal(best[k].isCutting, kept[k].isCutting);
            }
            compared += best.Count;
            cuts += best.Count(b => b.isCutting);
            if (best.Count > 0 && Field.isInEnemyArea(p.Position, pitch.attack.getSign()) && best[0].weight > 5f)
                tenfold++;
        }
        Assert.True(compared > 400, $"{compared} dribbles compared");
        Assert.True(below > 400, $"{below} offers ranked after three kept before them");
        if (wing != 0)
            Assert.True(wingLayouts > 100 && (wing != 2 || cuts > 100), $"{wingLayouts} layouts on the wing's tactic, {cuts} cuts kept");
        Assert.True(tenfold > 0 || spread < 10f, $"{tenfold} layouts with a tenfold dribble");
    }

    [Fact]
    public void OpenPlayTrees_ChooseAnActionForTheCarrier()
    {
        var pitch = new PositioningPitch(clips: true);
        var p = pitch.A(11);
        p.Position = At(pitch, 0f, 0f);
        pitch.GiveBall(p);
        pitch.attack.offsideLine = -60f * pitch.attack.getSign();
        p.calculateDribble();
        p.calculatePass();
        p.calculateShoot();
        Assert.NotEmpty(p.candidatePassActions);
        Assert.True(p.DPSChoose());
        p.DPSAdjust();
        Assert.Contains(p.chosenDPSAction!.name, new[] { "Dribble", "Pass", "Shoot" });
    }
}
