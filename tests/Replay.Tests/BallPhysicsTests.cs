/*
 * Checks the ball's motion in two forms that have to agree: the static predictor in Ground, which
 * jumps straight to a given time, and the instance integrator, which Play feeds with small time
 * steps as a replay would. Ground.CalculateSpeed solves the reverse problem, the launch speed for
 * a target and a time. Both CalculatePosition forms write their result into the vectors passed in,
 * so tests clone a speed they need again.
 */
namespace Pelko.Tests;

public class BallPhysicsTests
{
    [Fact]
    public void Bounces_LoseShareOfTheirSpeed_UntilAHopIsTooShort()
    {
        // A hop lasts 2 * 2.5 / 9.8 = 0.5102 s, and each bounce keeps about 0.387 of the vertical
        // speed. The total 0.7843 is 0.5102 + 0.1976 + 0.0765; the next hop, about 0.03 s, is
        // dropped. A launch at 0.2 would last 0.041 s and counts as 0. Heights below the ground
        // count as 0.
        Assert.Equal(0.5102f, Ground.CalculateFallTime(0f, 2.5f), 4);
        Assert.Equal(0.9682f, Ground.CalculateVZ(2.5f, 0.5102f), 3);
        Assert.Equal(0.7843f, Ground.CalculateFallTimeAtAll(0f, 2.5f), 3);
        Assert.Equal(0f, Ground.CalculateFallTime(0f, 0.2f));
        Assert.Equal(Ground.CalculateFallTime(0f, 3f), Ground.CalculateFallTime(-1f, 3f));
    }

    [Theory]
    [InlineData(2.0f, 16.656f, 2.5f)]
    [InlineData(1.0f, 20.465f, 2.5f)]
    public void GroundPass_ArrivesOnTheTarget(float time, float speed, float vz)
    {
        CVector3 v = Ground.CalculateSpeed(new CVector3(0f, 0f, 0f), new CVector3(20f, 0f, 0f), time);
        Assert.Equal(speed, v.X, 2);
        Assert.Equal(vz, v.Z, 4);
        // The predictor agrees: a 2 s pass comes to rest on the target, a 1 s pass is still rolling there.
        CVector3 p = new(), s = v.Clone();
        Ground.CalculatePosition(p, s, time);
        Assert.Equal(20f, p.X, 1);
    }

    [Fact]
    public void HighBall_IsAtThePointAfterTheTime()
    {
        CVector3 v = Ground.CalculateSpeed(new CVector3(), new CVector3(40f, 0f, 1f), 3f);
        // 40 / 3 = 13.333 along the ground, and (1 + 4.9 * 9) / 3 = 15.033 upwards, a single
        // flight without a bounce.
        Assert.Equal(13.333f, v.X, 3);
        Assert.Equal(15.033f, v.Z, 3);
        CVector3 p = new(), s = v.Clone();
        Ground.CalculatePosition(p, s, 3f);
        Assert.Equal(40f, p.X, 2);
        Assert.Equal(1f, p.Z, 2);
    }

    [Fact]
    public void Predictor_AtTimeZeroChangesNothing_AndRollNeverOutrunsItsStop()
    {
        CVector3 p = new(1f, 2f, 3f), s = new(4f, 0f, 1f);
        Ground.CalculatePosition(p, s, 0f);
        Assert.Equal(3f, p.Z);
        Assert.Equal(4f, s.X);

        CVector3 a = new(), sa = new(10f, 0f, 0f);
        Ground.CalculatePosition(a, sa, 0.5f);
        CVector3 b = new(), sb = new(10f, 0f, 0f);
        Ground.CalculatePosition(b, sb, 5f);
        // Rolling slows by 20 m/s each second, so 10 m/s stops after 0.5 s and 10 * 0.5 / 2 = 2.5
        // m. Any later time must give the same place instead of rolling backwards.
        Assert.Equal(2.5f, a.X, 4);
        Assert.Equal(a.X, b.X);
        Assert.Equal(0f, sb.X);
    }

    private static (CVector3 position, CVector3 speed) Play(Command command, float until, float step = 1f / 60f * 1.6f)
    {
        var ground = new Ground();
        var position = new CVector3();
        var speed = new CVector3();
        for (float t = 0f; t <= until; t += step) ground.CalculatePosition(command, position, speed, t);
        // The loop's steps rarely land on the end time, so a last call brings the ball exactly
        // there.
        ground.CalculatePosition(command, position, speed, until);
        return (position, speed);
    }

    [Fact]
    public void Integrator_RestingBallStaysOnItsLaunchPoint()
    {
        (CVector3 p, _) = Play(new Command(0f, new CVector3(30f, 20f, 0f), new CVector3()), 2f);
        Assert.Equal(30f, p.X);
        Assert.Equal(20f, p.Y);
        Assert.Equal(0f, p.Z);
    }

    [Fact]
    public void Integrator_BallInHands_MovesStraightThroughTheAir()
    {
        // With evnEffect off there is no gravity: after 3 s, x is 2 * 3 = 6 and z is 1 + 1 * 3 =
        // 4.
        var command = new Command(0f, new CVector3(0f, 0f, 1f), new CVector3(2f, 0f, 1f)) { evnEffect = false };
        (CVector3 p, _) = Play(command, 3f);
        Assert.Equal(6f, p.X, 3);
        Assert.Equal(4f, p.Z, 3);
    }

    [Fact]
    public void Integrator_AgreesWithThePredictor_OnAGroundPass()
    {
        CVector3 launch = Ground.CalculateSpeed(new CVector3(), new CVector3(20f, 0f, 0f), 2f);
        (CVector3 shown, _) = Play(new Command(0f, new CVector3(), launch.Clone()), 2.5f);
        CVector3 planned = new(), s = launch.Clone();
        Ground.CalculatePosition(planned, s, 2.5f);
        // Compared to the whole metre only, as the integrator's small steps drift from the
        // predictor's exact sum.
        Assert.Equal(planned.X, shown.X, 0);
        Assert.Equal(0f, shown.Z);
    }
}
