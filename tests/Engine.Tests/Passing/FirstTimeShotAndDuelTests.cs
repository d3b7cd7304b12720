using Engine.Tests.Core;
using Engine.Tests.Positioning;
using Platform.BehaviorTree;

namespace Engine.Tests.Passing;

/// <summary>The first-time shot of a ball met in front of goal, and the heading duel of a contested high ball.</summary>
public class FirstTimeShotAndDuelTests
{
    private static (PositioningPitch pitch, Player receiver, BallAction task) Pass(float lateral, float depth, FlyType type, string name = "Pass")
    {
        var pitch = new PositioningPitch(clips: true);
        var passer = pitch.A(11);
        passer.Position = PositioningPitch.Frame(pitch.attack, lateral + 10f, depth - 15f);
        var receiver = pitch.A(1);
        receiver.Position = PositioningPitch.Frame(pitch.attack, lateral, depth);
        receiver.BodyDirection = ZMath.norm(pitch.defense.goal.center - receiver.Position);
        var task = new BallAction(name)
        {
            passer = passer, receiver = receiver, type = type, passType = type,
            startPosition = passer.Position, targetPosition = receiver.Position, receiverArrivePosition = receiver.Position,
            interceptPosition = receiver.Position, receiveTime = 5f,
        };
        var ball = pitch.match.ball;
        ball.nextTask = task;
        ball.flyType = type;
        ball.flyDirection = ZMath.norm(receiver.Position - passer.Position);
        pitch.attack.offsideLine = -60f * pitch.attack.getSign();
        return (pitch, receiver, task);
    }

    // A ground ball met in the force-shoot zone is struck first time, at a point drawn across the goal mouth.
    [Theory]
    [InlineData(0.25, 1.83f)]
    [InlineData(0.5, 0f)]
    [InlineData(0.99, -3.5868f)]
    public void AGroundBallMetInFrontOfGoal_IsShotFirstTime_AcrossTheGoalMouth(double draw, float expectedX)
    {
        var (pitch, receiver, task) = Pass(2f, 44f, FlyType.Ground);
        receiver.selectCatchAnimation();
        Assert.Equal(CatchType.OffTheBall, receiver.catchType);
        Assert.Equal("CatchShoot", task.catchAnimation!.type);
        var agent = new PlayerNormalAgent(receiver);
        ScriptedRandom.Use(draw);
        Assert.Equal(BehaviorStatus.Success, agent.CatchAndShootTask());
        var shot = receiver.chosenDPSAction!;
        Assert.Equal("Shoot", shot.name);
        Assert.Equal(expectedX, shot.targetPosition.x, 3);
        Assert.Equal(pitch.defense.goal.center.y, shot.targetPosition.y);
        // The first touch is the strike: the catch-and-shoot clip is his only clip.
        Assert.Same(task.catchAnimation.animation, receiver.animationQueue.Single().animationInfo);
    }

    // A receiver of a contested high ball within 2 m of the interceptor when his arrival comes goes up with him.
    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(2.5f, false)]
    public void AContestedHighBall_EndsInAHeadingDuelOnlyWithin2m(float apart, bool duel)
    {
        var (pitch, receiver, task) = Pass(0f, 20f, FlyType.High, "PassAndIntercept");
        var interceptor = pitch.D(21);
        interceptor.Position = receiver.Position + new Vector2(apart, 0f);
        task.interceptor = interceptor;
        task.interceptorArriveTime = pitch.match.nextTime - 0.05f; // he arrives within this tick
        var agent = new PlayerNormalAgent(receiver);
        Assert.Equal(BehaviorStatus.Success, agent.CatchMoveToTask());
        Assert.Equal(duel, receiver.shouldHeadingDual);
        Assert.Equal(BehaviorStatus.Success, agent.HeadingDuelTask());
        Assert.False(receiver.shouldHeadingDual);
        if (!duel)
            return;
        var jump = receiver.animationQueue.Single();
        Assert.Contains(jump.animationInfo, RawConfig.GetRawDataListByTag("HighBlock")!);
        Assert.True(jump.uninterruptible);
        Assert.Null(receiver.blockEnemy);
    }
}
