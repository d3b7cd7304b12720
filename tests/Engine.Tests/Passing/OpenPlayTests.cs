/*
 * Covers open play in two ways. One test steps a whole match 300 ticks twice from the same seed
 * and compares the traces; the other walks a single pass by hand, calling the passer's and
 * receiver's methods in order without stepping the match. In the second, the ball's nextTask links
 * the two players: the passer's calls fill it, and the receiver's first touch clears it.
 */
using Engine.Tests.Players.Motion;
using Engine.Tests.Positioning;

namespace Engine.Tests.Passing;

public class OpenPlayTests
{
    private static List<string> Trace(int ticks)
    {
        // Seeding again before each run restarts the random sequence; without it the second trace
        // would go on from where the first left off.
        ZMath.setSeed(11);
        var pitch = PositioningPitch.OpenPlay();
        var trace = new List<string>();
        for (int i = 0; i < ticks; i++)
        {
            pitch.match.Step();
            var b = pitch.match.ball;
            // With no owner the last two fields are empty, so a loose ball still gives a
            // comparable line.
            trace.Add($"{b.Position.x:R},{b.Position.y:R},{b.owner?.id},{b.owner?.chosenDPSAction?.name}");
        }
        return trace;
    }

    [Fact]
    public void OpenPlay_TheCarrierDecidesAndCarriesTheBall_TheSameWayEveryRun()
    {
        var first = Trace(300);
        var second = Trace(300);
        Assert.Equal(first, second);
        // The ball moved with a carrier who chose what to do.
        Assert.Contains(first, l => l.EndsWith(",Dribble") || l.EndsWith(",Pass"));
        // Compares the ball's x and y on the first and last tick, as two identical traces of a
        // ball that never moved would pass the check above.
        Assert.NotEqual(first[0].Split(',')[0] + first[0].Split(',')[1], first[^1].Split(',')[0] + first[^1].Split(',')[1]);
    }

    [Fact]
    public void APass_FromTheKickToTheFirstTouch_GivesTheReceiverTheBall()
    {
        var pitch = PositioningPitch.OpenPlay();
        var m = pitch.match;
        var passer = pitch.A(11);
        passer.Position = PositioningPitch.Frame(pitch.attack, 0f, 0f);
        passer.BodyDirection = new Vector2(0f, -pitch.attack.getSign());
        pitch.GiveBall(passer);
        var receiver = pitch.A(13);
        receiver.Position = PositioningPitch.Frame(pitch.attack, 0f, 15f);
        receiver.BodyDirection = -passer.BodyDirection;
        // Leaves the kick clip pushed below as the only one queued.
        passer.animationQueueClear();
        passer.setPassAction(receiver, receiver.Position, FlyType.Ground, false, false, false);
        passer.pushAnimation(MotionFixtures.Clip("kick", 6, Vector2.zero, lastTouch: 2), true, Vector2.zero, false, false);

        // The order matters: startPass settles realPassInfo, setBallPassTask gives the ball its
        // task, and passBall then releases the ball from its owner.
        passer.startPass(true);
        Assert.NotNull(passer.realPassInfo);
        passer.setBallPassTask();
        Assert.NotNull(m.ball.nextTask);
        passer.passBall();
        var task = m.ball.nextTask!;
        Assert.Equal("Pass", task.name);
        Assert.Same(receiver, task.receiver);
        Assert.Null(m.ball.owner);

        receiver.selectCatchAnimation();
        Assert.NotNull(task.catchAnimation);
        var agent = receiver.AI.mAgent ?? new PlayerNormalAgent(receiver);
        agent.isRunning = false;
        receiver.Catch();
        // Moves the clock straight to the moment of reception, so the catch can complete without
        // ticks in between.
        m.currentTime = task.receiveTime;
        agent.isRunning = true; // the first touch was taken above
        agent.BallCatchTask();
        Assert.Same(receiver, m.ball.owner);
        Assert.Null(m.ball.nextTask);
        Assert.Equal(1, pitch.attack.passTimes);
        Assert.Single(pitch.attack.passInfoList);
    }
}
