/*
 * Tests a dribble from the choice of action to the status reported for it, on a pitch set up by
 * hand and without stepping the match. The first tests start a dribble directly and read the
 * animation queue. The break-through tests share the BreakThrough helper and follow the player's
 * own sequence: offered clips are filtered into candidates, candidates become a dribble action,
 * and the chosen action may draw an answer from the defender. The last test checks what the output
 * status says of a steal already scheduled.
 */
using Engine.Tests.Players.Motion;
using Engine.Tests.Positioning;

namespace Engine.Tests.Passing;

public class DribblingTests
{
    /// <summary>
    /// A probability above zero is kept, so 0.3 stays 0.3, while zero or less becomes a certain
    /// success: both 0 and -0.5 end as 1.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(0f, 1f)]
    [InlineData(-0.5f, 1f)]
    public void StartDribble_KeepsAPositiveSuccessProbability_AndPushesADribbleClip(float before, float after)
    {
        var pitch = new PositioningPitch();
        var p = pitch.A(11);
        pitch.GiveBall(p);
        // Starts above zero so that the reset checked below can be seen.
        pitch.attack.continuousCatchPassCount = 3;
        var clip = MotionFixtures.Clip("dribble", 10, new Vector2(0f, 0.4f));
        p.chosenDPSAction = new DPSAction("Dribble") { animation = clip, animationType = "Dribble" };
        p.dribbleSuccessProbability = before;
        p.startDribble();
        Assert.Equal(after, p.dribbleSuccessProbability);
        Assert.Equal(0, pitch.attack.continuousCatchPassCount);
        Assert.Single(p.animationQueue);
        Assert.True(p.animationQueue[0].isDribble);
        Assert.Equal("Dribble", p.animationQueue[0].type);
        Assert.Equal(p.animationQueue[0].targetPosition, p.TargetPosition);
        Assert.Equal(p.Position, p.dribbleState.startPosition);
        Assert.Null(p.dribbleState.stealAthlete);
    }

    [Fact]
    public void AChoiceWithoutAClip_DribblesOnWithAPlainDribbleClip()
    {
        var pitch = new PositioningPitch(clips: true);
        var p = pitch.A(11);
        pitch.GiveBall(p);
        // The choice names an animation type but brings no clip. The queued type is still
        // "Dribble", so it comes from the fallback clip and not from the choice.
        p.chosenDPSAction = new DPSAction("Dribble") { animationType = "MovePassAdjust" };
        p.startDribble();
        Assert.Single(p.animationQueue);
        Assert.Equal("Dribble", p.animationQueue[0].type);
    }

    /// <summary>
    /// Puts the dribbler at (x, y) in the attack's frame, with his body turned by the given degrees
    /// from the direction (0, -sign). The defender is placed from that body direction, 4 units away
    /// and 15 degrees to one side, so he stands the same way to the dribbler in every case and only
    /// zone and heading differ.
    /// </summary>
    private static (PositioningPitch pitch, Player dribbler, Player defender, List<RawData> offered) BreakThrough(
        float x, float y, float headingDegrees)
    {
        var pitch = new PositioningPitch();
        float s = pitch.attack.getSign();
        var p = pitch.A(11);
        p.Position = PositioningPitch.Frame(pitch.attack, x, y);
        p.BodyDirection = ZMath.rotate(new Vector2(0f, -s), headingDegrees * MathF.PI / 180f);
        var d = pitch.D(17);
        d.Position = p.Position + ZMath.rotate(p.BodyDirection, 15f * MathF.PI / 180f) * 4f;
        p.candidateEnemyForBreakThrough = d;
        var offered = new List<RawData> { MotionFixtures.Clip("X_I002", 8, new Vector2(0f, 0.3f)) };
        return (pitch, p, d, offered);
    }

    /// <summary>
    /// At (25, 30) the clip is kept with a heading of 30 degrees and refused with -30, so the sign
    /// of the turn matters. At (0, 48) it is refused with either heading.
    /// </summary>
    [Theory]
    [InlineData(25f, 30f, 30f, 1)]
    [InlineData(25f, 30f, -30f, 0)]
    [InlineData(0f, 48f, 0f, 0)]
    [InlineData(0f, 48f, 40f, 0)]
    public void BreakThroughClips_NeedTheDribblersZoneAndHeading(float x, float y, float heading, int expected)
    {
        var (_, p, _, offered) = BreakThrough(x, y, heading);
        var kept = new List<CandidateBreakThroughAnimation>();
        p.setFilteredBreakThroughAnimations(offered, kept);
        Assert.Equal(expected, kept.Count);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void TheDefendersAnswer_OnlyWithoutAScheduledStealOrFoul(bool steal, bool foul, bool answered)
    {
        var (pitch, p, d, offered) = BreakThrough(25f, 30f, 30f);
        // Filtering must come first: calculateBreakThrough builds its action from this list and
        // returns false when the list is empty.
        p.setFilteredBreakThroughAnimations(offered, p.candidateBreakThroughAnimations);
        Assert.True(p.calculateBreakThrough());
        Assert.Single(p.candidateDribbleActions);
        p.chosenDPSAction = p.candidateDribbleActions[0].key;
        Assert.Equal("BreakThrough", p.chosenDPSAction!.animationType);
        // Set after the action is chosen, because only the defender's answer is meant to depend on
        // a scheduled steal or foul.
        p.dribbleState.stealAthlete = steal ? d : null;
        p.dribbleState.foulAthlete = foul ? d : null;
        p.calculateBreakThroughDefendInfo();
        Assert.Equal(answered, d.breakThroughDefendInfo is not null);
        if (answered)
        {
            Assert.Equal(0.1f, d.breakThroughDefendInfo!.delay);
            Assert.Same(p, d.breakThroughDefendInfo.targetAthlete);
            // Giving the answer also uses up the candidates, which leaves none for a later
            // decision.
            Assert.Empty(p.candidateBreakThroughAnimations);
        }
    }

    [Fact]
    public void NoBreakThroughClip_BuildsNothing()
    {
        var pitch = new PositioningPitch();
        var p = pitch.A(11);
        p.candidateBreakThroughAnimations.Clear();
        Assert.False(p.calculateBreakThrough());
        Assert.Empty(p.candidateDribbleActions);
    }

    [Fact]
    public void TheDribbleOutput_CarriesTheScheduledSteal()
    {
        var pitch = new PositioningPitch();
        var p = pitch.A(11);
        var d = pitch.D(17);
        pitch.match.currentTime = 10f;
        // The steal stands both in the ball's task and in the dribble state. Its duration is the
        // time left until it happens: 10.5 - 10 = 0.5.
        pitch.match.ball.nextTask = new BallAction("Steal") { stealer = d, stealTime = 10.5f, stealPosition = new Vector2(1f, 2f) };
        p.dribbleState.stealAthlete = d;
        p.dribbleSuccessProbability = 0.4f;
        p.updateOutputDribbleActionStatus();
        var o = p.outputActionStatus!;
        Assert.Equal("Dribble", o.name);
        Assert.True(o.isStolen);
        Assert.Same(d, o.stealAthlete);
        Assert.Equal(0.5f, o.stealDuration, 0.001f);
        Assert.Equal(0.4f, o.successProbability);
    }
}
