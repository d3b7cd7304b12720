namespace Engine.Tests.Positioning;

public class TeamBookkeepingTests
{
    private static Vector2 V(float x, float y) => new(x, y);

    // ---- off-the-ball runners ----

    [Fact]
    public void WideBall_PicksCentralAndOneWideRunner_AndKeepsThemOnTheSecondCall()
    {
        var t = new PositioningPitch();
        var a = t.attack; // sign +1: the attacked goal is at y = -55
        t.D(23).Position = V(0f, -50f);
        a.updateOffsideLine();
        Assert.Equal(-50f, a.offsideLine);
        t.A(10).Position = V(25f, -35f);
        t.GiveBall(t.A(10));
        t.A(1).Position = V(0f, -38f);   // nearest the centre target (0, -45)
        t.A(3).Position = V(8f, -36f);   // 82 m² from the left target (9, -45)
        t.A(14).Position = V(-10f, -30f); // 226 m² from the right target (-9, -45)

        a.updateOffTheBallTargetsStatus();
        var s = a.offTheBallTargetsStatus;
        Assert.Same(t.A(1), s.centerTarget.bestAthlete);
        Assert.Equal(V(0f, -45f), s.centerTarget.position);
        Assert.Same(t.A(3), s.leftTarget.bestAthlete);
        Assert.Equal(V(9f, -45f), s.leftTarget.position);
        Assert.Null(s.rightTarget.bestAthlete);

        // Both run on; better placed team-mates do not take their runs.
        t.A(1).setMoveStatus(MoveStatus.offTheBall);
        t.A(3).setMoveStatus(MoveStatus.offTheBall);
        t.A(11).Position = V(0f, -45f);
        t.A(13).Position = V(9f, -45f);
        a.updateOffTheBallTargetsStatus();
        s = a.offTheBallTargetsStatus;
        Assert.Same(t.A(1), s.centerTarget.bestAthlete);
        Assert.Same(t.A(3), s.leftTarget.bestAthlete);
        Assert.Null(s.rightTarget.bestAthlete);
    }

    [Fact]
    public void WideRunners_AtEqualDistance_TheRightOneRuns()
    {
        var t = new PositioningPitch();
        t.attack.offsideLine = -50f;
        t.A(10).Position = V(25f, -35f);
        t.GiveBall(t.A(10));
        t.A(1).Position = V(0f, -44f);
        t.A(3).Position = V(9f, -40f);
        t.A(14).Position = V(-9f, -40f);
        t.attack.updateOffTheBallTargetsStatus();
        Assert.Null(t.attack.offTheBallTargetsStatus.leftTarget.bestAthlete);
        Assert.Same(t.A(14), t.attack.offTheBallTargetsStatus.rightTarget.bestAthlete);
    }

    [Fact]
    public void OffTheBallRunner_StrayingOffside_IsDroppedWithACoolDown_AndNotChosenAgain()
    {
        var t = new PositioningPitch();
        t.attack.offsideLine = -40f;
        t.A(10).Position = V(25f, -35f);
        t.GiveBall(t.A(10));
        t.A(1).Position = V(0f, -38f);
        t.attack.updateOffTheBallTargetsStatus();
        Assert.Same(t.A(1), t.attack.offTheBallTargetsStatus.centerTarget.bestAthlete);
        t.A(1).setMoveStatus(MoveStatus.offTheBall);
        t.A(1).Position = V(0f, -42f); // beyond the line at -40
        t.attack.updateOffTheBallTargetsStatus();
        Assert.NotSame(t.A(1), t.attack.offTheBallTargetsStatus.centerTarget.bestAthlete);
        Assert.Equal(Player.RunCoolDown, t.A(1).moveStatusRemainingTime.offTheBall);
        Assert.True(t.A(1).isInCoolDownState(MoveStatus.offTheBall));
    }

    [Theory]
    [InlineData(25f, 10f)]  // wide, in the own half
    [InlineData(10f, -40f)] // deep but central
    [InlineData(25f, -29f)] // wide, short of 30 m into the attacked half
    public void BallOutsideTheOffTheBallArea_ClearsAllThreeTargets(float bx, float by)
    {
        var t = new PositioningPitch();
        var a = t.attack;
        a.offTheBallTargetsStatus.leftTarget.bestAthlete = t.A(3);
        a.offTheBallTargetsStatus.centerTarget.bestAthlete = t.A(1);
        a.offTheBallTargetsStatus.rightTarget.bestAthlete = t.A(14);
        t.match.ball.Position = V(bx, by);
        a.updateOffTheBallTargetsStatus();
        Assert.Null(a.offTheBallTargetsStatus.leftTarget.bestAthlete);
        Assert.Null(a.offTheBallTargetsStatus.centerTarget.bestAthlete);
        Assert.Null(a.offTheBallTargetsStatus.rightTarget.bestAthlete);
    }

    // ---- offside line ----

    [Theory]
    // user attacks?, last outfield defender depth, keeper depth, ball carrier depth (NaN: none), expected line depth
    [InlineData(true, -5f, 54f, float.NaN, 0f)]   // nobody in the attacked half: the halfway line
    [InlineData(false, -5f, 54f, float.NaN, 0f)]
    [InlineData(true, 20f, 54f, 25f, 25f)]        // the carrier beyond the last defender sets it
    [InlineData(false, 20f, 54f, 25f, 25f)]
    [InlineData(true, 40f, 54f, 10f, 40f)]        // the last defender
    [InlineData(false, 40f, 54f, -10f, 40f)]
    [InlineData(true, -5f, 54f, -20f, 0f)]        // a carrier in his own half never pulls it back
    public void OffsideLine_LastOutfieldDefenderOrBall_NeverInTheOwnHalf(bool userAttacks, float defenderDepth, float keeperDepth,
        float carrierDepth, float expectedDepth)
    {
        var t = new PositioningPitch(userAttacks);
        foreach (var p in t.defense.athletesAll) p.Position = PositioningPitch.Frame(t.attack, p.role - 12f, -5f);
        t.D(21).Position = PositioningPitch.Frame(t.attack, 3f, defenderDepth);
        t.D(25).Position = PositioningPitch.Frame(t.attack, 0f, keeperDepth);
        if (!float.IsNaN(carrierDepth))
        {
            t.A(1).Position = PositioningPitch.Frame(t.attack, -2f, carrierDepth);
            t.GiveBall(t.A(1));
        }
        t.attack.updateOffsideLine();
        Assert.Equal(PositioningPitch.Frame(t.attack, 0f, expectedDepth).y, t.attack.offsideLine, 3);
    }

    // ---- closing down and filling in ----

    [Theory]
    // candidate slot, its offset from the point in the defending frame (along = towards the attacked goal), expected winner
    // against a midfielder 5 m goal-side of the point (w = 25)
    [InlineData(1, 3f, 11)]   // forward 3 m ahead: 9 x 10 = 90
    [InlineData(1, 2f, 11)]   // forward 2 m ahead: 4 x 10 = 40 (a back there would win)
    [InlineData(21, 3f, 11)]  // back 3 m ahead: 9 x 4 = 36
    [InlineData(21, 2f, 21)]  // back 2 m ahead: 16
    [InlineData(1, 1f, 1)]    // forward 1 m ahead: 10
    [InlineData(25, -4f, 25)] // the keeper 4 m goal-side: 16, goalkeepers take part
    public void Closing_PenalisesPlayersAheadOfThePoint(int slot, float ahead, int winner)
    {
        var t = new PositioningPitch();
        var d = t.defense; // sign -1: its own goal is at y = -55
        var point = V(0f, 0f);
        t.D(11).Position = PositioningPitch.Frame(d, 0f, -5f);
        t.D(slot).Position = PositioningPitch.Frame(d, 0f, ahead);
        Assert.Same(t.D(winner), d.selectNearestAthleteForClosing(point));
    }

    [Theory]
    // candidate slot, its offset along the line from the point away from the own goal, expected winner against a
    // midfielder 5 m goal-side of the point (w = 25); the closer (slot 13, on the point) is excluded
    [InlineData(21, 3f, 11)] // back 3 m on the far side: 36
    [InlineData(21, 2f, 21)] // back 2 m on the far side: 16
    [InlineData(1, 2f, 11)]  // forward 2 m on the far side: 40
    [InlineData(1, -4f, 1)]  // forward 4 m goal-side: 16, no penalty
    public void FillingIn_PenalisesPlayersOnTheFarSideFromTheOwnGoal(int slot, float farSide, int winner)
    {
        var t = new PositioningPitch();
        var d = t.defense;
        var point = V(10f, -20f);
        var away = ZMathNorm(V(point.x - d.goal.center.x, point.y - d.goal.center.y));
        t.D(13).Position = point;
        t.D(11).Position = V(point.x - away.x * 5f, point.y - away.y * 5f);
        t.D(slot).Position = V(point.x + away.x * farSide, point.y + away.y * farSide);
        Assert.Same(t.D(winner), d.selectNearestAthleteForFillingIn(point, new List<Player> { t.D(13) }));
    }

    [Fact]
    public void MarkUpdate_ClosesAheadOfTheCarrier_OrThePassReceiver_AndKeepsTheFillerWithNobodyToClose()
    {
        var t = new PositioningPitch();
        var d = t.defense;
        var carrier = t.A(1);
        carrier.Position = V(0f, -20f);
        carrier.BodyDirection = V(0f, -1f);
        t.GiveBall(carrier);
        t.D(11).Position = V(0f, -23f); // 2 m from the point one body length ahead of the carrier
        t.D(13).Position = V(0f, -25f);
        d.updateEnemyAthleteWithBall();
        d.updateNearestAthleteToMarkEnemyAthleteWithBall();
        Assert.Same(carrier, d.enemyAthleteWithBall);
        Assert.Same(t.D(11), d.nearestAthleteToMarkEnemyAthleteWithBall);
        Assert.Same(t.D(13), d.nearestAthleteToFillInEnemyAthleteWithBall);

        // A pass in flight: its receiver is treated as the carrier for this tick.
        t.match.ball.owner = null;
        var receiver = t.A(14);
        receiver.Position = V(-20f, -10f);
        receiver.BodyDirection = V(0f, -1f);
        t.D(17).Position = V(-20f, -12f);
        t.match.ball.nextTask = new BallAction("Pass") { receiver = receiver };
        d.updateEnemyAthleteWithBall();
        d.updateNearestAthleteToMarkEnemyAthleteWithBall();
        Assert.Same(receiver, d.enemyAthleteWithBall);
        Assert.Same(t.D(17), d.nearestAthleteToMarkEnemyAthleteWithBall);

        // Nobody on the ball and no pass: no closer, the filler stays.
        var filler = d.nearestAthleteToFillInEnemyAthleteWithBall;
        t.match.ball.nextTask = null;
        d.updateEnemyAthleteWithBall();
        d.updateNearestAthleteToMarkEnemyAthleteWithBall();
        Assert.Null(d.nearestAthleteToMarkEnemyAthleteWithBall);
        Assert.Same(filler, d.nearestAthleteToFillInEnemyAthleteWithBall);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void MarkUpdate_PicksTheCloserAndTheFiller_AsThePlainSearchesDo_OverGeneratedPitches(int seed)
    {
        var random = new System.Random(seed);
        var t = new PositioningPitch();
        var d = t.defense;
        // Spots on a coarse grid as well, so that equal distances and ties of the weights come up.
        float Coordinate(float half) => random.Next(2) == 0 ? random.Next(-4, 5) * half / 4f : (float)(random.NextDouble() * 2 - 1) * half;
        for (int run = 0; run < 300; run++)
        {
            foreach (var p in t.match.allAthletes())
                p.Position = V(Coordinate(Field.halfWidth), Coordinate(Field.halfLength));
            var carrier = t.attack.athletesAll[random.Next(t.attack.athletesAll.Count)];
            carrier.BodyDirection = ZMath.norm(V(Coordinate(1f), Coordinate(1f)));
            t.GiveBall(carrier);
            d.updateEnemyAthleteWithBall();
            d.updateNearestAthleteToMarkEnemyAthleteWithBall();
            var closer = d.selectNearestAthleteForClosing(ZMath.add(carrier.Position, carrier.BodyDirection));
            var exclusion = new List<Player>();
            if (closer != null) exclusion.Add(closer);
            Assert.Same(closer, d.nearestAthleteToMarkEnemyAthleteWithBall);
            Assert.Same(d.selectNearestAthleteForFillingIn(carrier.Position, exclusion), d.nearestAthleteToFillInEnemyAthleteWithBall);
        }
    }

    [Theory]
    // updates before the first question, questions after the last update
    [InlineData(31, 1, 1)]
    [InlineData(32, 1, 2)]
    [InlineData(33, 2, 1)]
    [InlineData(34, 3, 2)]
    public void MarkUpdate_TheFillerFoundWhenAsked_IsTheLastUpdatesPlainSearch(int seed, int updates, int questions)
    {
        var random = new System.Random(seed);
        var t = new PositioningPitch();
        var d = t.defense;
        float Coordinate(float half) => random.Next(2) == 0 ? random.Next(-4, 5) * half / 4f : (float)(random.NextDouble() * 2 - 1) * half;
        for (int run = 0; run < 200; run++)
        {
            Player? expected = null;
            for (int u = 0; u < updates; u++)
            {
                // Every update on a new pitch: the search is that of the carrier, the closer and the places of the last.
                foreach (var p in t.match.allAthletes())
                    p.Position = V(Coordinate(Field.halfWidth), Coordinate(Field.halfLength));
                var carrier = t.attack.athletesAll[random.Next(t.attack.athletesAll.Count)];
                carrier.BodyDirection = ZMath.norm(V(Coordinate(1f), Coordinate(1f)));
                t.GiveBall(carrier);
                d.updateEnemyAthleteWithBall();
                d.updateNearestAthleteToMarkEnemyAthleteWithBall();
                var exclusion = new List<Player>();
                if (d.nearestAthleteToMarkEnemyAthleteWithBall is { } closer) exclusion.Add(closer);
                expected = d.selectNearestAthleteForFillingIn(carrier.Position, exclusion);
            }
            for (int q = 0; q < questions; q++)
                Assert.Same(expected, d.nearestAthleteToFillInEnemyAthleteWithBall);
            // Once found, the filler stays through an update with nobody to close, wherever the players go.
            foreach (var p in t.match.allAthletes()) p.Position = V(Coordinate(Field.halfWidth), Coordinate(Field.halfLength));
            t.match.ball.owner = null;
            t.match.ball.nextTask = null;
            d.updateEnemyAthleteWithBall();
            d.updateNearestAthleteToMarkEnemyAthleteWithBall();
            Assert.Same(expected, d.nearestAthleteToFillInEnemyAthleteWithBall);
        }
    }

    [Fact]
    public void MarkUpdate_AFillerSetByHand_StandsUntilTheNextUpdate()
    {
        var t = new PositioningPitch();
        var d = t.defense;
        var carrier = t.A(1);
        carrier.Position = V(0f, -20f);
        carrier.BodyDirection = V(0f, -1f);
        t.GiveBall(carrier);
        t.D(11).Position = V(0f, -23f);
        t.D(13).Position = V(0f, -25f);
        d.updateEnemyAthleteWithBall();
        d.updateNearestAthleteToMarkEnemyAthleteWithBall();
        d.nearestAthleteToFillInEnemyAthleteWithBall = t.D(21);
        Assert.Same(t.D(21), d.nearestAthleteToFillInEnemyAthleteWithBall);
        d.updateNearestAthleteToMarkEnemyAthleteWithBall();
        Assert.Same(t.D(13), d.nearestAthleteToFillInEnemyAthleteWithBall);
    }

    // ---- a passing loop ----

    [Theory]
    // the passes in order (passer>receiver by the attack's slots, "!" intercepted, "o" a pass of the other side, "stop"
    // play stopped), the run after them
    [InlineData("1>3", 1)]
    [InlineData("1>3 3>1 1>3", 3)]
    [InlineData("1>3 3>1 1>3 3>1 1>3 3>1", 6)]
    [InlineData("1>3 3>1 1>10", 1)]      // the ball goes to a third player
    [InlineData("1>3 3>10 10>3", 2)]     // a new pair: 3 and 10
    [InlineData("1>3 3>1 3>1", 1)]       // the same way twice is not back and forth
    [InlineData("1>3 3>1 1>3!", 0)]      // intercepted
    [InlineData("1>3 3>1 o", 0)]         // the other side has the ball
    [InlineData("1>3 3>1 o 1>3", 1)]
    [InlineData("1>3 3>1 stop 1>3", 1)]  // a stop of play: the run starts again
    public void PassLoop_CountsPassesBackAndForth_AndEndsWithAnInterceptionOrAPassOfTheOtherSide(string passes, int run)
    {
        var t = new PositioningPitch();
        foreach (var pass in passes.Split(' '))
        {
            if (pass == "o")
            {
                t.defense.notePass(t.D(11), t.D(13), false);
                continue;
            }
            if (pass == "stop")
            {
                t.attack.resetOnChangeToAbnormalMatchState();
                continue;
            }
            var ends = pass.TrimEnd('!').Split('>');
            t.attack.notePass(t.A(int.Parse(ends[0])), t.A(int.Parse(ends[1])), pass.EndsWith('!'));
        }
        Assert.Equal(run, t.attack.loopPasses);
    }

    [Theory]
    // passes back and forth so far, whether the player nearest the carrier's partner presses him
    [InlineData(Team.PressLoopFrom - 1, false)]
    [InlineData(Team.PressLoopFrom, true)]
    [InlineData(Team.MaxLoopPasses, true)]
    public void PassLoop_OnceLongEnough_ThePlayerNearestTheCarriersPartnerPressesHim_BesidesTheCloser(int passes, bool pressed)
    {
        var t = new PositioningPitch();
        var d = t.defense;
        var carrier = t.A(20);
        var partner = t.A(21);
        carrier.Position = V(-6f, 20f);
        carrier.BodyDirection = V(0f, -1f);
        partner.Position = V(6f, 20f);
        t.GiveBall(carrier);
        t.D(11).Position = V(-6f, 15f); // the closer
        t.D(13).Position = V(6f, 14f);  // nearest the partner but for the closer
        t.D(17).Position = V(-3f, 10f);
        // The last pass goes to the carrier.
        for (int k = 0; k < passes; k++)
            t.attack.notePass((passes - k) % 2 == 1 ? partner : carrier, (passes - k) % 2 == 1 ? carrier : partner, false);

        d.updateEnemyAthleteWithBall();
        d.updateNearestAthleteToMarkEnemyAthleteWithBall();

        Assert.Same(t.D(11), d.nearestAthleteToMarkEnemyAthleteWithBall);
        Assert.Equal(pressed, t.attack.isInPassLoop(carrier));
        Assert.Same(pressed ? t.D(13) : null, d.loopPresser);
        // Of a loop that has run its length, the carrier may not give the ball back once more; to anyone else he may.
        Assert.Equal(passes >= Team.MaxLoopPasses, t.attack.wouldOverrunPassLoop(carrier, partner));
        Assert.False(t.attack.wouldOverrunPassLoop(carrier, t.A(10)));
    }

    // ---- back lines ----

    [Theory]
    // anchor zone centre depth (own frame: y·s), marker's y·s, is he marking, expected back line y·s
    [InlineData(30f, 40f, true, 40f)]   // a marker deeper than the anchor zone drops the line
    [InlineData(30f, 20f, true, 30f)]   // a marker ahead of it leaves it
    [InlineData(30f, 45f, false, 30f)]  // a deep player who marks nobody leaves it
    [InlineData(-10f, 5f, true, 5f)]
    public void BackLine_DeepestOfTheBackLineSlotZoneAndTheMarkers(float anchorYs, float markerYs, bool marks, float expectedYs)
    {
        foreach (bool userDefends in new[] { false, true })
        {
            var t = new PositioningPitch(userAttacks: !userDefends);
            var d = t.defense;
            float s = d.getSign();
            int backSlot = FormationConfig.GetForamtionByID(d.formation)!.backLineAthleteRole;
            foreach (var p in d.athletesAll) p.Position = V(0f, -40f * s);
            t.D(backSlot).area.center = V(0f, anchorYs * s);
            var marker = t.D(11);
            marker.Position = V(5f, markerYs * s);
            marker.marking = marks ? t.A(1) : null;
            d.updateBackLine();
            Assert.Equal(expectedYs * s, d.backLine, 3);
        }
    }

    [Theory]
    // back line y·s, carrier position (x, y·s) or NaN for none, ball free, flight target y·s, expected y·s
    [InlineData(20f, 10f, 54f, false, 0f, 52f)]              // 1.5 m goal-side of a carrier on the goal line: capped
    [InlineData(20f, 0f, 30f, false, 0f, 31.5f)]             // 1.5 m goal-side of the carrier
    [InlineData(40f, 0f, 20f, false, 0f, 40f)]               // a carrier ahead of the line leaves it
    [InlineData(20f, float.NaN, 0f, false, 53.5f, 52f)]      // a ball flying deep, capped
    [InlineData(20f, float.NaN, 0f, false, 35f, 35f)]
    [InlineData(20f, float.NaN, 0f, true, 50f, 20f)]         // a loose ball does not count
    [InlineData(-54f, float.NaN, 0f, true, 0f, -52f)]        // the cap holds on either side
    public void PredictedBackLine_FollowsCarrierOrFlight_AndNeverPasses52(float lineYs, float cx, float cys, bool free,
        float flyYs, float expectedYs)
    {
        foreach (bool userDefends in new[] { false, true })
        {
            var t = new PositioningPitch(userAttacks: !userDefends);
            var d = t.defense;
            float s = d.getSign();
            d.backLine = lineYs * s;
            if (float.IsNaN(cx)) d.enemyAthleteWithBall = null;
            else
            {
                t.A(1).Position = V(cx, cys * s);
                d.enemyAthleteWithBall = t.A(1);
            }
            t.match.ball.isFree = free;
            t.match.ball.flyTargetPosition = V(3f, flyYs * s);
            d.updatePredictedBackLine();
            Assert.Equal(expectedYs * s, d.predictedBackLine, 3);
            Assert.True(MathF.Abs(d.predictedBackLine) <= 52f);
        }
    }

    [Fact]
    public void CarrierOnAClip_IsJudgedWhereTheClipTakesHim()
    {
        var t = new PositioningPitch();
        var d = t.defense; // own goal at y = -55
        var carrier = t.A(1);
        carrier.Position = V(0f, -10f);
        carrier.currentAnimation = new Animation { targetPosition = V(8f, -40f) };
        d.enemyAthleteWithBall = carrier;
        d.backLine = -20f;
        d.updatePredictedBackLine();
        var q = V(8f, -40f) + ZMathNorm(V(-8f, -15f)) * 1.5f;
        Assert.Equal(q.y, d.predictedBackLine, 3);

        // The covering reference lies at the x where his clip ends.
        foreach (var p in d.athletesAll) p.Position = V(-30f, 0f);
        t.D(21).Position = V(8f, -30f);
        t.D(23).Position = V(-1f, -30f);
        d.predictedBackLine = -30f;
        d.updateNearestAthleteToCoverEnemyAthleteWithBall();
        Assert.Same(t.D(21), d.nearestAthleteToCoverEnemyAthleteWithBall);
    }

    // ---- covering ----

    [Fact]
    public void Cover_OnlyPlayersDeeperThanTheCarrier_TheKeeperIncluded()
    {
        var t = new PositioningPitch();
        var d = t.defense; // sign -1: deeper is smaller y
        var carrier = t.A(1);
        carrier.Position = V(5f, -30f);
        d.enemyAthleteWithBall = carrier;
        d.predictedBackLine = -40f;
        foreach (var p in d.athletesAll) p.Position = V(-20f, -10f); // all ahead of the carrier
        d.updateNearestAthleteToCoverEnemyAthleteWithBall();
        Assert.Null(d.nearestAthleteToCoverEnemyAthleteWithBall);

        t.D(25).Position = V(0f, -50f);
        d.updateNearestAthleteToCoverEnemyAthleteWithBall();
        Assert.Same(t.D(25), d.nearestAthleteToCoverEnemyAthleteWithBall);

        // A back is measured against the predicted back line at the carrier's x.
        t.D(21).Position = V(5f, -39f);
        d.updateNearestAthleteToCoverEnemyAthleteWithBall();
        Assert.Same(t.D(21), d.nearestAthleteToCoverEnemyAthleteWithBall);

        d.enemyAthleteWithBall = null;
        d.updateNearestAthleteToCoverEnemyAthleteWithBall();
        Assert.Null(d.nearestAthleteToCoverEnemyAthleteWithBall);
    }

    [Theory]
    [InlineData(21)]
    [InlineData(22)]
    public void Cover_IsThePlainSearchsChoice_OverGeneratedPitches(int seed)
    {
        var random = new System.Random(seed);
        var t = new PositioningPitch();
        var d = t.defense;
        float s = d.getSign();
        // A coarse grid as well, so that equal distances and players straight across from each other come up.
        float Coordinate(float half) => random.Next(2) == 0 ? random.Next(-4, 5) * half / 4f : (float)(random.NextDouble() * 2 - 1) * half;
        int chosen = 0;
        for (int run = 0; run < 300; run++)
        {
            foreach (var p in t.match.allAthletes())
            {
                p.Position = V(Coordinate(Field.halfWidth), Coordinate(Field.halfLength));
                p.area.center = V(Coordinate(Field.halfWidth), Coordinate(Field.halfLength));
            }
            var carrier = t.attack.athletesAll[random.Next(t.attack.athletesAll.Count)];
            carrier.currentAnimation = null; // judged where he stands (a clip's target is another test's case)
            d.enemyAthleteWithBall = carrier;
            d.predictedBackLine = Coordinate(Field.halfLength);
            // Among the players deeper than the carrier, the nearest to his line at the carrier's x, first among equals.
            Player? expected = null;
            float best = float.MaxValue;
            foreach (var p in d.athletesAll)
            {
                if (ZMath.cmpf(p.Position.y * s, carrier.Position.y * s) <= 0) continue;
                float w = ZMath.sqrdist(p.Position, V(carrier.Position.x, p.isBack() ? d.predictedBackLine : p.area.center.y));
                if (ZMath.cmpf(w, best) < 0)
                {
                    best = w;
                    expected = p;
                }
            }
            d.updateNearestAthleteToCoverEnemyAthleteWithBall();
            Assert.Same(expected, d.nearestAthleteToCoverEnemyAthleteWithBall);
            if (expected != null) chosen++;
        }
        Assert.InRange(chosen, 150, 300);
    }

    [Theory]
    [InlineData(41, 1)]
    [InlineData(42, 2)]
    [InlineData(43, 3)]
    public void Cover_FoundWhenAsked_IsThePlainSearchOfTheCarrierAndLineAtTheUpdate(int seed, int updates)
    {
        var random = new System.Random(seed);
        var t = new PositioningPitch();
        var d = t.defense;
        float s = d.getSign();
        float Coordinate(float half) => random.Next(2) == 0 ? random.Next(-4, 5) * half / 4f : (float)(random.NextDouble() * 2 - 1) * half;
        int chosen = 0;
        for (int run = 0; run < 200; run++)
        {
            Player? expected = null;
            Player carrier = t.A(1);
            for (int u = 0; u < updates; u++)
            {
                foreach (var p in t.match.allAthletes())
                {
                    p.Position = V(Coordinate(Field.halfWidth), Coordinate(Field.halfLength));
                    p.area.center = V(Coordinate(Field.halfWidth), Coordinate(Field.halfLength));
                }
                carrier = t.attack.athletesAll[random.Next(t.attack.athletesAll.Count)];
                // Half of the carriers on a clip, judged at the x where it ends.
                carrier.currentAnimation = random.Next(2) == 0 ? null : new Animation { targetPosition = V(Coordinate(Field.halfWidth), 0f) };
                d.enemyAthleteWithBall = carrier;
                d.predictedBackLine = Coordinate(Field.halfLength);
                float x0 = (carrier.currentAnimation?.targetPosition ?? carrier.Position).x;
                expected = null;
                float best = float.MaxValue;
                foreach (var p in d.athletesAll)
                {
                    if (ZMath.cmpf(p.Position.y * s, carrier.Position.y * s) <= 0) continue;
                    float w = ZMath.sqrdist(p.Position, V(x0, p.isBack() ? d.predictedBackLine : p.area.center.y));
                    if (ZMath.cmpf(w, best) < 0)
                    {
                        best = w;
                        expected = p;
                    }
                }
                d.updateNearestAthleteToCoverEnemyAthleteWithBall();
            }
            // What the update read of the carrier and the side counts, not where the carrier, his clip and the line are when asked.
            carrier.Position = V(Coordinate(Field.halfWidth), Coordinate(Field.halfLength));
            carrier.currentAnimation = new Animation { targetPosition = V(Coordinate(Field.halfWidth), 0f) };
            d.predictedBackLine = Coordinate(Field.halfLength);
            Assert.Same(expected, d.nearestAthleteToCoverEnemyAthleteWithBall);
            Assert.Same(expected, d.nearestAthleteToCoverEnemyAthleteWithBall);
            if (expected != null) chosen++;
        }
        Assert.InRange(chosen, 100, 200);
    }

    // ---- forward runners ----

    [Theory]
    // left full-back tactic (0 none, 1 run forward, 2 keep formation), expected left-lane runner slot
    [InlineData(0, 10)]
    [InlineData(1, 20)] // his distance to the goal line counts 0.4 times: 53 x 0.4 < 43
    [InlineData(2, 10)] // keeps formation: never a runner
    public void RunningForward_OneRunnerPerLane_NearestTheGoalLine(int leftGuardTactic, int expectedLeft)
    {
        var t = new PositioningPitch();
        var a = t.attack; // sign +1: the left lane is x in [20, 37]
        a.offsideLine = -50f;
        a.sideGuardTactic = new SideTactic { left = leftGuardTactic };
        t.match.ball.Position = V(0f, -10f);
        t.A(10).Position = V(21f, -12f);
        t.A(20).Position = V(20f, -2f);
        t.A(1).Position = V(0f, -20f);
        t.A(3).Position = V(2f, -25f);
        t.A(14).Position = V(-21f, -8f);
        a.updateRunningForwardAthletes();
        var r = a.runningForwardAthletes;
        Assert.Same(t.A(expectedLeft), r.leftAthlete);
        Assert.Same(t.A(3), r.centerAthlete);
        Assert.Same(t.A(14), r.rightAthlete);
    }

    [Fact]
    public void RunningForward_AContinuingRunnerKeepsHisLane_AnOffsideOneCoolsDown()
    {
        var t = new PositioningPitch();
        var a = t.attack;
        a.offsideLine = -50f;
        t.match.ball.Position = V(0f, -10f);
        t.A(1).Position = V(0f, -20f);
        a.updateRunningForwardAthletes();
        Assert.Same(t.A(1), a.runningForwardAthletes.centerAthlete);
        t.A(1).setMoveStatus(MoveStatus.runningForward);
        t.A(1).area.center = V(0f, -15f);

        t.A(3).Position = V(2f, -30f); // nearer the goal line, but the lane is taken
        a.updateRunningForwardAthletes();
        Assert.Same(t.A(1), a.runningForwardAthletes.centerAthlete);

        a.offsideLine = -18f; // now he stands offside
        a.updateRunningForwardAthletes();
        Assert.Null(a.runningForwardAthletes.centerAthlete);
        Assert.Equal(Player.RunCoolDown, t.A(1).moveStatusRemainingTime.runningForward);
        Assert.True(t.A(1).isInCoolDownState(MoveStatus.runningForward));
    }

    [Fact]
    public void NearestToBall_SkipsTheOwner()
    {
        var t = new PositioningPitch();
        t.A(1).Position = V(0f, 0f);
        t.A(3).Position = V(0f, 4f);
        t.GiveBall(t.A(1));
        Assert.Same(t.A(3), t.attack.selectNearestAthleteToBall());
        Assert.Same(t.A(1), t.attack.selectNearestAthlete(V(0f, 0f), null));
    }

    [Fact]
    public void NearestToBall_IsFoundAsTheBallAndThePlayersAreWhenAsked()
    {
        var t = new PositioningPitch();
        foreach (var p in t.match.allAthletes()) p.Position = V(30f, 50f);
        t.A(1).Position = V(0f, 0f);
        t.A(3).Position = V(0f, 4f);
        t.A(10).Position = V(6f, 0f);
        t.GiveBall(t.A(1));
        Assert.Same(t.A(3), t.attack.nearestAthleteToBall);
        t.A(10).Position = V(3f, 0f);
        Assert.Same(t.A(10), t.attack.nearestAthleteToBall);
        Assert.Same(t.attack.selectNearestAthleteToBall(), t.attack.nearestAthleteToBall);
        Assert.Same(t.defense.selectNearestAthleteToBall(), t.defense.nearestAthleteToBall);
    }

    private static Vector2 ZMathNorm(Vector2 v)
    {
        float m = MathF.Sqrt(v.x * v.x + v.y * v.y);
        return new Vector2(v.x / m, v.y / m);
    }
}
