using Engine.Tests.Core;
using Engine.Tests.Positioning;

namespace Engine.Tests.Shooting;

/// <summary>A shot's goal, parry and block chances, and the order of the draws that settle it.</summary>
public class ShotEstimateTests
{
    private const float Shoot = 60000f;

    // A shooter of the attacking side straight in front of the attacked goal, the keeper on his line.
    internal static (PositioningPitch pitch, Player shooter, Player keeper, DPSAction shot) Setup(float fromGoal)
    {
        var pitch = new PositioningPitch();
        var shooter = pitch.A(11);
        shooter.Position = PositioningPitch.Frame(pitch.attack, 0f, 55f - fromGoal);
        shooter.BodyDirection = ZMath.norm(pitch.defense.goal.center - shooter.Position);
        shooter.getAbilities().shoot = Shoot;
        var keeper = pitch.D(25);
        keeper.Position = pitch.defense.goal.center;
        return (pitch, shooter, keeper, new DPSAction("PreShoot") { targetPosition = pitch.defense.goal.center });
    }

    private static float Save(Player keeper) => AIConfig.calcDefenseSuccessProbability(0.4f * keeper.getAbilitiesSum() / Shoot);

    // Up to 15 m from the goal the distance costs nothing; from 40 m it halves the chance; from 65 m on it leaves 1 %.
    [Theory]
    [InlineData(12f, 1f)]
    [InlineData(15f, 1f)]
    [InlineData(40f, 0.5f)]
    [InlineData(70f, 0f)]
    public void AloneBeforeTheKeeper_TheGoalChanceIsTheDistanceFactorTimesTheMissedSave(float fromGoal, float distanceFactor)
    {
        var (_, shooter, keeper, shot) = Setup(fromGoal);
        var r = ScriptedRandom.Use();
        var e = AIConfig.getCandidateShootIntercepts(shooter, shot);
        Assert.Equal(0, r.Draws);
        Assert.Same(keeper, e.value0);
        float save = Save(keeper);
        Assert.Equal(Math.Clamp(distanceFactor * (1f - save), 0.01f, 0.99f), e.goalProbability, 3);
        Assert.Equal(1f - save, e.bounceProbability, 3);
        Assert.Equal(0f, e.blockProbability);
        Assert.Equal(save, keeper.saveRate, 3);
    }

    [Fact]
    public void EveryDefenderWithin3m_LowersTheChance_AndTheKeeperIsNoBlocker()
    {
        var (pitch, shooter, keeper, shot) = Setup(14f);
        var a = pitch.D(21);
        var b = pitch.D(23);
        var far = pitch.D(17);
        a.Position = shooter.Position + new Vector2(1f, 0f);
        b.Position = shooter.Position + new Vector2(0f, 2f);
        far.Position = shooter.Position + new Vector2(0f, 4f);
        a.getAbilities().steal = 40000f;
        b.getAbilities().intercept = 60000f;
        keeper.Position = shooter.Position + new Vector2(-1f, 0f);
        var e = AIConfig.getCandidateShootIntercepts(shooter, shot);
        Assert.True(a.influenceRate > 0f && b.influenceRate > 0f);
        Assert.Equal(0f, far.influenceRate);
        Assert.Equal(0f, keeper.influenceRate);
        float notBlocked = (1f - a.influenceRate) * (1f - b.influenceRate);
        Assert.Equal((1f - Save(keeper)) * notBlocked, e.goalProbability, 3);
        Assert.Equal(0f, e.blockProbability); // only a defender's block skill gives a block chance of its own
    }

    [Fact]
    public void AtACentreFreeKick_NobodyBlocks()
    {
        var (pitch, shooter, keeper, shot) = Setup(20f);
        var a = pitch.D(21);
        a.Position = shooter.Position + new Vector2(1f, 0f);
        a.getAbilities().steal = 60000f;
        pitch.match.frozenType = FrozenType.CenterDirectFreeKick;
        var e = AIConfig.getCandidateShootIntercepts(shooter, shot);
        Assert.Equal(0f, a.influenceRate);
        Assert.Equal(0.9f * (1f - Save(keeper)), e.goalProbability, 3); // 20 m out: a tenth lost to the distance
    }

    [Fact]
    public void InAShootOut_TheSaveIsTheSquareOfTheKeepersShare()
    {
        var (pitch, shooter, keeper, shot) = Setup(11f);
        pitch.match.isInPenaltyShootOut = true;
        var e = AIConfig.getCandidateShootIntercepts(shooter, shot);
        float b = 0.4f * keeper.getAbilitiesSum();
        float save = (b / (b + Shoot)) * (b / (b + Shoot));
        Assert.Equal(save, keeper.saveRate, 4);
        Assert.Equal(1f - save, e.goalProbability, 3);
    }

    // The draws of a shot 20 m out with nobody near and no skills: the goal coin; on a goal the placement across
    // the goal mouth; else the wide coin, then on a wide miss its placement; and a shot on target, the parry coin.
    [Theory]
    [InlineData(new[] { ScriptedRandom.Heads, 0.5 }, ShootResult.Goal, 2)]
    [InlineData(new[] { ScriptedRandom.Tails, ScriptedRandom.Heads, 0.5 }, ShootResult.ShootWide, 3)]
    [InlineData(new[] { ScriptedRandom.Tails, ScriptedRandom.Tails, ScriptedRandom.Heads }, ShootResult.SaveBounced, 3)]
    [InlineData(new[] { ScriptedRandom.Tails, ScriptedRandom.Tails, ScriptedRandom.Tails }, ShootResult.Catched, 3)]
    public void TheShotsDraws_InTheirOrder(double[] script, ShootResult expected, int draws)
    {
        var (pitch, shooter, _, _) = Setup(20f);
        var r = ScriptedRandom.Use(script);
        var a = shooter.evaluateShoot(pitch.defense.goal.center + new Vector2(1f, 0f), 0f, Vector2.zero, 0f, false, "PreShoot", true);
        Assert.Equal(expected, a.shootResult);
        Assert.Equal(draws, r.Draws);
        Assert.Equal(expected is ShootResult.Catched or ShootResult.SaveBounced, a.isSaved);
        Assert.Equal(expected == ShootResult.SaveBounced, a.isBounced);
    }
}
