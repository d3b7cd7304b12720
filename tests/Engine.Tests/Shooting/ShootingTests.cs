using Engine.Tests.Positioning;

namespace Engine.Tests.Shooting;

public class ShootingTests
{
    [Theory]
    [InlineData(false, 400f, 28f)]  // 20 m out
    [InlineData(false, 900f, 33f)]  // 30 m out
    [InlineData(true, 100f, 22f)]   // a header from 10 m
    [InlineData(true, 400f, 18f)]   // a header from 20 m is held at the slowest
    public void ShotSpeed_HeadersSlowWithDistance_OtherShotsQuicken(bool header, float squaredDistance, float expected) =>
        Assert.Equal(expected, Player.shotSpeed(header, squaredDistance), 3);

    [Theory]
    [InlineData(0f, 0f, -3.66f)]     // central keeper: the left strip starts at the post
    [InlineData(0f, 0.49f, -2.68f)]  // near its inner end, a metre in
    [InlineData(0f, 0.5f, 2.66f)]    // the joint belongs to the far strip
    [InlineData(0f, 0.99f, 3.64f)]   // the right strip runs to the post
    [InlineData(3.5f, 0.99f, -2.67f)] // keeper at the right post: his strip is empty, the ball goes left
    [InlineData(-3.5f, 0f, 2.66f)]   // keeper at the left post: even a zero draw goes to the far strip
    [InlineData(1f, 0.7f, 3.162f)]   // off-centre keeper: the right strip starts 2 m from him
    public void GoalPlacement_InTheStripsAwayFromTheKeeper(float keeperX, float draw, float expected)
    {
        float x = Player.goalPlacementX(keeperX, draw);
        Assert.Equal(expected, x, 3);
        Assert.True(MathF.Abs(x - keeperX) >= 2f - 0.001f, "within 2 m of the keeper");
        Assert.InRange(MathF.Abs(x), 0f, Player.HalfGoalWidth + 0.001f);
    }

    private static int DrawsOf(int seed, System.Action run)
    {
        ZMath.setSeed(seed);
        run();
        long after = ZMath.getSeed();
        ZMath.setSeed(seed);
        for (int n = 0; n < 20; n++)
        {
            if (ZMath.getSeed() == after) return n;
            ZMath.randomInt(100, 0);
        }
        throw new InvalidOperationException("more than 20 draws");
    }

    // A shooter of the attacking side in the attacked goal's frame, with nobody within 3 m of him.
    private static (PositioningPitch pitch, Player shooter, Player keeper) Setup(float lateral, float fromGoal, float shoot)
    {
        var pitch = new PositioningPitch();
        var shooter = pitch.A(11);
        shooter.Position = PositioningPitch.Frame(pitch.attack, lateral, 55f - fromGoal);
        shooter.BodyDirection = ZMath.norm(ZMath.sub(pitch.defense.goal.center, shooter.Position));
        shooter.getAbilities().shoot = shoot;
        var keeper = pitch.D(25);
        keeper.Position = pitch.defense.goal.center;
        return (pitch, shooter, keeper);
    }

    [Fact]
    public void TargetOutsideTheGoalMouth_IsWideWithoutADraw()
    {
        var (pitch, p, _) = Setup(0f, 18f, 80f);
        var target = new Vector2(5f, pitch.defense.goal.center.y);
        DPSAction? a = null;
        Assert.Equal(0, DrawsOf(7, () => a = p.evaluateShoot(target, 0f, Vector2.zero, 0f, false, "PreShoot", true)));
        Assert.Equal(ShootResult.ShootWide, a!.shootResult);
        Assert.True(a.isShootWide);
        Assert.Equal(0f, a.goalProbability);
    }

    [Fact]
    public void FlightUnderTwoTenths_IsAGoalWithOnlyThePlacementDraw_AwayFromTheKeeper()
    {
        var (pitch, p, keeper) = Setup(0f, 2f, 0f); // even the weakest shooter scores from 2 m
        var target = pitch.defense.goal.center;
        DPSAction? a = null;
        Assert.Equal(1, DrawsOf(11, () => a = p.evaluateShoot(target, 0f, Vector2.zero, 0f, false, "PreShoot", true)));
        Assert.Equal(ShootResult.Goal, a!.shootResult);
        Assert.True(a.isGoal);
        Assert.True(MathF.Abs(a.targetPosition.x - keeper.Position.x) >= 2f - 0.001f);
        Assert.Equal(target.y, a.targetPosition.y);
    }

    // A shooter with no shooting ability hardly ever scores (goal chance 1 %), so these seeds give misses.
    [Theory]
    [InlineData(8f, 3)]    // inside 10 m: goal coin, bounce coin; never wide
    [InlineData(25f, 3)]   // beyond 10 m: the wide coin decides, and the wide placement follows
    public void AMiss_WideOnlyBeyondTenMetres_DrawsInOrder(float fromGoal, int seeds)
    {
        int wides = 0;
        for (int seed = 1; seed <= seeds; seed++)
        {
            var (pitch, p, _) = Setup(0f, fromGoal, 0f);
            var target = new Vector2(1f, pitch.defense.goal.center.y);
            DPSAction? a = null;
            int draws = DrawsOf(seed, () => a = p.evaluateShoot(target, 0f, Vector2.zero, 0f, false, "PreShoot", true));
            Assert.False(a!.isGoal);
            if (fromGoal <= 10f)
            {
                Assert.True(a.isSaved);
                Assert.Contains(a.shootResult, new[] { ShootResult.Catched, ShootResult.SaveBounced });
                Assert.Equal(2, draws);
            }
            else if (a.isShootWide)
            {
                wides++;
                Assert.Equal(ShootResult.ShootWide, a.shootResult);
                Assert.InRange(MathF.Abs(a.targetPosition.x), 4.16f, 5.16f);
                Assert.Equal(a.targetPosition, a.savePosition);
                Assert.Equal(3, draws);
            }
            else
                Assert.Equal(3, draws); // goal, wide and bounce coins
        }
        // The wide coin falls with the miss chance, nearly certain for such a shooter.
        if (fromGoal > 10f) Assert.True(wides > 0, "no wide miss");
    }

    [Fact]
    public void EvaluatedAction_PlansTheFlightAtTheShotSpeed_AndNamesTheKeeper()
    {
        var (pitch, p, keeper) = Setup(0f, 20f, 60f);
        var target = new Vector2(2f, pitch.defense.goal.center.y);
        ZMath.setSeed(3);
        var a = p.evaluateShoot(target, 0f, Vector2.zero, 0f, false, "PreShoot", true);
        Assert.Same(keeper, a.saver);
        Assert.Equal(p.Position, a.startPosition);
        float d = ZMath.dist(p.Position, a.isShootWide ? a.targetPosition : target);
        Assert.Equal(ZMath.roundWithMinStep(d / 28f, 0.1f), a.flyDuration, 3);
        Assert.InRange(a.goalProbability, 0.01f, 0.99f);
    }
}
