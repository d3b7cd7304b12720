/*
 * Checks both ends of a shot's skill exchange: castPlannedShootSkills puts the shooter's queued
 * marks on the opposing side, and castPlannedGkSkills later clears marks from the keeper according
 * to the shot's result. Shot() must link the two sides first, because the fixture's players are
 * given their enemy team and keeper role there.
 */
using Engine.Tests.Skills;

namespace Engine.Tests.Players;

/// <summary>The skills a shooter queued for his shot, and the opposing keeper's answer after it.</summary>
public class ShotSkillCastTests
{
    private static (SkillFixture f, Player shooter, Player keeper) Shot()
    {
        var f = new SkillFixture();
        var shooter = f.HomePlayer();
        shooter.enemyTeam = f.Away;
        var keeper = f.AwayPlayer();
        keeper.role = 25;
        keeper.team = f.Away;
        // The keeper is entered under the same role number he carries, so that looking him up by
        // role finds him.
        f.Away.athleteOfRole[25] = keeper;
        return (f, shooter, keeper);
    }

    [Fact]
    public void ImpactWave_MarksTheKeeperAndEveryBlocker_ThenTheQueueIsCast()
    {
        var (f, shooter, keeper) = Shot();
        var wave = SkillFixture.Give(shooter, SkillType.ImpactWave, "10029", remark: "base", duration: 3f);
        // The wave carries two buffs: its own, remarked "base", goes to the keeper, and blockBuff
        // goes to the players listed in blockAthletes.
        wave.blockBuff = SkillFixture.MakeBuff(wave, 0f, "block", 3f);
        var blocker = f.AwayPlayer(1);
        f.Away.blockAthletes.Add(blocker);
        shooter.toBeCastedSkills.Add(wave);

        shooter.castPlannedShootSkills();

        Assert.True(keeper.hasBuff(SkillType.ImpactWave, "base"));
        Assert.True(blocker.hasBuff(SkillType.ImpactWave, "block"));
        Assert.Empty(shooter.toBeCastedSkills);
        Assert.Equal("10029", Assert.Single(shooter.outputSkills).id);
    }

    /// <summary>
    /// The result is read from the shooter's last shoot action, so it must be set before the
    /// keeper's call. A catch drops the Skill840001 mark and keeps ImpactWave; a goal does the
    /// reverse.
    /// </summary>
    [Theory]
    [InlineData(ShootResult.Catched, false, true)]
    [InlineData(ShootResult.Goal, true, false)]
    public void KeeperAfterTheShot_LosesTheMarksThatNoLongerMatter(ShootResult result, bool keepsType52, bool keepsType29)
    {
        var (f, shooter, keeper) = Shot();
        shooter.lastShootAction = new OutputAction("Shoot") { shootResult = result };
        var mark52 = SkillFixture.Give(shooter, SkillType.Skill840001, "10052", remark: "base", duration: 3f);
        var mark29 = SkillFixture.Give(shooter, SkillType.ImpactWave, "10029", remark: "base", duration: 3f);
        keeper.addBuff(mark52.buff!, shooter);
        keeper.addBuff(mark29.buff!, shooter);

        keeper.castPlannedGkSkills(shooter);

        Assert.Equal(keepsType52, keeper.hasBuff(SkillType.Skill840001));
        Assert.Equal(keepsType29, keeper.hasBuff(SkillType.ImpactWave));
        // The start of a mark dropped in the same tick is never shown.
        Assert.DoesNotContain(keeper.outputStartBuffs, g => !keeper.buffs.Contains(g));
    }
}
