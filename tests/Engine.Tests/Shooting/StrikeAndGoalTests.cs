/*
 * Checks what a strike and a goal leave behind on the ball, the match and the attacking team, and
 * where a loose ball comes to rest. The shot tests share one path: Setup places a shooter with the
 * ball in front of the keeper, Planned gives a shot whose result is forced, and shoot() or goal()
 * then acts on it. shoot() takes its shot from chosenDPSAction, while the goal tests fill
 * lastShootAction by hand because they skip the strike. Every test builds its own pitch, so
 * counters and lists can be checked as absolute values.
 */
using Engine.Tests.Positioning;

namespace Engine.Tests.Shooting;

public class StrikeAndGoalTests
{
    /// <summary>
    /// Frame measures 38 m towards the attacked goal, whose line is at 55, hence the 17 m that the
    /// goal test later expects as shootDistance. Player 25 of the defence stands in the goal centre
    /// and is the saver the strike must name.
    /// </summary>
    private static (PositioningPitch pitch, Player shooter) Setup()
    {
        var pitch = new PositioningPitch();
        var shooter = pitch.A(11);
        shooter.Position = PositioningPitch.Frame(pitch.attack, 0f, 38f); // 17 m out
        shooter.BodyDirection = ZMath.norm(ZMath.sub(pitch.defense.goal.center, shooter.Position));
        pitch.D(25).Position = pitch.defense.goal.center;
        pitch.GiveBall(shooter);
        return (pitch, shooter);
    }

    /// <summary>
    /// The seed makes evaluateShoot repeatable, but its draws may settle on any result. The result
    /// and its four flags are therefore overwritten together; changing only one would leave an
    /// action that contradicts itself, such as a catch still marked as a goal.
    /// </summary>
    private static DPSAction Planned(Player shooter, ShootResult result, Vector2 target)
    {
        ZMath.setSeed(5);
        var a = shooter.evaluateShoot(target, 0f, Vector2.zero, 0f, false, "PreShoot", true);
        a.shootResult = result;
        a.isGoal = result == ShootResult.Goal;
        a.isSaved = result is ShootResult.Catched or ShootResult.SaveBounced;
        a.isBounced = result == ShootResult.SaveBounced;
        a.isShootWide = result == ShootResult.ShootWide;
        // 4.5 m lies outside the post at 3.66 m, so a forced miss really goes wide even if the
        // evaluation aimed at the goal.
        if (a.isShootWide) a.targetPosition = new Vector2(4.5f, target.y);
        return a;
    }

    // Between preparing and striking a shot the ball is not judged out; a shot given up (his task stopped, as
    // when play stops or a tackle comes) lets the judgement go again, and a struck shot ends it as well.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APreparedShot_HoldsTheBallOutJudgementOff_OnlyUntilItIsStruckOrGivenUp(bool struck)
    {
        var (pitch, p) = Setup();
        p.chosenDPSAction = p.getNewShootAction(pitch.defense.goal.center);
        p.preShoot();
        Assert.True(pitch.match.noNeedJudgeBallOutOfField);
        if (struck)
        {
            p.chosenDPSAction = Planned(p, ShootResult.ShootWide, pitch.defense.goal.center);
            p.shoot();
        }
        else
            p.stopAnimation(true);
        Assert.False(pitch.match.noNeedJudgeBallOutOfField);
        // A stop after the strike leaves a later hold of the judgement (a foul's) alone.
        pitch.match.noNeedJudgeBallOutOfField = true;
        p.stopAnimation(true);
        Assert.True(pitch.match.noNeedJudgeBallOutOfField);
    }

    [Theory]
    [InlineData(ShootResult.Goal, 1)]
    [InlineData(ShootResult.Catched, 1)]
    [InlineData(ShootResult.SaveBounced, 1)]
    [InlineData(ShootResult.ShootWide, 0)]
    public void Strike_FliesTheBallAsPlanned_AndCountsTheShot(ShootResult result, int onTarget)
    {
        var (pitch, p) = Setup();
        var a = Planned(p, result, new Vector2(1.5f, pitch.defense.goal.center.y));
        p.chosenDPSAction = a;
        // Cleared first, so that the "Shoot" status checked below can only come from this strike.
        p.outputActionStatus = null;
        // Set by hand in place of preShoot(), to show that the strike itself releases the hold.
        pitch.match.noNeedJudgeBallOutOfField = true;
        p.shoot();

        var ball = pitch.match.ball;
        Assert.Null(ball.owner);
        Assert.Equal("Shoot", ball.objective);
        var task = ball.nextTask!;
        Assert.Equal("ShootAndSave", task.name);
        Assert.Same(p, task.shooter);
        Assert.Same(pitch.D(25), task.saver);
        // A saved shot flies only as far as the keeper's save point; a goal or a wide shot flies
        // to its full target.
        var expected = a.isSaved ? task.savePosition : a.targetPosition;
        Assert.Equal(expected.x, ball.flyTargetPosition.x, 3);
        Assert.Equal(expected.y, ball.flyTargetPosition.y, 3);
        Assert.Equal(1, pitch.attack.shootTimes);
        Assert.Equal(onTarget, pitch.attack.shootOnGoalTimes);
        // The match's goal flag is already settled at the strike, as the test makes no call to
        // goal().
        Assert.Equal(a.isGoal, pitch.match.isGoal);
        Assert.Same(a, p.lastShootAction);
        Assert.Equal("Shoot", p.outputActionStatus!.name);
        Assert.False(pitch.match.noNeedJudgeBallOutOfField);
    }

    /// <summary>
    /// The entry is attempts - 1 held within 0 to 4: 1 gives 0, 5 gives 4, 7 would give 6 and is
    /// held at 4, and 0 is held at 0. A caught kick is recorded as Miss, and the other four entries
    /// must stay Idle.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(5, 4)]
    [InlineData(7, 4)] // after the fifth pair every kick fills the last entry
    public void Strike_RecordsTheKickInItsShootOutEntry(int attempts, int entry)
    {
        var (pitch, p) = Setup();
        var q = pitch.attack.penaltyShootOutResultsQueue;
        q.Clear();
        for (int i = 0; i < 5; i++) q.Add(PenaltyShootOutKickState.Idle);
        pitch.attack.shootOutAttempts = attempts;
        p.chosenDPSAction = Planned(p, ShootResult.Catched, new Vector2(1f, pitch.defense.goal.center.y));
        p.shoot();
        for (int i = 0; i < 5; i++)
            Assert.Equal(i == entry ? PenaltyShootOutKickState.Miss : PenaltyShootOutKickState.Idle, q[i]);
    }

    [Fact]
    public void Goal_BooksTheScorerAndTheTeamMatesAssist()
    {
        var (pitch, p) = Setup();
        var mate = pitch.A(1);
        var ball = pitch.match.ball;
        // Order matters: the scorer must touch last, and the touch just before his decides the
        // assist.
        ball.SetLastTouch(mate);
        ball.SetLastTouch(p);
        p.lastShootAction = Planned(p, ShootResult.Goal, new Vector2(2f, pitch.defense.goal.center.y));
        string scorerPos = FormationConfig.getPosStr(p.role), matePos = FormationConfig.getPosStr(mate.role);
        // The position statistics are compared with their values before the goal, so only the
        // increase counts.
        int goalsBefore = pitch.attack.statisticsByPosition[scorerPos].goal;
        int assistsBefore = pitch.attack.statisticsByPosition[matePos].assist;

        p.goal();

        Assert.Equal(1f, p.score);
        Assert.Equal(goalsBefore + 1, pitch.attack.statisticsByPosition[scorerPos].goal);
        Assert.Equal(assistsBefore + 1, pitch.attack.statisticsByPosition[matePos].assist);
        Assert.Equal(p.id, Assert.Single(pitch.match.goalList).id);
        Assert.Equal(mate.id, Assert.Single(pitch.match.assistsList).id);
        var info = Assert.Single(pitch.attack.goalInfoList);
        Assert.Equal(17f, info.shootDistance, 2);
        Assert.Equal(1, pitch.attack.actionNormalCountByActionNormal[ActionNormalType.Assis].count);
    }

    /// <summary>
    /// The opponent's touch comes directly before the scorer's, so the goal is booked but nobody is
    /// credited with an assist.
    /// </summary>
    [Fact]
    public void Goal_AfterAnOpponentsTouch_HasNoAssist()
    {
        var (pitch, p) = Setup();
        var ball = pitch.match.ball;
        ball.SetLastTouch(pitch.D(3));
        ball.SetLastTouch(p);
        p.lastShootAction = Planned(p, ShootResult.Goal, new Vector2(2f, pitch.defense.goal.center.y));
        p.goal();
        Assert.Single(pitch.match.goalList);
        Assert.Empty(pitch.match.assistsList);
    }

    /// <summary>
    /// The roll starts at time 10, so it ends at 10 + flyDuration. Asking for a later time must
    /// give the same spot rather than carry the ball on, and the last check rules out a ball that
    /// never moved.
    /// </summary>
    [Fact]
    public void LooseBall_RestsAtTheEndOfItsRoll()
    {
        var pitch = new PositioningPitch();
        var ball = pitch.match.ball;
        ball.freeFly(10f, new Vector2(0f, 54f), 9f, 4f, new Vector2(0f, -1f), FlyType.Ground);
        var end = ball.PredictPosition(10f + ball.flyDuration);
        var later = ball.PredictPosition(20f);
        Assert.Equal(end.y, later.y, 3);
        Assert.True(later.y < 54f);
    }
}
