using Engine.Tests.Core;

namespace Engine.Tests.SetPieces;

public class MatchRestartTests
{
    private static Match WithSpecial(SpecialData s)
    {
        var input = MatchInputs.Default();
        input.special = s;
        var m = MatchInputs.Started(input);
        m.Step(); // startGame
        return m;
    }

    [Theory]
    // type, minute, ball x, ball y, state after the first two ticks, stage
    [InlineData(1, 60, 0, 0, MatchStateType.NormalPlayOn, 2)]
    [InlineData(2, 88, 0, 44, MatchStateType.PenaltyKick, 2)]
    [InlineData(3, 75, 6, 30, MatchStateType.CenterDirectFreeKick, 2)]
    [InlineData(3, 75, 30, 45, MatchStateType.WingDirectFreeKick, 2)]
    [InlineData(3, 20, 0, -10, MatchStateType.IndirectFreeKick, 1)]     // (0, 10) in the own frame: own half
    [InlineData(4, 85, 36, 54, MatchStateType.CornerKick, 2)]
    [InlineData(5, 30, 37, -10, MatchStateType.ThrowIn, 1)]
    [InlineData(6, 93, 0, -50, MatchStateType.GoalKick, 3)]
    [InlineData(6, 110, 0, -50, MatchStateType.GoalKick, 4)]
    public void SpecialStart_EntersItsSetPiece(int type, int minute, int bx, int by, MatchStateType expected, int stage)
    {
        var m = WithSpecial(new SpecialData { type = type, startTime = minute, field = 1, ballX = bx, ballY = by, playerScore = 1, opponentScore = 2 });
        m.Step();
        Assert.Equal(expected, m.GetCurrentStateEnum());
        Assert.Equal(stage, m.stage);
        Assert.Equal(1, m.playerTeam.score);
        Assert.Equal(2, m.opponentTeam.shootOnGoalTimes);
        Assert.Equal(minute * 20 + 1, m._actualCount);
        Assert.Equal(2, m.frameCount);
        // From minute 45 on the sides have changed halves; the overtime stages keep them.
        Assert.Equal(minute >= 45 && minute < 90 ? "south" : "north", m.playerTeam.field);
        foreach (var p in m.allAthletes()) Assert.True(Field.isInside(p.Position));
    }

    [Fact]
    public void SpecialKickOffAtMinuteZero_KeepsTheTeamsEntryTriggers()
    {
        var m = WithSpecial(new SpecialData { type = 1, startTime = 0, field = 2 });
        Assert.False(m.isFirstEnterStage);
        Assert.Same(m.opponentTeam, m.kickOffTeam);
        var later = WithSpecial(new SpecialData { type = 1, startTime = 10, field = 1 });
        Assert.True(later.isFirstEnterStage);
    }

    [Theory]
    [InlineData(90)]
    [InlineData(93)]
    [InlineData(105)]
    [InlineData(120)]
    public void SpecialStartInOvertime_WithoutOvertime_StillReachesGameOver(int minute)
    {
        var m = WithSpecial(new SpecialData { type = 6, startTime = minute, field = 1, ballX = 0, ballY = 50 });
        MatchInputs.StepUntil(m, x => x.GetCurrentStateEnum() == MatchStateType.GameOver, 2000);
        Assert.Equal(AIConfig.Stage_GAME_OVER_STAGE, m.stage);
        // It ends 30 engine seconds after the second half's planned end, or at once when that has passed.
        float end = m.getStageEndTime(AIConfig.Stage_SECOND_HALF_STAGE) + 30f;
        Assert.Equal(MathF.Max(end, minute * 2f + 0.1f), m.actualTime, 1);
    }

    [Fact]
    public void SpecialTypeOutsideTheTable_WaitsInPrepareSpecialUntilTheStageEnds()
    {
        var m = WithSpecial(new SpecialData { type = 7, startTime = 80, field = 1 });
        m.Step();
        Assert.Equal(MatchStateType.PrepareSpecial, m.GetCurrentStateEnum());
        MatchInputs.StepUntil(m, x => x.GetCurrentStateEnum() == MatchStateType.GameOver, 2000);
    }

    [Fact]
    public void IndirectFreeKick_InOwnBox_IsTheKeepers_AndOtherwiseABackOrMidfielder()
    {
        var m = MatchInputs.Started();
        m.Step();
        m.Step();
        m.moveToDefaultState();
        // The north side attacks towards −y: its own box is at +y.
        m.indirectFreeKickPosition = new Vector2(12, 45);
        Assert.True(m.getIndirectFreeKickOffAthlete()!.isGoalkeeper());
        Assert.Equal(new Vector2(5, 45), m.indirectFreeKickPosition);
        m.indirectFreeKickPosition = new Vector2(-20, 10);
        var taker = m.getIndirectFreeKickOffAthlete()!;
        Assert.True(taker.isBack() || taker.isMidfield());
    }

    [Fact]
    public void IndirectFreeKick_WithoutBacksOrMidfielders_FallsBackToTheNearestOutfieldPlayer()
    {
        var m = MatchInputs.Started();
        m.Step();
        m.Step();
        foreach (var p in m.attackTeam.athletesAll)
            if (!p.isGoalkeeper()) p.mainRole = "F";
        m.moveToDefaultState();
        m.indirectFreeKickPosition = new Vector2(0, -5);
        var taker = m.getIndirectFreeKickOffAthlete()!;
        Assert.False(taker.isGoalkeeper());
        float best = m.attackTeam.athletesAll.Where(p => !p.isGoalkeeper()).Min(p => ZMath.sqrdist(p.Position, m.indirectFreeKickPosition));
        Assert.Equal(best, ZMath.sqrdist(taker.Position, m.indirectFreeKickPosition), 3);
    }

    [Theory]
    // last toucher side (north defends +55), ball from, ball to, free high ball, expected restart
    [InlineData(0f, 50f, 0f, 57f, false, BallOutResetType.OwnGoal)]
    [InlineData(0f, 50f, 0f, 57f, true, BallOutResetType.CornerKick)]
    [InlineData(10f, 50f, 10f, 57f, false, BallOutResetType.CornerKick)]
    [InlineData(0f, -50f, 0f, -57f, false, BallOutResetType.GoalKick)]
    [InlineData(30f, 0f, 40f, 0f, false, BallOutResetType.ThrowIn)]
    [InlineData(-30f, 10f, -45f, 12f, false, BallOutResetType.ThrowIn)]
    public void BallOut_DecidesTheRestart(float fx, float fy, float tx, float ty, bool freeHigh, BallOutResetType expected)
    {
        var m = MatchInputs.Started();
        m.Step();
        m.Step();
        var north = m.playerTeam;
        m.ball.SetLastTouch(north.athletesAll[0]);
        m.ball.setOwner(null);
        m.ball.flyStartPosition = new Vector2(fx, fy);
        m.ball.Position = new Vector2(tx, ty);
        m.ball.isFree = freeHigh;
        m.ball.flyType = freeHigh ? FlyType.High : FlyType.Ground;
        m.ballOutResetType = BallOutResetType.Goal;
        m.onBallOut();
        Assert.Equal(expected, m.ballOutResetType);
        Assert.True(Field.isInside(m.ball.outOfFieldPoint));
    }

    [Fact]
    public void BallOutInOpenPlay_RestartsOnTheSixteenthTick()
    {
        var m = MatchInputs.Started();
        m.Step();
        m.Step();
        var toucher = m.opponentTeam.athletesAll[0];
        m.ball.setOwner(null);
        m.ball.SetLastTouch(toucher);
        m.ball.freeFly(m.currentTime, new Vector2(30, 0), 20f, 2f, new Vector2(1, 0), FlyType.Ground);
        int ticks = MatchInputs.StepUntil(m, x => x.ballOutOfField, 200);
        int restart = MatchInputs.StepUntil(m, x => x.GetCurrentStateEnum() == MatchStateType.ThrowIn, 100);
        Assert.Equal(16, restart);
        Assert.Same(m.playerTeam, m.attackTeam); // the side that did not touch it last throws in
    }

    [Fact]
    public void Goal_CountsForTheScorer_SwitchesAndKicksOffAgain()
    {
        var m = MatchInputs.Started();
        m.Step();
        m.Step();
        Assert.Same(m.playerTeam, m.attackTeam);
        m.onGoal();
        Assert.Equal(1, m.playerTeam.score);
        Assert.Equal(MatchScoreState.PLAYERLEAD, m.scoreState);
        Assert.Same(m.opponentTeam, m.attackTeam);
        Assert.Equal(MatchStateType.TimedKickOff, m.GetCurrentStateEnum());
        Assert.True(m.playerTeam.isDeployed);
        Assert.Equal(4, m.playerTeam.deployType);
        m.Step();
        Assert.True(m.playerTeam.isFirstGoalTeam);
        Assert.True(m.hasFirstGoal);
        Assert.Same(m.opponentTeam.kickOffPlayer, m.ball.owner);
        Assert.Equal(MatchStateType.NormalPlayOn, m.GetCurrentStateEnum());
    }

    [Theory]
    // player attempts, player goals, opponent attempts, opponent goals, decided
    [InlineData(3, 3, 3, 0, true)]
    [InlineData(3, 3, 3, 1, false)]
    [InlineData(5, 4, 5, 4, false)]
    [InlineData(5, 4, 4, 2, true)]
    [InlineData(6, 5, 6, 5, false)]
    [InlineData(6, 5, 6, 4, true)]
    [InlineData(6, 5, 5, 4, false)]
    [InlineData(0, 0, 0, 0, false)]
    public void Shootout_DecisionTable(int pa, int ps, int oa, int os, bool decided)
    {
        var m = MatchInputs.Started();
        m.playerTeam.shootOutAttempts = pa;
        m.playerTeam.shootOutScore = ps;
        m.opponentTeam.shootOutAttempts = oa;
        m.opponentTeam.shootOutScore = os;
        Assert.Equal(decided, m.canPenaltyShootOutBeEnded());
    }

    [Fact]
    public void Shootout_ResultRowSlidesAfterFiveKicksEach()
    {
        var m = MatchInputs.Started();
        m.initPenaltyShootOutResultsQueue();
        var row = m.playerTeam.penaltyShootOutResultsQueue;
        for (int i = 0; i < 5; i++) row[i] = i == 0 ? PenaltyShootOutKickState.Miss : PenaltyShootOutKickState.Goal;
        m.playerTeam.shootOutAttempts = m.opponentTeam.shootOutAttempts = 5;
        m.updatePenaltyShootOutResultsQueue();
        Assert.Equal(5, row.Count);
        Assert.Equal(PenaltyShootOutKickState.Goal, row[0]);
        Assert.Equal(PenaltyShootOutKickState.Idle, row[4]);
    }

    // A ball that goes out over a side's own goal line off one of its players, outside the goal mouth, gives the
    // other side a corner: it is laid out at the corner on that side of the goal, the other side's taker on the ball.
    [Theory]
    [InlineData(10f, 57f, 36.2f)]
    [InlineData(-12f, 56f, -36.2f)]
    public void BallOutOffADefender_GivesACorner_LaidOutAtTheFlag(float tx, float ty, float flagX)
    {
        ZMath.setSeed(14);
        var pitch = new Engine.Tests.Positioning.PositioningPitch(userAttacks: false, clips: true);
        var m = pitch.match;
        var defender = pitch.D(21);   // the user's side, defending the goal at y = +55
        m.ball.SetLastTouch(defender);
        m.ball.flyStartPosition = new Vector2(tx * 0.5f, 40f);
        m.ball.Position = new Vector2(tx, ty);
        m.ball.flyType = FlyType.Ground;
        m.onBallOut();
        Assert.Equal(BallOutResetType.CornerKick, m.ballOutResetType);

        m.resetPositionAndDirectionOnBallOut();
        Assert.Equal(MatchStateType.CornerKick, m.GetCurrentStateEnum());
        m.states.Execute();

        Assert.Equal(MatchStateType.NormalPlayOn, m.GetCurrentStateEnum());
        Assert.Same(pitch.attack, m.ball.owner!.team);
        Assert.Equal(new Vector2(flagX, 54.5f), m.ball.Position);
        Assert.Equal(1, pitch.attack.cornerTimes);
    }

    // A foul stops play at the end of its tick for the set piece its judgement gave, at its spot; the next tick
    // lays that set piece out with its own taker on the ball.
    [Theory]
    // lateral, depth (seen by the attackers), set piece, freeze
    [InlineData(0f, 46f, MatchStateType.PenaltyKick, FrozenType.PenaltyKick)]
    [InlineData(5f, 30f, MatchStateType.CenterDirectFreeKick, FrozenType.CenterDirectFreeKick)]
    [InlineData(28f, 42f, MatchStateType.WingDirectFreeKick, FrozenType.WingDirectFreeKick)]
    public void AFoul_StopsPlayForTheSetPieceItGave(float lateral, float depth, MatchStateType given, FrozenType freeze)
    {
        ZMath.setSeed(15);
        var pitch = new Engine.Tests.Positioning.PositioningPitch(clips: true);
        var m = pitch.match;
        m.changeState(MatchStateType.NormalPlayOn);
        var spot = Engine.Tests.Positioning.PositioningPitch.Frame(pitch.attack, lateral, depth);
        // Play is held still for the tick, as it is while the fouled player lies on the grass: the ball's holder
        // has no skill to play it with and nobody plays on while the match is frozen.
        var fouled = pitch.A(11);
        fouled.Position = spot;
        pitch.GiveBall(fouled);
        fouled.skills.Clear();
        m.isFrozen = true;
        m.ball.nextTask = new BallAction("Foul") { foulPosition = spot, destMatchState = given };
        m.isFoulFrame = true;

        m.Step();
        Assert.Equal(given, m.GetCurrentStateEnum());
        Assert.Equal(spot, m.foulPosition);
        Assert.Equal(MatchBreakReason.Foul, m.breakReason);
        m.Step();

        Assert.Equal(MatchStateType.NormalPlayOn, m.GetCurrentStateEnum());
        Assert.Equal(freeze, m.frozenType);
        var taker = given switch
        {
            MatchStateType.PenaltyKick => pitch.attack.penaltyKickPlayer,
            MatchStateType.CenterDirectFreeKick => pitch.attack.freeKickShootPlayer,
            _ => pitch.attack.freeKickPassPlayer,
        };
        Assert.Same(taker, m.ball.owner);
        var ballSpot = given == MatchStateType.PenaltyKick ? pitch.attack.getPenaltyKickPosition() : spot;
        Assert.True(ZMath.cmpf(ZMath.sqrdist(ballSpot, m.ball.Position), 0f) == 0, $"ball at {m.ball.Position}, not {ballSpot}");
    }

    // At the kick the freeze ends: whoever of either side is not kept (the kicker and his receiver, the
    // interceptor or the keeper) stops what he stands in and reacts, and a free kick's wall jumps; a side given
    // as none plays on as it was.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Unfreeze_StopsEverybodyNotKept_AndTheWallJumps(bool sidesGiven)
    {
        ZMath.setSeed(16);
        var pitch = new Engine.Tests.Positioning.PositioningPitch(clips: true);
        var m = pitch.match;
        var stand = RawConfig.GetRawDataListByTag("CornerStay")![0];
        foreach (var p in m.allAthletes())
            p.pushAnimation(stand, false, p.BodyDirection, false, false);
        var kicker = pitch.A(11);
        var keeper = pitch.D(25);
        var wallMan = pitch.D(21);
        pitch.defense.wingDirectFreeKickWall.Clear();
        pitch.defense.wingDirectFreeKickWall.Add(wallMan);
        m.isFrozen = true;
        m.frozenType = FrozenType.WingDirectFreeKick;

        if (sidesGiven)
            m.unfreeze(new[] { kicker }, new[] { keeper });
        else
            m.unfreeze(null, null);

        Assert.False(m.isFrozen);
        Assert.Equal(FrozenType.Init, m.frozenType);
        var jumps = RawConfig.GetRawDataListByTag("Wall")!;
        foreach (var p in m.allAthletes())
        {
            bool kept = !sidesGiven || p == kicker || p == keeper;
            if (kept)
                Assert.Same(stand, p.animationQueue.Single().animationInfo);
            else if (p == wallMan)
                Assert.True(p.animationQueue.Single() is { uninterruptible: true } jump && jumps.Contains(jump.animationInfo), "the wall jumps");
            else
                Assert.Empty(p.animationQueue);
        }
    }

    // A special start from a direct free kick has had nobody placed yet: the players the free kick gives no spot
    // of their own wait in their zones for the ball's spot, none on the centre spot.
    [Fact]
    public void SpecialStartFreeKick_LeavesNobodyOnTheCentreSpot()
    {
        Assert.Empty(Engine.Tests.Tables.TableState.LoadContent().Problems);
        var m = WithSpecial(new SpecialData { type = 3, startTime = 30, field = 1, ballX = 6, ballY = 30 });
        m.Step();
        Assert.Equal(MatchStateType.CenterDirectFreeKick, m.GetCurrentStateEnum());
        m.Step();
        Assert.Equal(MatchStateType.NormalPlayOn, m.GetCurrentStateEnum());
        foreach (var p in m.allAthletes())
            Assert.True(ZMath.dist(p.Position, Field.center) > 5f, $"slot {p.role} of {(p.team == m.attackTeam ? "the kickers" : "the defenders")} at {p.Position}");
    }
}
