/*
 * Pins down how the ball flies, who owns it and who gets the credit for touching it. Flight is
 * worked out from a start time, start speed and deceleration, so many tests set those fields or
 * call freeFly or flyTo, then ask for the position or height at a chosen time. The ownership tests
 * go through setOwner and SetLastTouch, which also change the players and the match. Expected
 * values are mostly worked by hand from uniform deceleration, in metres and seconds.
 */
namespace Engine.Tests.Core;

public class BallTests
{
    /// <summary>
    /// North starts as the attacking team, which the possession checks rely on. The players refer
    /// to their teams, but are not added to a line-up here.
    /// </summary>
    private static (Match match, Player p, Player q) Fixture()
    {
        var m = new Match();
        var north = new Team(m, TeamCamp.Player) { field = "north", isPlayerTeam = true };
        var south = new Team(m, TeamCamp.Opponent) { field = "south" };
        m.attackTeam = north;
        m.defenseTeam = south;
        var p = new Player(m) { role = 11, team = north, Position = new Vector2(1, 2) };
        var q = new Player(m) { role = 21, team = south, Position = new Vector2(5, 5) };
        return (m, p, q);
    }

    /// <summary>
    /// Without deceleration the time is distance over speed, rounded to 0.1 s: 20 / 12.5 = 1.6. A
    /// very short flight still takes one tick: 0.3 / 12.5 = 0.024 would round to 0, but gives 0.1.
    /// </summary>
    [Theory]
    [InlineData(0f, 12.5f, 20f, 1.6f)]
    [InlineData(0f, 12.5f, 0.3f, 0.1f)]
    [InlineData(0f, 20f, 5f, 0.2f)]     // 0.25 rounds half to even
    [InlineData(3f, 10f, 20f, 1.6f)]    // (√(400 + 480) − 20) / 6 = 1.611
    public void PredictFlyDuration_IsWholeTicks(float a, float v, float d, float expected) =>
        Assert.Equal(expected, Ball.PredictFlyDuration(a, v, d), 4);

    [Fact]
    public void PredictFlyTo_RefitsSpeedsToTheRoundedDuration()
    {
        // With no deceleration the refitted speed is distance over rounded time, 20 / 1.6 = 12.5,
        // and it is the same at both ends.
        var r = Ball.predictFlyTo(1f, new Vector2(0, 0), 0f, new Vector2(0, 20), 12.5f, FlyType.Ground);
        Assert.Equal(1.6f, r.flyDuration, 4);
        Assert.Equal(r.flyStartSpeed, r.flyTargetSpeed);
        Assert.Equal(12.5f, r.flyStartSpeed, 3);
        var h = Ball.predictFlyTo(0f, new Vector2(0, 0), 1.5f, new Vector2(30, 0), 18f, FlyType.High);
        // The ball covers exactly the distance in exactly the duration.
        float t = h.flyDuration;
        Assert.Equal(30f, h.flyStartSpeed * t - 1.5f * t * t / 2f, 3);
    }

    [Fact]
    public void FreeFly_StopsExactlyAtTheEnd()
    {
        var (m, _, _) = Fixture();
        var b = m.ball;
        // A free ball runs until its speed is used up: 6 / 4 = 1.5 s and 6² / (2·4) = 4.5 m.
        // Starting at time 10, it therefore rests at 11.5.
        b.freeFly(10f, new Vector2(0, 0), 6f, 4f, new Vector2(1, 0), FlyType.Ground);
        Assert.Equal(1.5f, b.flyDuration, 4);
        Assert.Equal(4.5f, b.flyDistance, 4);
        Assert.Equal(4f, b.flyDeceleration, 4);
        Assert.True(b.isFree);
        Assert.Equal("Free", b.objective);
        Assert.Equal(4.5f, b.PredictPosition(11.5f).x, 4);
        Assert.Equal(new Vector2(4.5f, 0), b.flyTargetPosition);
    }

    [Fact]
    public void HighFlight_PeaksMidway_GroundStaysDown()
    {
        var (m, _, _) = Fixture();
        var b = m.ball;
        b.flyType = FlyType.High;
        b.flyDuration = 2f;
        b.flyStartTime = 0f;
        // For this two-second flight the heights fit 5·t·(2 − t): 5 at the middle and 0 on
        // landing.
        Assert.Equal(5f, b.PredictHeight(1f), 4);
        Assert.Equal(0f, b.PredictHeight(2f), 4);
        b.flyType = FlyType.Ground;
        Assert.Equal(0f, b.PredictHeight(1f));
    }

    // A lofted ball lies on the ground before the kick and once it has come down; it never sinks below it.
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.5f, 3.75f)]
    [InlineData(2f, 0f)]
    [InlineData(2.5f, 0f)]
    [InlineData(60f, 0f)]
    public void HighFlight_NeverBelowTheGround(float t, float expected)
    {
        var (m, _, _) = Fixture();
        var b = m.ball;
        b.flyType = FlyType.High;
        b.flyDuration = 2f;
        b.flyStartTime = 0f;
        // At 0.5 s the height is 5·0.5·1.5 = 3.75; times before 0 or after 2 must not follow the
        // parabola below zero.
        Assert.Equal(expected, b.PredictHeight(t), 4);
    }

    // A ground pass that nobody meets stops where its speed runs out: 12 m/s at 3 m/s² lasts 4 s and 24 m,
    // so a pass to 30 m stops short at 24 m and stays there instead of rolling back to the kicker.
    [Theory]
    [InlineData(2f, 18f)]
    [InlineData(4f, 24f)]
    [InlineData(6f, 24f)]
    [InlineData(30f, 24f)]
    public void UnmetGroundPass_ComesToRest(float t, float expected)
    {
        var (m, _, _) = Fixture();
        var b = m.ball;
        b.objective = "Pass";
        b.flyType = FlyType.Ground;
        b.flyStartTime = 0f;
        b.flyStartPosition = new Vector2(0, 0);
        b.flyTargetPosition = new Vector2(30, 0);
        b.flyDirection = new Vector2(1, 0);
        b.flyStartSpeed = 12f;
        b.flyDeceleration = 3f;
        // While rolling, x = 12t − 1.5t², so 2 s gives 24 − 6 = 18. Carried on past 4 s the same
        // formula would shrink again, which the 6 s and 30 s cases guard against.
        Assert.Equal(expected, b.PredictPosition(t).x, 3);
    }

    [Fact]
    public void PassFlight_NeverOvershootsItsBox()
    {
        var (m, p, _) = Fixture();
        var b = m.ball;
        // The owner has to be set before the kick: flyTo clears owner but leaves outputOwner on
        // the kicker, as the last two asserts show.
        b.setOwner(p, true);
        b.flyTo(0f, new Vector2(0, 0), 0f, new Vector2(10, 0), 12.5f, FlyType.Ground, "Pass");
        // The flight takes 10 / 12.5 = 0.8 s, so the loop covers times before the kick and long
        // after arrival.
        for (float t = -1f; t < 5f; t += 0.1f)
        {
            var pos = b.PredictPosition(t);
            Assert.InRange(pos.x, 0f, 10f);
            Assert.Equal(0f, pos.y);
        }
        Assert.Null(b.owner);
        Assert.Same(p, b.outputOwner);
    }

    [Fact]
    public void PassSpeeds()
    {
        var (m, p, _) = Fixture();
        var b = m.ball;
        p.Position = new Vector2(0, 0);
        Assert.Equal(7f, b.getPassSpeed(p, new Vector2(0, 30), FlyType.Ground, true), 4);
        Assert.Equal(9.2f, b.getPassSpeed(p, new Vector2(0, 10), FlyType.Ground, true), 4);
        Assert.Equal(15f, b.getPassSpeed(p, new Vector2(0, 30), FlyType.High, true), 4);
        Assert.Equal(12f, b.getPassSpeed(p, new Vector2(0, 5), FlyType.High, true), 4);
        // A fly type outside the enum gives speed 0 instead of throwing.
        Assert.Equal(0f, b.getPassSpeed(p, new Vector2(0, 5), (FlyType)99, true));
        // The north side attacks towards −y: 30 m into that half and central.
        Assert.Equal(16.25f, b.getPassSpeed(p, new Vector2(10, -30), FlyType.Ground, false), 4);
        // Same 31.6 m length as the pass above but towards the player's own half, so the speed is
        // 12.5 and not 16.25.
        Assert.Equal(12.5f, b.getPassSpeed(p, new Vector2(10, 30), FlyType.Ground, false), 4);
        Assert.Equal(23.4f, b.getPassSpeed(p, new Vector2(0, -40), FlyType.High, false), 4);
    }

    [Theory]
    [InlineData(10f, true, 27.5f)]
    [InlineData(25f, true, 30f)]
    [InlineData(40f, true, 32.5f)]
    [InlineData(10f, false, 27f)]
    public void CrossSpeeds(float distance, bool low, float expected)
    {
        var (m, _, _) = Fixture();
        // In the low cases the speed rises by 2.5 for 15 m more distance; the last case shows that
        // the flag alone changes the speed at 10 m.
        Assert.Equal(expected, m.ball.GetCrossLowSpeed(new Vector2(0, 0), new Vector2(distance, 0), low), 4);
    }

    [Fact]
    public void Touches_AndOwnerChanges()
    {
        var (m, p, q) = Fixture();
        var b = m.ball;
        b.SetLastTouch(p);
        // A repeated touch by the same player must not push that player into preTouchAthlete; it
        // takes a touch by someone else to do so.
        b.SetLastTouch(p);
        Assert.Null(b.preTouchAthlete);
        b.SetLastTouch(q);
        Assert.Same(p, b.preTouchAthlete);
        Assert.Equal(21, q.lastTouchBallRole);

        // A position away from both players shows that releasing the ball leaves it where it lies,
        // whereas giving it to q below moves it to q.
        b.Position = new Vector2(9, 9);
        b.setOwner(null);
        Assert.Null(b.owner);
        Assert.Null(b.outputOwner);
        Assert.Equal(new Vector2(9, 9), b.Position);

        // The defending side winning the ball makes it the attacking side.
        b.setOwner(q);
        Assert.Same(q.team, m.attackTeam);
        Assert.Equal(q.Position, b.Position);
        // A parry (trigger) does not change possession.
        b.setOwner(p, true);
        // p belongs to north, so without the flag this call would be expected to hand the attack
        // back.
        Assert.Same(q.team, m.attackTeam);
    }

    [Fact]
    public void Update_DuringCornerKeepsPosition_PossessionStillCounts()
    {
        var (m, p, _) = Fixture();
        var b = m.ball;
        b.SetLastTouch(p);
        b.Position = new Vector2(37, 55);
        b.objective = "Shoot";
        b.flyStartSpeed = 10f;
        b.flyDirection = new Vector2(-1, 0);
        b.flyStartPosition = new Vector2(37, 55);
        // The corner freeze holds the ball on its spot although a moving flight is set up; the
        // possession count goes up all the same.
        m.frozenType = FrozenType.CornerKick;
        b.Update(1f);
        Assert.Equal(new Vector2(37, 55), b.Position);
        Assert.Equal(1, p.team!.possession);
        m.frozenType = FrozenType.ThrowIn;
        b.Update(1f);
        // Under the throw-in freeze the flight does move the ball: 10 m/s for 1 s takes x from 37
        // to 27.
        Assert.Equal(new Vector2(27, 55), b.Position);
    }

    [Fact]
    public void KeeperHoldingInGoal_ShowsTheBallOnThePitch()
    {
        var (m, _, _) = Fixture();
        var gk = new Player(m) { role = 25, Position = new Vector2(1, 56) };
        // x = 1 lies between the poles, so y is pulled back to 0.05 inside the goal line at 55. At
        // x = 5, beyond the pole at 3.66, the position is returned unchanged.
        Assert.Equal(new Vector2(1, 54.95f), m.ball.FixPositionInGoal(gk));
        gk.Position = new Vector2(5, 56);
        Assert.Equal(new Vector2(5, 56), m.ball.FixPositionInGoal(gk));
    }

    [Fact]
    public void OutputAction_StartsWithItsDefaults_AndClonesShallow()
    {
        var a = new OutputAction("Pass") { targetAthlete = new Player(new Match()) };
        Assert.Equal(new Vector2(0, 1), a.direction);
        Assert.Equal(FlyType.Ground, a.type);
        var c = a.Clone();
        Assert.NotSame(a, c);
        Assert.Same(a.targetAthlete, c.targetAthlete);
        // Cloning must keep the derived type, since IsType accepts no base class.
        Assert.IsType<DPSAction>(new DPSAction("Shoot").Clone());
    }
}
