/*
 * Checks how a player meets a ball: which clip family he takes, when a special reception is ruled
 * out, and what the first touch or an interception changes. Pass writes the ball's task by hand
 * instead of playing a pass, and the player's methods then work from that task. The last two tests
 * compare a search that sorts the incoming clips once with a plain lookup at each angle or point.
 * They use the shared tag cache and the shared random generator, so seeds are compared and the
 * tags made here are removed again.
 */
using Engine.Tests.Players.Motion;
using Engine.Tests.Positioning;

namespace Engine.Tests.Passing;

public class ReceivingTests
{
    private static Vector2 At(PositioningPitch pitch, float lateral, float depth) => PositioningPitch.Frame(pitch.attack, lateral, depth);

    /// <summary>
    /// The passer stands 15 m behind the receiver in depth, always at lateral 0, so a lateral value
    /// other than 0 makes the ball come in at a slant. Both players must be placed before the task
    /// is built, because it takes its points from their positions.
    /// </summary>
    private static (PositioningPitch pitch, Player receiver, BallAction task) Pass(float lateral, float depth, FlyType type = FlyType.Ground,
        bool lead = false, string name = "Pass")
    {
        var pitch = new PositioningPitch(clips: true);
        var passer = pitch.A(11);
        passer.Position = At(pitch, 0f, depth - 15f);
        var receiver = pitch.A(1);
        receiver.Position = At(pitch, lateral, depth);
        receiver.BodyDirection = new Vector2(0f, pitch.attack.getSign()); // facing the passer
        var task = new BallAction(name)
        {
            passer = passer, receiver = receiver, type = type, isLeadPass = lead,
            startPosition = passer.Position, targetPosition = receiver.Position, receiverArrivePosition = receiver.Position,
            interceptPosition = receiver.Position,
        };
        // The receiving methods find the pass through the ball, so the task has to hang there as
        // well as be returned.
        pitch.match.ball.nextTask = task;
        pitch.match.ball.flyType = type;
        // The flight direction is given by hand because the ball is never kicked here.
        pitch.match.ball.flyDirection = ZMath.norm(receiver.Position - passer.Position);
        return (pitch, receiver, task);
    }

    /// <summary>
    /// The zone only shows in the names for a standing ground reception: Front at depth 30, Back at
    /// -20, neither at 0. A lead pass takes the Move family instead. No opponent has been moved
    /// close, hence NoDef.
    /// </summary>
    [Theory]
    [InlineData(FlyType.Ground, false, 0f, 30f, "StayCatchGroundNoDefFront")]
    [InlineData(FlyType.Ground, false, 0f, -20f, "StayCatchGroundNoDefBack")]
    [InlineData(FlyType.Ground, false, 0f, 0f, "StayCatchGroundNoDef")]
    [InlineData(FlyType.Ground, true, 0f, 0f, "MoveCatchGround")]
    [InlineData(FlyType.High, true, 0f, 0f, "MoveCatchHigh")]
    [InlineData(FlyType.High, false, 0f, 0f, "StayCatchHighNoDef")]
    public void ReceivingClipFamily_ByFlightLeadAndZone(FlyType type, bool lead, float lateral, float depth, string expected)
    {
        var (_, receiver, _) = Pass(lateral, depth, type, lead);
        Assert.Equal(expected, receiver.getBestCatchAnimationType(type, lead, false));
    }

    [Fact]
    public void PressureAndInterceptions_ChangeTheFamily_AndAKeeperInHisBoxHoldsTheBall()
    {
        var (pitch, receiver, _) = Pass(0f, 0f);
        // One metre away is close enough to count as pressure, which turns NoDef into Def.
        pitch.D(17).Position = receiver.Position + new Vector2(1f, 0f);
        Assert.Equal("StayCatchGroundDef", receiver.getBestCatchAnimationType(FlyType.Ground, false, false));
        Assert.Equal("StayCatchHighDef", receiver.getBestCatchAnimationType(FlyType.High, false, false));
        // The last argument asks for an interception, and it wins over the pressure, as the
        // opponent is still standing there.
        Assert.Equal("Intercept", receiver.getBestCatchAnimationType(FlyType.Ground, false, true));

        var keeper = pitch.D(25);
        // Placed in the frame of the defending side, where a negative depth lies toward their own
        // goal.
        keeper.Position = PositioningPitch.Frame(pitch.defense, 0f, -45f); // in his own penalty area
        Assert.Equal("InterceptHighGK", keeper.getBestCatchAnimationType(FlyType.High, false, true));
        // Asking for the clip type is not a pure query: for this keeper it also marks the ball as
        // held in the hands.
        Assert.True(keeper.graspBall);
    }

    [Fact]
    public void AKickOffSecondPassReceiver_TakesStayCatch_AndNoSpecialReception()
    {
        var (pitch, receiver, task) = Pass(0f, 40f);
        // This must be set before the selection, which reads it and falls back to the plain
        // StayCatch tag, with no part for flight, zone or pressure.
        receiver.upComingAction = "KickOffPass2";
        receiver.selectCatchAnimation();
        Assert.Equal(CatchType.None, receiver.catchType);
        Assert.Equal("StayCatch", task.catchAnimation!.type);
    }

    [Fact]
    public void AnOffsideReceiver_NeverTakesASpecialReception()
    {
        var (pitch, receiver, task) = Pass(0f, 44f, FlyType.Ground);
        // The verdict normally comes from the pass; here it is set before the selection so that it
        // can bar the special receptions at depth 44, close to the goal.
        receiver.willBeOffside = true;
        receiver.selectCatchAnimation();
        Assert.Equal(CatchType.None, receiver.catchType);
        Assert.NotNull(task.catchAnimation);
        // He still gets a clip, but one with no onward pass attached.
        Assert.Null(task.catchAnimation!.passAction);
    }

    [Fact]
    public void AfterFiveFirstTimePasses_TheNextReceiverTakesAnOrdinaryReception()
    {
        var (pitch, receiver, task) = Pass(0f, 10f);
        // Stands for five first-time passes in a row, the point at which the next one is refused.
        pitch.attack.continuousCatchPassCount = 5;
        // The line at depth 60 is far ahead of the receiver at depth 10, so his own offside cannot
        // be what decides the outcome.
        pitch.attack.offsideLine = -60f * pitch.attack.getSign();
        receiver.selectCatchAnimation();
        // Only the first-time pass is ruled out, so the test does not insist on CatchType.None.
        Assert.NotEqual(CatchType.CatchPass, receiver.catchType);
        Assert.Null(task.catchAnimation!.passAction);
        // The refusal also sets the run back to zero, so first-time passes are open again
        // afterwards.
        Assert.Equal(0, pitch.attack.continuousCatchPassCount);
    }

    [Fact]
    public void BeforeALeadPassReception_TheReceiverTurnsAtMostThirtyDegrees()
    {
        // The receiver faces straight back along the pitch while the passer is 10 m across and 15
        // m along from him, about 33.7 degrees off, which is a little more than the limit.
        var (pitch, receiver, task) = Pass(-10f, 10f, FlyType.Ground, lead: true);
        var before = receiver.BodyDirection;
        receiver.selectCatchAnimation();
        // 0.5235988 is 30 degrees in radians. The next check asks for more than 0.1 rad, about 6
        // degrees, so that not turning at all fails too.
        Assert.True(ZMath.angle(before, receiver.BodyDirection) <= 0.5235988f + 0.001f);
        Assert.True(ZMath.angle(before, receiver.BodyDirection) > 0.1f);
    }

    [Fact]
    public void TheFirstTouch_PlaysTheChosenClip_AndCarriesTheOffsideFlag()
    {
        var (pitch, receiver, task) = Pass(0f, 0f);
        // With the first touch at frame 3, Catch moves the receive time on by 0.2 s, from 5 to
        // 5.2.
        var clip = MotionFixtures.Clip("catch", 6, Vector2.zero, firstTouch: 3);
        task.catchAnimation = new CatchAnimation { animation = clip, type = "StayCatchGroundNoDef" };
        task.receiveTime = 5f;
        receiver.willBeOffside = true;
        // Set away from 1 so that the reset made by Catch can be seen.
        receiver.dribbleSuccessProbability = 0.2f;
        receiver.Catch();
        Assert.Equal(5.2f, task.receiveTime, 0.0001f);
        Assert.Single(receiver.animationQueue);
        Assert.Equal("StayCatchGroundNoDef", receiver.animationQueue[0].type);
        // The verdict from the pass becomes an offside catch only at the touch; until then
        // willBeOffside alone stops nothing.
        Assert.True(receiver.isOffsideCatch);
        Assert.Equal(1f, receiver.dribbleSuccessProbability);
    }

    [Fact]
    public void AnInterception_ClearsTheReceiversOffside_AndCountsForTheSide()
    {
        var (pitch, receiver, task) = Pass(0f, 20f, name: "PassAndIntercept");
        var interceptor = pitch.D(17);
        task.interceptor = interceptor;
        // Left over from the pass as it was meant to go. The interceptor has to clear both on the
        // other player, whom he reaches through the ball's task.
        receiver.willBeOffside = true;
        receiver.catchType = CatchType.CatchPass;
        interceptor.intercept();
        Assert.False(receiver.willBeOffside);
        Assert.Equal(CatchType.None, receiver.catchType);
        Assert.Equal(1, pitch.defense.interceptTimes);
        Assert.True(pitch.defense.isStealOrIntercept);
        Assert.Equal("Intercept", interceptor.outputActionStatus!.name);
    }

    [Fact]
    public void ClipPickers_TheFirstOfEqualsWins()
    {
        var (_, receiver, _) = Pass(0f, 0f);
        // The two clips differ in name only, so they score the same and the order in the list
        // decides. A picker that replaced its best on equality would return b.
        var a = MotionFixtures.Clip("a", 5, new Vector2(0f, 0.1f));
        var b = MotionFixtures.Clip("b", 5, new Vector2(0f, 0.1f));
        Assert.Same(a, receiver.selectBestCatchAnimationToOneDirection(receiver.BodyDirection, new List<RawData> { a, b }));
        Assert.Same(a, receiver.selectBestInterceptAnimation(receiver.Position, new List<RawData> { a, b }));
        Assert.Null(receiver.selectBestCatchAnimationToOneDirection(receiver.BodyDirection, new List<RawData>()));
    }
    [Theory]
    [InlineData("CatchPassHigh")]
    [InlineData("CatchPassGround")]
    [InlineData("InterceptPassHigh")]
    [InlineData("SomeWithoutOut")]
    [InlineData("ManyClips")]
    [InlineData("NoSuchTag")]
    public void TheClipsComingIn_CountWhatTheClipLookupFinds_AndItDrawsExactlyWhenThereIsOne(string tag)
    {
        // The catch sorts out once the clips that come in at the ball's angle, then counts at each angle out those
        // that go out there: as many as the lookup finds for the two angles, which draws one of them exactly then.
        // Angles in steps both ways and on the edges of the clips' windows; two tags are made here: a clip without an
        // angle out beside one with it, and more clips than the bits hold.
        var (_, receiver, _) = Pass(0f, 0f);
        if (tag == "SomeWithoutOut")
            RawConfig.TagCache[tag] = new List<RawData>
            {
                MotionFixtures.Clip("ComingNoOut", 8, Vector2.zero),
                MotionFixtures.Clip("ComingLeft", 8, Vector2.zero).WithOut(0.5f, 1.5f),
            };
        if (tag == "ManyClips")
        {
            // The windows slide with i, so a pair of angles fits only a few of the 70 clips. With
            // both angles at 0, clips 32 to 37 go out there, but only those up to 33 come in
            // there, which leaves two.
            var many = new List<RawData>();
            for (int i = 0; i < 70; i++)
            {
                var c = MotionFixtures.Clip("Many" + i, 8, Vector2.zero).WithOut(-3f + 0.08f * i, -2.5f + 0.08f * i);
                c.inAngle = new RawDataAngle { Start = -1f + 0.03f * i, End = 0.5f + 0.03f * i };
                many.Add(c);
            }
            RawConfig.TagCache[tag] = many;
        }
        // May be null for a tag that does not exist, which is why the loop over the windows falls
        // back to an empty list.
        var source = RawConfig.GetRawDataListByTag(tag);
        var angles = new List<float>();
        // Steps of 7.5 degrees from -pi to pi. The loop below adds each window edge, the floats
        // next to it and the edge shifted by Epsilon, where two ways of comparing would first
        // disagree.
        for (int k = -24; k <= 24; k++)
            angles.Add(k * MathF.PI / 24);
        foreach (var c in source ?? new List<RawData>())
            foreach (var w in new[] { c.inAngle, c.outAngle })
                if (w is not null)
                    foreach (float e in new[] { w.Start, w.End })
                        angles.AddRange(new[] { e, MathF.BitDecrement(e), MathF.BitIncrement(e), e - ZMath.Epsilon, e + ZMath.Epsilon });
        int found = 0, none = 0;
        var playable = new List<RawData>();
        try
        {
            foreach (float inAngle in angles)
            {
                // Built once for each angle in and then asked for each angle out, the same way the
                // search uses it.
                var coming = ClipsComingIn.Of(source, inAngle);
                foreach (float outAngle in angles)
                {
                    playable.Clear();
                    Animations.appendPlayableClips(source, playable);
                    // The reference count: it walks all the playable clips and tests both windows
                    // directly.
                    int walked = playable.Count(c => Animations.isInAngleRange(c.inAngle, inAngle) && Animations.isInAngleRange(c.outAngle, outAngle));
                    long seed = ZMath.random0.seed;
                    int counted = coming.FitsOut(outAngle);
                    // Counting must not draw a random number, or each later draw in a match would
                    // change.
                    Assert.Equal(seed, ZMath.random0.seed);
                    Assert.True(walked == counted, $"{tag} {inAngle:R} {outAngle:R}: {walked} clips, counted {counted}");
                    bool drew = receiver.getAnimationRawData(inAngle, outAngle, tag, false) is not null;
                    Assert.Equal(counted > 0, drew);
                    // The lookup moves the generator on exactly when it finds a clip. The seed was
                    // read before the count, which left it unchanged, so it still serves as the
                    // starting state.
                    Assert.Equal(drew, seed != ZMath.random0.seed);
                    if (drew) found++; else none++;
                }
            }
        }
        finally
        {
            // The cache is static, so tags left in it would be seen by other tests. The finally
            // block clears them even when a check fails.
            RawConfig.TagCache.Remove("SomeWithoutOut");
            RawConfig.TagCache.Remove("ManyClips");
        }
        // Makes sure that both outcomes were met often enough for the comparison to mean
        // something; the unknown tag can only give the empty one.
        if (tag != "NoSuchTag")
            Assert.True(found > 100 && none > 100, $"{found} angles with a clip, {none} without");
    }

    [Fact]
    public void TheFirstTimeHighBallAfterAnInterception_TakesThePointAndDrawsAsTheClipLookupAtEachPoint()
    {
        // The search with the clips coming in sorted out once against the search that looks a clip up (and draws) at
        // each point: the same target and the generator left in the same state, over team-mates placed around the
        // receiver in many ways, the receiver facing any way and the ball coming in at any angle.
        var random = new System.Random(45);
        int targets = 0, without = 0;
        for (int round = 0; round < 300; round++)
        {
            var (pitch, receiver, _) = Pass(0f, 0f, FlyType.High);
            receiver.Position = At(pitch, random.Next(-30, 31), random.Next(-40, 41));
            float face = (float)(random.NextDouble() * 2.0 * Math.PI);
            receiver.BodyDirection = new Vector2(MathF.Cos(face), MathF.Sin(face));
            // Mostly within the radius; in some rounds mostly beyond it.
            int spread = round % 4 == 1 ? 70 : 26;
            foreach (var mate in pitch.attack.athletesAll)
                if (mate != receiver)
                {
                    mate.Position = receiver.Position + new Vector2(random.Next(-spread, spread + 1), random.Next(-spread, spread + 1));
                    mate.TargetPosition = mate.Position + new Vector2(random.Next(-5, 6), random.Next(-5, 6));
                }
            float aIn = (float)((random.NextDouble() * 2.0 - 1.0) * Math.PI);
            // In every third round one team-mate is barred; in the others the list is null, which
            // must work as well.
            var excluded = round % 3 == 0 ? new List<Player> { pitch.A(25) } : null;
            int seed = random.Next();
            // Both searches start from the same seed. Ending on the same state shows that the
            // faster one draws as often as the plain one, so the rest of a match would not shift.
            ZMath.setSeed(seed);
            var expected = lookedUpAtEachPoint(receiver, 25f, aIn, excluded);
            long after = ZMath.random0.seed;
            ZMath.setSeed(seed);
            var t = receiver.selectBestInterceptPassTargetInCircle(25f, aIn, excluded);
            Assert.Equal(after, ZMath.random0.seed);
            Assert.Equal(expected is null, t is null);
            if (t is null) { without++; continue; }
            targets++;
            Assert.Same(expected!.Value.athlete, t.targetAthlete);
            // Compared without a tolerance: both searches must pick the very same candidate point,
            // not just one close to it.
            Assert.Equal(expected.Value.point, t.targetPosition);
        }
        Assert.True(targets > 30 && without > 30, $"{targets} searches with a target, {without} without");
    }

    // The search as it looked the clip up at each point.
    private static (Player athlete, Vector2 point)? lookedUpAtEachPoint(Player receiver, float radius, float aIn, List<Player>? excluded)
    {
        Player? best = null;
        Vector2 bestPoint = default;
        float bestDy = float.MaxValue;
        foreach (var m in receiver.team.athletesAll)
        {
            if (m == receiver || (excluded is not null && excluded.Contains(m)))
                continue;
            // Distances are compared squared. With a radius of 25 the limit is 625, so a team-mate
            // 15 m across and 20 m along, 225 + 400, is still taken.
            if (ZMath.cmpf(ZMath.sqrdist(receiver.Position, m.Position), radius * radius) > 0)
                continue;
            foreach (var c in receiver.getCandidateTargetPositionsForOneAthlete(m, false, false))
            {
                Vector2 p = c.targetPosition;
                float sq = ZMath.sqrdist(receiver.Position, p);
                // The target point has its own range of 10 to 25 m from the receiver, since a
                // team-mate within the radius may have candidate points outside it.
                if (!Field.isInsideEx(p, 1f) || ZMath.cmpf(sq, 100f) < 0 || ZMath.cmpf(sq, 625f) > 0)
                    continue;
                // The angle out is measured from the way the receiver faces to the point, so the
                // same point can have a clip or none depending on how he stands.
                if (receiver.getAnimationRawData(aIn, ZMath.sangle(receiver.BodyDirection, ZMath.sub(p, receiver.Position)), "CatchPassHigh", false) is null)
                    continue;
                float dy = MathF.Abs(receiver.Position.y - p.y);
                // The smallest difference in y wins, which favours balls played across the pitch.
                // The comparison is strict, so among equals the first one found stays.
                if (best is null || ZMath.cmpf(dy, bestDy) < 0)
                {
                    best = m;
                    bestPoint = p;
                    bestDy = dy;
                }
            }
        }
        return best is null ? null : (best, bestPoint);
    }
}
