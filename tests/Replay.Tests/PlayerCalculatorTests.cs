/*
 * Puts single players in known spots and checks which commands their decisions add and how far
 * their clocks move. Standing builds each scene with the player and ball at rest, and a test then
 * sets clocks, destination or ball before calling one action. A clock, step, counts units of 0.2
 * s, so a ball is looked up at 0.2 · step. Command lists already hold the standing command from
 * the set-up, which every count of commands includes unless it is taken as a difference.
 */
namespace Pelko.Tests;

/// <summary>The player calculator's clock and moves, its off-ball decisions and the ball carrier's shot and duel triggers.</summary>
public class PlayerCalculatorTests
{
    /// <summary>
    /// The player stands at (x, y) facing +x, with the ball at rest 0.45 ahead of him. Each call
    /// makes its own match, so a defender from a second call shares no ball with the first.
    /// </summary>
    private static (MatchCalculator mc, PlayerCalculator p) Standing(float x, float y, TeamEnum side = TeamEnum.Home)
    {
        var mc = new MatchCalculator(new Match());
        mc.ball.InitCommandList(1);
        mc.ball.AddCommand(new Command(0f, new CVector3(x + 0.45f, y, 0f), new CVector3()));
        // The ball's place is held twice, in its command and here, and the two must agree because
        // actions may read either.
        mc.ballPosition = new CVector3(x + 0.45f, y, 0f);
        var team = new TeamCalculator { TeamId = side };
        team.Init();
        var p = new PlayerCalculator("p") { Team = team };
        p.InitCommandList(1);
        ActionStop.Act(p, new CVector3(x, y, 0f), new CVector3(), new CVector3(1f, 0f, 0f), new CVector3(1f, 0f, 0f), 0f);
        // Has to follow the Act call: it works out the player's current position and facing from
        // the command just added.
        p.CalStatus(0f);
        return (mc, p);
    }

    /// <summary>
    /// The columns are the kind, the steps taken and the player's commands including the first one.
    /// The undefined kind 9 still takes 4 steps but adds no command.
    /// </summary>
    [Theory]
    [InlineData(DribblingType.Rush, 6, 2)]
    [InlineData(DribblingType.Stop, 1, 2)]
    [InlineData(DribblingType.Run, 5, 2)]
    [InlineData((DribblingType)9, 4, 1)]
    public void Dribbling_AdvancesByItsKind_AndLaunchesTheBallForThatLong(DribblingType type, int steps, int commands)
    {
        (MatchCalculator mc, PlayerCalculator p) = Standing(50f, 30f);
        CVector3 touch = p.Dribbling(mc, new CVector3(1f, 0f, 0f), type);
        Assert.Equal(steps, p.step);
        Assert.Equal(commands, p.Commands.Count);
        // The ball must reach the touch point just as the player's clock does: a Rush of 6 steps
        // gives 1.2 s. The comparison allows for rounding to one decimal.
        CVector3 arrived = mc.ball.GetPosition(0.2f * steps);
        Assert.Equal(touch.X, arrived.X, 1);
        Assert.Equal(touch.Y, arrived.Y, 1);
    }

    /// <summary>
    /// The number of random draws is part of the behaviour: one more or one fewer would change each
    /// later draw in the match, and so the replay.
    /// </summary>
    [Fact]
    public void Moves_TakeTheirDraws()
    {
        (MatchCalculator mc, PlayerCalculator p) = Standing(50f, 30f);
        p.currentDest = new CVector3(60f, 30f, 0f);
        Assert.Equal(1, DrawCount.Of(4, () => p.MoveToDestSlowly(mc, null, 5)));
        Assert.Equal(1f, p.Commands[^1].turnTo.X, 5);
        Assert.Equal(1, DrawCount.Of(4, () => p.MoveToDestFast(mc, null, 10)));
        Assert.Equal(1, DrawCount.Of(4, () => p.RushToDest(mc, null, 15)));
        // The last argument is the step to reach, so the four moves follow one another to 5, 10,
        // 15 and 20. Idle takes two draws, the others one.
        Assert.Equal(2, DrawCount.Of(4, () => p.Idle(mc, null, 20)));
        Assert.Equal(20, p.step);
    }

    /// <summary>
    /// The away side attacks towards x = 0, so its front may only fall: a player at 30 pulls it
    /// from 40 to 30 but leaves a front of 20 alone.
    /// </summary>
    [Fact]
    public void CalStatus_MovesTheAwayFrontOnlyTowardsTheHomeGoal()
    {
        (_, PlayerCalculator p) = Standing(30f, 30f, TeamEnum.Away);
        p.Team!.front = 40f;
        p.CalStatus(0f);
        Assert.Equal(30f, p.Team.front);
        p.Team.front = 20f;
        p.CalStatus(0f);
        Assert.Equal(20f, p.Team.front);
    }

    [Fact]
    public void TurnTo_AHalfTurn_TakesTwoSteps()
    {
        (_, PlayerCalculator p) = Standing(30f, 30f);
        // Half a turn takes 0.5 s, which is 2.5 steps, and the result is the whole number 2.
        Assert.Equal(2, p.TurnTo(new CVector3(-1f, 0f, 0f)));
    }

    /// <summary>
    /// With calStep at 2, an actStep of 5 still lets the attacker run for his destination, while 10
    /// makes him idle. The limit lies between the two.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(10, true)]
    public void Attacker_FarBehindTheLastPass_Idles(int lag, bool alwaysIdles)
    {
        (MatchCalculator mc, PlayerCalculator p) = Standing(30f, 30f);
        var grid = new GridCalculator();
        grid.SetPos(3, 4);
        p.SetGrid(grid);
        p.currentDest = new CVector3(80f, 30f, 0f);
        mc.calStep = 2;
        mc.actStep = lag;
        mc.ballerFromDest = 0f;
        p.DoAttckAction(mc);
        // Idling shows as one of the slow walking kinds, and which one may vary, so the whole
        // group is accepted.
        Assert.Equal(alwaysIdles, p.Commands[^1].actionType is ActionType.Walk or ActionType.WalkBackward
            or ActionType.SidewaysWalkLeft or ActionType.SidewaysWalkRight);
        Assert.Equal(2, p.step);
    }

    /// <summary>
    /// The last row is an undefined value: it gets 300, the same code as Saved and Break, while
    /// Goal and Pass have codes of their own.
    /// </summary>
    [Theory]
    [InlineData(BallerGoalType.Goal, 100)]
    [InlineData(BallerGoalType.Pass, 200)]
    [InlineData(BallerGoalType.Saved, 300)]
    [InlineData(BallerGoalType.Break, 300)]
    [InlineData((BallerGoalType)42, 300)]
    public void SkillCode_OfEachGoal(BallerGoalType type, int code) => Assert.Equal(code, PlayerCalculator.skillGoalTypeCode(type));

    /// <summary>
    /// The net is 3 deep, so a straight shot ends at x = 113. The second climbs 24.84 over 2, a
    /// slope of 12.42, and from y = 34.84 meets the side netting at 41.16 after 6.32 / 12.42 = 0.5,
    /// at x = 110.5.
    /// </summary>
    [Theory]
    [InlineData(80f, 37.5f, 37.5f, 113f, 37.5f)]   // straight at the centre: the back of the net
    [InlineData(108f, 10f, 34.84f, 110.5f, 41.16f)]  // steeply across the goal: the side netting at the far post
    public void ShotEndPoint_BackOfTheNetOrSideNetting(float fromX, float fromY, float aimY, float x, float y)
    {
        var g = new CVector3(110f, 37.5f, 0f);
        CVector3 e = PlayerCalculator.ShotEndPoint(new CVector3(fromX, fromY, 0f), new CVector3(110f, aimY, 0f), g,
            new CVector3(110f, 37.5f - 3.66f, 0f), new CVector3(110f, 37.5f + 3.66f, 0f), true);
        Assert.Equal(x, e.X, 1);
        Assert.Equal(y, e.Y, 1);
    }

    /// <summary>
    /// The shot runs along the goal line with no movement in x, so a slope taken over x would
    /// divide by zero. The end point must stay finite and lie at the back of the net.
    /// </summary>
    [Fact]
    public void ShotEndPoint_LevelWithTheGoalLine_StillLandsInTheNet()
    {
        var g = new CVector3(110f, 37.5f, 0f);
        CVector3 e = PlayerCalculator.ShotEndPoint(new CVector3(110f, 10f, 0f), new CVector3(110f, 36f, 0f), g,
            new CVector3(110f, 33.84f, 0f), new CVector3(110f, 41.16f, 0f), true);
        Assert.True(float.IsFinite(e.X) && float.IsFinite(e.Y));
        Assert.Equal(113f, e.X);
    }
    /// <summary>
    /// The distance sets the pace: walk at 2, jog at 10, run at 20, rush at 30. The angle, in
    /// radians, sets the manner: forward up to 0.9, sideways at 1.2, backward at 2.5. At 30 he
    /// rushes forward even with the ball behind him.
    /// </summary>
    [Theory]
    // the distance to the destination (straight ahead along +x), the angle of the ball off that line, and the move
    [InlineData(2f, 0.5f, ActionType.Walk)]
    [InlineData(2f, 1.2f, ActionType.SidewaysWalkLeft)]
    [InlineData(2f, 2.5f, ActionType.WalkBackward)]
    [InlineData(10f, 0.9f, ActionType.Jogging)]
    [InlineData(10f, 1.2f, ActionType.SidewaysRunLeft)]
    [InlineData(10f, -1.2f, ActionType.SidewaysRunRight)]
    [InlineData(20f, 0.9f, ActionType.Run)]
    [InlineData(20f, 1.2f, ActionType.SidewaysRunLeft)]
    [InlineData(20f, 2.5f, ActionType.RunBackward)]
    [InlineData(30f, 2.5f, ActionType.Rush)]
    public void Defender_GoesToHisPlace_ForwardSidewaysOrBackwards_WatchingTheBall(float dist, float ballAngle, ActionType kind)
    {
        (MatchCalculator mc, PlayerCalculator p) = Standing(50f, 30f);
        // Puts the ball 10 away at the given angle. With a positive angle he faces towards +y, and
        // moving along +x is then to his left.
        mc.ballPosition = new CVector3(50f + 10f * MathF.Cos(ballAngle), 30f + 10f * MathF.Sin(ballAngle), 0f);
        p.currentDest = new CVector3(50f + dist, 30f, 0f);
        mc.calStep = 5;
        p.DoDefendAction(mc);
        Command move = p.Commands[^1];
        Assert.Equal(kind, move.actionType);
        // Forward moves face where they go; the others keep facing the ball.
        float turnToBall = kind is ActionType.Walk or ActionType.Jogging or ActionType.Run or ActionType.Rush ? 0f : ballAngle;
        Assert.Equal(MathF.Cos(turnToBall), move.turnTo.X, 4);
        // However long the way is, one decision carries his clock only as far as calStep.
        Assert.Equal(5, p.step);
    }

    /// <summary>
    /// A gap of 7 steps is closed in moves of 3, 3 and 1, so three commands; gaps of 1 and 2 take
    /// one, and no gap takes none.
    /// </summary>
    [Theory]
    // the defender's and the carrier's clocks: the defender closes down in moves of at most 3 steps to the carrier's clock
    [InlineData(0, 1, 1)]
    [InlineData(0, 2, 1)]
    [InlineData(0, 7, 3)]
    [InlineData(4, 4, 0)]
    public void Marking_EndsOnTheCarriersClock(int defenderStep, int carrierStep, int moves)
    {
        (MatchCalculator _, PlayerCalculator carrier) = Standing(50f, 30f);
        (MatchCalculator _, PlayerCalculator defender) = Standing(60f, 32f, TeamEnum.Away);
        carrier.step = carrierStep;
        defender.step = defenderStep;
        int before = defender.Commands.Count;
        carrier.Mark(defender, true, 2f);
        // The larger clock is expected because marking moves a defender forward in time and never
        // back.
        Assert.Equal(Math.Max(carrierStep, defenderStep), defender.step);
        Assert.Equal(moves, defender.Commands.Count - before);
    }

    [Fact]
    public void Chasing_AReceiverWhoseClockIsNotAhead_AddsNothing()
    {
        (MatchCalculator mc, PlayerCalculator receiver) = Standing(50f, 30f);
        (MatchCalculator _, PlayerCalculator defender) = Standing(60f, 32f, TeamEnum.Away);
        // Equal clocks leave no time to chase in, so only the command from the set-up remains.
        receiver.step = 3;
        defender.step = 3;
        defender.Strive(mc, receiver);
        Assert.Equal(1, defender.Commands.Count);
        receiver.step = 8;
        defender.Strive(mc, receiver);
        Assert.Equal(8, defender.step);
        // The gap is now 8 - 3 = 5 steps, which the chase fills with three commands.
        Assert.Equal(1 + 3, defender.Commands.Count);
    }

    /// <summary>
    /// With the shooter at (80, 37.5) the spot is (104, 37.5), exactly 6 from the keeper, so he
    /// jogs. For a shooter at (104, 44) it is (108.8, 38.8): about 8.8 and 8.2 away in the next two
    /// rows, then 2.2 and 3.0, where he moves sideways or backward instead.
    /// </summary>
    [Theory]
    // the keeper's and the shooter's places and the keeper's first move: he makes for a fifth of the way from his goal
    // centre (110, 37.5) to the shooter, watching him, and jogs straight there whenever that is 6 m or more away
    [InlineData(110f, 37.5f, 80f, 37.5f, ActionType.Jogging)]
    [InlineData(108f, 30f, 104f, 44f, ActionType.Jogging)]
    [InlineData(108f, 47f, 104f, 44f, ActionType.Jogging)]
    [InlineData(108.8f, 41f, 104f, 44f, ActionType.SidewaysRunRight)]
    [InlineData(106f, 40f, 104f, 44f, ActionType.RunBackward)]
    public void Keeper_NarrowsTheAngle_JoggingWhenFarFromHisSpot(float keeperX, float keeperY, float shooterX, float shooterY,
        ActionType kind)
    {
        (MatchCalculator _, PlayerCalculator keeper) = Standing(keeperX, keeperY, TeamEnum.Away);
        (MatchCalculator _, PlayerCalculator shooter) = Standing(shooterX, shooterY);
        shooter.step = 2;
        keeper.KeeperMark(shooter);
        // Index 0 is the standing command from the set-up, so index 1 is the keeper's first move.
        Assert.Equal(kind, keeper.Commands[1].actionType);
        Assert.Equal(2, keeper.step);
    }
    /// <summary>
    /// A quarter turn takes 0.25 s, which is one whole step, so the last row needs 1 + 3 = 4 steps.
    /// The 45 degree turn takes less than a step and adds none.
    /// </summary>
    [Theory]
    // the facing asked for (degrees off the carrier's own, which is +x), the side and the pace; the movement kind
    // (none for a pace without a sideways kind), the carrier's steps and the ball's commands added
    [InlineData(0f, true, DribblingType.Run, ActionType.SidewaysRunLeft, 3, 2)]
    [InlineData(45f, false, DribblingType.Walk, ActionType.SidewaysWalkRight, 3, 2)]
    [InlineData(0f, true, DribblingType.Jogging, null, 3, 2)]
    [InlineData(90f, true, DribblingType.Run, ActionType.Walk, 4, 1)]
    public void SidewaysDribble_LeavesTheBallThenPlaysItAheadOfTheCarrier_OrIsAWalkingDribbleAfterATurn(float degrees,
        bool left, DribblingType type, ActionType? kind, int steps, int ballCommands)
    {
        (MatchCalculator mc, PlayerCalculator p) = Standing(50f, 30f);
        var face = new CVector3(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f), 0f);
        int before = mc.ball.Commands.Count;
        p.Crosswise(mc, face, left, type);
        Assert.Equal(steps, p.step);
        Assert.Equal(ballCommands, mc.ball.Commands.Count - before);
        // A pace without a sideways kind still moves the clock on by 3 steps, but the player keeps
        // only his standing command.
        if (kind is { } k) Assert.Equal(k, p.Commands[^1].actionType);
        else Assert.Single(p.Commands);
        // After a turn the ball gets a single command, so the checks on its rest and second touch
        // do not apply.
        if (ballCommands == 1) return;
        // The ball rests for a step, then is played to a metre in front of the carrier where his move ends.
        Assert.Equal(Vec3.Of(new CVector3(50.45f, 30f, 0f)), mc.ball.Commands[before].position);
        // The second command starts at 0.2 s, one step in, which is how long the ball rests.
        Assert.Equal(0.2f, mc.ball.CurrentCommand.Time);
        // The facing has length 1, so adding it to the position gives the point a metre ahead.
        CVector3 target = p.position + p.face;
        Assert.Equal(Vec3.Of(target), Vec3.Of(mc.ballPosition));
        CVector3 arrived = mc.ball.GetPosition(0.2f * steps);
        Assert.Equal(target.X, arrived.X, 1);
        Assert.Equal(target.Y, arrived.Y, 1);
    }

    /// <summary>
    /// The dribble takes 5 steps and the stop one more, 6 in all. The ball's last command is at 5 ·
    /// 0.2 = 1 s, with zero speed on the touch point.
    /// </summary>
    [Fact]
    public void DribbleThatStops_LeavesTheBallAtRestOnTheTouchPoint_OneStepLater()
    {
        (MatchCalculator mc, PlayerCalculator p) = Standing(50f, 30f);
        CVector3 touch = p.Dribbling1(mc, new CVector3(1f, 0f, 0f), DribblingType.Run);
        Assert.Equal(6, p.step);
        Command last = mc.ball.CurrentCommand;
        Assert.Equal((1f, Vec3.Of(touch), default(Vec3)), (last.Time, last.position, last.speed));
        // The three commands are the resting ball of the set-up, the push to the touch point and
        // the stop there.
        Assert.Equal(3, mc.ball.Commands.Count);
    }
}
