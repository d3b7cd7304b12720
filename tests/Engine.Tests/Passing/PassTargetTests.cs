/*
 * Checks how a passer finds where to pass, from the small questions up to the whole search. The
 * first tests ask for the directions opponents close around a receiver, the lead direction that
 * avoids them and the flight type; the later ones ask for the points tried for one receiver, his
 * best target and the ranked list over the team. Each test builds its own PositioningPitch, so no
 * positions or passes carry over. Tests that score targets place the players, give the passer the
 * ball and set the offside line before they search.
 */
using Engine.Tests.Positioning;

namespace Engine.Tests.Passing;

/// <summary>
/// Scores are checked by sign and order, not by value, so a change of weights passes as long as
/// gated points stay negative and open ones positive. Cone widths, flight types and point counts
/// are pinned to numbers.
/// </summary>
public class PassTargetTests
{
    /// <summary>
    /// The width does not simply shrink with distance: it is 60 degrees at 2 m, 120 at 4 and 5 m,
    /// 60 again at 10 m and nothing at 15 m.
    /// </summary>
    [Theory]
    [InlineData(2f, 60f)]
    [InlineData(4f, 120f)]
    [InlineData(5f, 120f)]
    [InlineData(10f, 60f)]
    [InlineData(15f, 0f)]
    public void AnOpponentNearTheReceiver_ClosesAConeThatNarrowsWithDistance(float distance, float widthDegrees)
    {
        var pitch = new PositioningPitch();
        var passer = pitch.A(11);
        var receiver = pitch.A(1);
        receiver.Position = new Vector2(0f, 0f);
        var enemy = pitch.D(17);
        enemy.Position = new Vector2(distance, 0f);
        // The other opponents go some 58 m from the receiver, so that the widest cone can only
        // come from the one under test.
        foreach (var d in pitch.defense.athletesAll)
            if (d != enemy) d.Position = new Vector2(-30f, 50f * pitch.defense.getSign()); // far away

        var ranges = AIConfig.getLeadPassForbiddenDirectionRanges(passer, receiver.Position);
        float width = 0f;
        // The widest range counts, as far opponents may add ranges of no width; starting from 0
        // also covers an empty list, which is what 15 m may give.
        foreach (var cone in ranges)
            width = MathF.Max(width, ZMath.angle(cone.startDirection, cone.endDirection) * 180f / MathF.PI);
        Assert.Equal(widthDegrees, width, 0.1f);
    }

    [Fact]
    public void AFreeRun_GivesNoLeadDirection_AndABlockedOneTheNearestFreeEdge()
    {
        var pitch = new PositioningPitch();
        var passer = pitch.A(11);
        var receiver = pitch.A(1);
        receiver.Position = new Vector2(0f, 0f);
        // The far opponents lie straight behind the run: their empty cones must not catch its opposite.
        pitch.D(17).Position = new Vector2(0f, 30f);
        Vector2 run = new(0f, -1f);
        // The zero vector is the answer for "no lead needed": the run itself is free.
        Assert.Equal(Vector2.zero, passer.getLeadPassDirection(receiver, run));

        // One opponent 2 m straight ahead of the run closes ±30°: the lead goes along an edge of that cone.
        pitch.D(17).Position = new Vector2(0f, -2f);
        var lead = passer.getLeadPassDirection(receiver, run);
        // At 2 m the cone is 60 degrees wide and centred on the run, so its edges lie 30 degrees,
        // or π/6, to either side.
        Assert.Equal(MathF.PI / 6f, ZMath.angle(lead, run), 0.01f);
    }

    /// <summary>
    /// Without a cross or a lead the flight changes between 600 and 625, which is 25 squared; a
    /// cross goes high even at 10.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0f, 0f, 600f, FlyType.Ground)]
    [InlineData(false, false, 0f, 0f, 625f, FlyType.High)]
    [InlineData(true, false, 0f, 0f, 10f, FlyType.High)]
    [InlineData(false, true, 10f, 10f, 600f, FlyType.Ground)]
    public void FlightType_ByCrossLeadAndLength(bool cross, bool lead, float dx, float gain, float sq, FlyType expected)
    {
        var pitch = new PositioningPitch();
        Assert.Equal(expected, pitch.A(11).getPassType(cross, lead, dx, gain, sq));
    }

    [Theory]
    [InlineData(1.5f, false)]
    [InlineData(1.8f, true)]
    public void ARunnerTwentyMetresAway_NeedsAMarginOnside(float onside, bool kept)
    {
        var pitch = new PositioningPitch();
        float s = pitch.attack.getSign();
        var passer = pitch.A(11);
        passer.Position = PositioningPitch.Frame(pitch.attack, 0f, 0f);
        pitch.GiveBall(passer);
        var runner = pitch.A(1);
        runner.Position = PositioningPitch.Frame(pitch.attack, 0f, 20f);
        runner.TargetPosition = PositioningPitch.Frame(pitch.attack, 0f, 30f);
        runner.moveStatus = MoveStatus.runningForward;
        // The attack runs towards minus s in y, so subtracting s * onside puts the line ahead of
        // the runner. A margin of 1.5 m is too little for him at this distance, 1.8 m is enough.
        pitch.attack.offsideLine = runner.Position.y - s * onside; // the runner is 'onside' metres short of the line

        var targets = passer.getCandidatePassTargets();
        bool found = false;
        foreach (var t in targets) found |= t.targetAthlete == runner;
        // Everyone else parked deep in their own half is onside too, so look only for the runner's presence.
        if (kept)
        {
            var one = passer.selectBestPassTargetForOneAthlete(runner, false, false);
            Assert.NotNull(one);
        }
        // This binds only the 1.5 m case, where the search must not name the runner. At 1.8 m the
        // check above decides, as it asks about him alone and does not depend on how he ranks
        // against the others.
        Assert.True(kept || !found);
    }

    [Theory]
    // passes back and forth between the passer and his partner so far, whether the partner is offered the ball back
    [InlineData(1, true)]
    [InlineData(Team.MaxLoopPasses - 1, true)]
    [InlineData(Team.MaxLoopPasses, false)]
    public void APartnerOfAPassingLoopThatHasRunItsLength_IsNotOfferedTheBallBack(int passes, bool offered)
    {
        var pitch = new PositioningPitch();
        var passer = pitch.A(20);
        var partner = pitch.A(21);
        passer.Position = PositioningPitch.Frame(pitch.attack, -6f, -10f);
        pitch.GiveBall(passer);
        partner.Position = PositioningPitch.Frame(pitch.attack, 6f, -10f);
        partner.TargetPosition = partner.Position;
        // Everybody else stands on the passer: every point of theirs is gated, the partner's free one is the best.
        foreach (var m in pitch.attack.athletesAll)
            if (m != passer && m != partner) { m.Position = passer.Position + new Vector2(1f, 0f); m.TargetPosition = m.Position; }
        pitch.attack.offsideLine = -60f * pitch.attack.getSign();
        // The last pass goes to the passer.
        for (int k = 0; k < passes; k++)
            pitch.attack.notePass((passes - k) % 2 == 1 ? partner : passer, (passes - k) % 2 == 1 ? passer : partner, false);

        var targets = passer.getCandidatePassTargets();
        Assert.Equal(offered, targets.Exists(t => t.targetAthlete == partner));
        if (offered)
            Assert.Same(partner, targets[0].targetAthlete);
        else
            Assert.NotEmpty(targets);
    }

    [Fact]
    public void WhenEveryPointIsGated_TheLeastNegativeTargetsStillComeBack()
    {
        var pitch = new PositioningPitch();
        var passer = pitch.A(11);
        passer.Position = PositioningPitch.Frame(pitch.attack, 0f, 0f);
        pitch.GiveBall(passer);
        // Team-mates all stand within 3 m: every point is nearer than 7.5 m or nearer to the receiver, all gated.
        foreach (var m in pitch.attack.athletesAll)
            if (m != passer) { m.Position = passer.Position + new Vector2(1f, 0f); m.TargetPosition = m.Position; }
        pitch.attack.offsideLine = -60f * pitch.attack.getSign();
        var targets = passer.getCandidatePassTargets();
        // Gating makes a score negative but does not drop the target, so the list still fills to
        // three.
        Assert.Equal(3, targets.Count);
        foreach (var t in targets) Assert.True(t.score < 0f);
        // The list is ordered best first, which callers that take the first entry rely on.
        Assert.True(targets[0].score >= targets[1].score && targets[1].score >= targets[2].score);

        // Negative targets also become pass actions, one for each of the three.
        passer.calculatePass();
        Assert.Equal(3, passer.candidatePassActions.Count);
        Assert.All(passer.candidatePassActions, c => Assert.Equal("Pass", c.key!.name));
    }

    [Fact]
    public void AnOpenTeamMateAhead_GetsAPositiveScore_AndAPointTooCloseIsGated()
    {
        var pitch = new PositioningPitch();
        var passer = pitch.A(11);
        passer.Position = PositioningPitch.Frame(pitch.attack, 0f, -10f);
        pitch.GiveBall(passer);
        var mate = pitch.A(1);
        mate.Position = PositioningPitch.Frame(pitch.attack, 0f, 5f);
        mate.TargetPosition = mate.Position;
        // The mate stands still 15 m ahead, facing the passer, with the offside line far beyond
        // him, so nothing here should gate him.
        mate.BodyDirection = ZMath.norm(passer.Position - mate.Position);
        pitch.attack.offsideLine = -60f * pitch.attack.getSign();
        var best = passer.selectBestPassTargetForOneAthlete(mate, false, false);
        Assert.NotNull(best);
        Assert.True(best!.score > 0f, "score " + best.score);
        Assert.Equal(FlyType.Ground, best.type);

        var near = pitch.A(13);
        near.Position = passer.Position + new Vector2(2f, 0f);
        near.TargetPosition = near.Position;
        // At 2 m he is inside the 7.5 m minimum; a target is still returned, but with a negative
        // score.
        Assert.True(passer.selectBestPassTargetForOneAthlete(near, false, false)!.score < 0f);
    }

    [Fact]
    public void CandidatePoints_FollowTheFamilyOrder()
    {
        var pitch = new PositioningPitch();
        var passer = pitch.A(11);
        var mate = pitch.A(1);
        // The counts below hold for a receiver who is not a side athlete and has move status none.
        mate.isSideAthlete = false;
        mate.moveStatus = MoveStatus.none;
        var pts = passer.getCandidateTargetPositionsForOneAthlete(mate, false, false);
        Assert.Equal(5 + 4 + 4, pts.Count);
        Assert.All(pts, p => Assert.False(p.isLeadPass));
        var aimed = passer.getCandidateTargetPositionsForOneAthlete(mate, false, true);
        // The last flag adds 11 points to the 13 plain ones, and a lead point 5 m from the mate
        // heads the list.
        Assert.Equal(11 + 13, aimed.Count);
        Assert.True(aimed[0].isLeadPass);
        Assert.Equal(5f, ZMath.dist(aimed[0].targetPosition, mate.Position), 0.001f);
    }
}
