using Engine.Tests.Positioning;

namespace Engine.Tests.Tables;

/// <summary>
/// The checked-in clip table lets a player on the ball kick every kind of pass his choice can pick: from each clip
/// he can be playing when he decides, some pass clip follows and fits the pass by the engine's own test.
/// </summary>
public class PassFollowUpTests
{
    // What a carrier can be playing when his with-ball choice runs: the receptions he keeps the ball from, the
    // dribbles, turns, cuts, break-throughs and metronome, the adjusting steps, a tackle that won the ball, and
    // the recovery after a failed steal.
    private static readonly string[] CarrierTags =
    {
        "StayCatch", "StayCatchGroundDef", "StayCatchGroundNoDef", "StayCatchGroundNoDefFront", "StayCatchGroundNoDefBack",
        "StayCatchHighDef", "StayCatchHighNoDef", "MoveCatchGround", "MoveCatchHigh", "Intercept", "LargeStepDribbleCatch",
        "Dribble", "RapidDribble", "HighSpeedDribble", "TurnDribble", "DribbleAdjust", "Cutting", "Cross", "Metronome",
        "MovePassAdjust", "StayPassAdjust", "CrossLowAdjust", "ShootAdjust", "TurnAdjust",
        "Steal", "SlidingTackle",
    };

    private static List<RawData> CarrierClips()
    {
        var clips = new List<RawData>();
        foreach (var tag in CarrierTags)
            clips.AddRange(RawConfig.GetRawDataListByTag(tag) ?? throw new InvalidOperationException("no clips tagged " + tag));
        clips.Add(RawConfig.GetRawDataByName("X_B021")!);
        return clips;
    }

    // Passes as the choice makes them: where the passer stands (lateral, depth in his side's frame), how far the
    // target lies and how the ball flies; the kind is the clip tag the engine gives that pass.
    [Theory]
    [InlineData("PassShort", 0f, 0f, 5f, FlyType.Ground)]
    [InlineData("PassLong", 0f, 0f, 15f, FlyType.Ground)]
    [InlineData("HighPassShort", 0f, 0f, 25f, FlyType.High)]
    [InlineData("HighPassLong", 0f, -10f, 45f, FlyType.High)]
    [InlineData("CrossPass", 25f, 40f, 12f, FlyType.High)]
    public void EveryPassKind_FitsAFollowUpClip_FromEveryClipACarrierPlays(string kind, float lateral, float depth, float length, FlyType flight)
    {
        var pitch = new PositioningPitch(clips: true);
        var passer = pitch.A(11);
        float s = pitch.attack.getSign();
        passer.Position = PositioningPitch.Frame(pitch.attack, lateral, depth);
        passer.BodyDirection = new Vector2(0f, -s);
        pitch.GiveBall(passer);
        var faults = new List<string>();
        // Ahead, half left, half right: a carrier on the move plays these without first turning.
        foreach (float turn in new[] { 0f, 1.2f, -1.2f })
        {
            Vector2 target = passer.Position + ZMath.rotate(passer.BodyDirection, turn) * length;
            passer.setPassAction(pitch.A(13), target, flight, false, false, kind == "CrossPass");
            Assert.Equal(kind, passer.getPassAnimationType());
            foreach (var clip in CarrierClips())
            {
                passer.currentAnimation = new Animation { animationInfo = clip };
                if (!passer.hasAppropriatePassAnimation(false))
                {
                    faults.Add(clip.name + " at " + turn);
                    continue;
                }
                // The kick then played is one of the pass kind's own clips.
                var kick = passer.selectPassAnimationByTargetPosition(kind, target);
                if (kick is null || !RawConfig.GetRawDataListByTag(kind)!.Contains(kick))
                    faults.Add(clip.name + " at " + turn + " kicks " + kick?.name);
            }
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void FromAStandstill_APassBehindTheCarrierFits_WithoutATurnFirst()
    {
        var pitch = new PositioningPitch(clips: true);
        var passer = pitch.A(11);
        passer.Position = PositioningPitch.Frame(pitch.attack, 0f, 0f);
        passer.BodyDirection = new Vector2(0f, -pitch.attack.getSign());
        pitch.GiveBall(passer);
        passer.setPassAction(pitch.A(13), passer.Position - passer.BodyDirection * 12f, FlyType.Ground, false, false, false);
        foreach (var tag in new[] { "StayCatch", "StayCatchGroundNoDef", "StayPassAdjust", "DribbleAdjust" })
            foreach (var clip in RawConfig.GetRawDataListByTag(tag)!)
            {
                passer.currentAnimation = new Animation { animationInfo = clip };
                Assert.True(passer.hasAppropriatePassAnimation(false), clip.name);
            }
    }

    [Fact]
    public void APassNoClipFits_IsAdjustedOnce_AndThenFits()
    {
        // A carrier at a run with his team-mate straight behind him turns with the pass adjust, and from its end the pass fits.
        var pitch = new PositioningPitch(clips: true);
        var passer = pitch.A(11);
        passer.Position = PositioningPitch.Frame(pitch.attack, 0f, 0f);
        passer.BodyDirection = new Vector2(0f, -pitch.attack.getSign());
        pitch.GiveBall(passer);
        var dribble = RawConfig.GetRawDataListByTag("Dribble")![0];
        passer.currentAnimation = new Animation { animationInfo = dribble };
        Vector2 target = passer.Position - passer.BodyDirection * 12f;
        passer.setPassAction(pitch.A(13), target, FlyType.Ground, false, false, false);

        passer.DPSAdjust();

        var adjust = passer.chosenDPSAction!;
        Assert.Equal("MovePassAdjust", adjust.animationType);
        Assert.NotNull(adjust.animation);
        passer.BodyDirection = ZMath.rotate(passer.BodyDirection, adjust.animation!.targetRotation);
        passer.currentAnimation = new Animation { animationInfo = adjust.animation };
        passer.setPassAction(pitch.A(13), target, FlyType.Ground, false, false, false);
        Assert.True(passer.hasAppropriatePassAnimation(false));
    }

    [Fact]
    public void InOpenPlay_ChosenPassesAreKicked_AndReachATeamMate()
    {
        ZMath.setSeed(11);
        var pitch = PositioningPitch.OpenPlay();
        var m = pitch.match;

        int kicked = 0, received = 0;
        Player? passer = null;
        Player? holder = m.ball.owner;
        for (int i = 0; i < 200; i++)
        {
            m.Step();
            var owner = m.ball.owner;
            if (holder is not null && owner is null && m.ball.nextTask?.name is "Pass" or "PassAndIntercept")
            {
                kicked++;
                passer = holder;
            }
            if (owner is not null && passer is not null && owner != passer)
            {
                if (owner.team == passer.team) received++;
                passer = null;
            }
            holder = owner;
        }
        Assert.True(kicked >= 2, "passes kicked: " + kicked);
        Assert.True(received >= 1, "passes received by a team-mate: " + received);
    }

    // A first-time pass is picked by the incoming ball's direction and the way it is sent on (the reception's own picker).
    [Theory]
    [InlineData("CatchPassGround")]
    [InlineData("CatchPassHigh")]
    [InlineData("InterceptPassHigh")]
    public void AFirstTimePass_FromAnyIncomingBall_GoesOnAheadOrToEitherSide_InTheTouchThatMeetsIt(string tag)
    {
        var pitch = new PositioningPitch(clips: true);
        var receiver = pitch.A(11);
        receiver.Position = PositioningPitch.Frame(pitch.attack, 0f, 0f);
        receiver.BodyDirection = new Vector2(0f, -pitch.attack.getSign());
        foreach (float incoming in new[] { 0f, 1.5f, -1.5f, 3f })
            foreach (float sent in new[] { 0f, 1.2f, -1.2f })
            {
                var clip = receiver.getAnimationRawData(incoming, sent, tag, false);
                Assert.True(clip is not null, tag + " in " + incoming + " out " + sent);
                Assert.True(clip!.firstTouch > 0 && clip.lastTouch == clip.firstTouch, clip.name);
                Assert.True(Field.isInside(receiver.Position + ZMath.vyrotate(clip.lastTouchBallPosition, receiver.BodyDirection)), clip.name);
            }
    }
}
