using Engine.Tests.Core;
using static Engine.Tests.Core.ScriptedRandom;

namespace Engine.Tests.Skills;

/// <summary>
/// The points the skills' rules leave open, as this engine settles them: when SteelTanks' stacks end, where
/// CatenaccioEx1's debuff goes, who gets SlidingTackleEx6's first debuff, when OrganizeWall acts, and how far
/// WingWizard's lasting debuffs stack.
/// </summary>
public class OpenPointDecisionTests
{
    private static void SetMinute(Match m, float minute)
    {
        m.stage = AIConfig.Stage_SECOND_HALF_STAGE;
        m.currentTime = minute * 2f + m.displayTimeOffset;
    }

    [Fact]
    public void SteelTanks_StacksGrowEveryThreeMinutesOfDefence_AndAllEndWhenTheSideAttacks()
    {
        var m = new SkillMoment();
        var p = m.D(20);
        var tanks = (Skill40005)SkillMoment.Give(p, 40005);
        SetMinute(m.Match, 30f);
        m.Defense.OnStateChanging((int)TeamStateType.Defend);
        var values = new List<float>();
        foreach (float minute in new[] { 32f, 33f, 36f, 38f })
        {
            SetMinute(m.Match, minute);
            p.updateBuffRemainingTime();
            p.updateSkillRemainingTime();
        }
        values.AddRange(p.buffs.Where(g => g.type == tanks.buff).Select(g => g.value));

        // Two stacks, at 33 and 36; each worth the ratio times the count it was added at.
        Assert.Equal(new[] { tanks.addRatio * 1, tanks.addRatio * 2 }, values);
        Assert.Equal(2, SkillMoment.Casts(p, tanks));

        m.Defense.role = "Attack";
        m.Defense.OnStateChanging((int)TeamStateType.Attack);
        p.updateBuffRemainingTime();
        Assert.Empty(p.buffs);
        Assert.Equal((0, false), (tanks.count, tanks.isTrigger));

        // Persistent: the stacks of a defence survive the buff reset of a stoppage.
        m.Defense.role = "Defend";
        m.Defense.OnStateChanging((int)TeamStateType.Defend);
        SetMinute(m.Match, 42f);
        p.updateSkillRemainingTime();
        p.resetBuffs();
        Assert.Single(p.buffs);
    }

    [Fact]
    public void CatenaccioEx1_LaysItsDebuffOnTheReceiverOfThePass_WorthMoreWithMoreOwners()
    {
        var m = new SkillMoment();
        var receiver = m.A(1);
        var a = SkillMoment.Give(m.D(20), 70024);
        SkillMoment.Give(m.D(21), 70024);
        SkillMoment.Give(m.D(23), 70024);
        m.Defense.updateAthleteOnField();
        Assert.Equal(3, m.Defense.catenaccioEx1Count);

        new PlayerNormalAgent(receiver).JudgeCatenaccioTask();

        var debuffs = receiver.buffs.Where(g => g.type.skill.isTypeOf(SkillType.CatenaccioEx1) && g.type == g.type.skill.ex1Debuff).ToList();
        Assert.Equal(3, debuffs.Count);
        Assert.All(debuffs, g => Assert.Equal(a.ex1EffectRatio * 2, g.value, 6));
        Assert.Equal(3, m.Defense.athletesAll.Count(d => d.outputSkills.Count == 1));

        // They end when the defenders' side attacks.
        m.Defense.role = "Attack";
        receiver.updateBuffRemainingTime();
        Assert.Empty(receiver.buffs);
    }

    [Fact]
    public void SlidingTackleEx6_WithNoCopyOnTheOtherSide_TheFirstGoesToThePlayerRobbedOfTheBall()
    {
        var m = new SkillMoment();
        var stealer = m.D(17);
        var skill = SkillMoment.Give(stealer, 810036);
        var robbed = m.A(13);
        m.Match.ball.nextTask = new BallAction("Steal") { stealer = stealer, stealTargetAthlete = robbed };
        using (Use(Heads))
            stealer.judgeLRQuorrelSecond();

        Assert.Equal(1, SkillMoment.Groups(robbed, skill.ex1Debuff));
        Assert.Equal(1, m.Attack.athletesAll.Sum(p => p.buffs.Count));

        // The next win restarts that copy and strikes him and everybody after him in line-up order.
        robbed.buffs[0].remainingTime = 4f;
        using (Use(Heads))
            stealer.judgeLRQuorrelSecond();
        int at = m.Attack.athletesAll.IndexOf(robbed);
        for (int i = 0; i < m.Attack.athletesAll.Count; i++)
            Assert.Equal(i < at ? 0 : i == at ? 2 : 1, SkillMoment.Groups(m.Attack.athletesAll[i], skill.ex1Debuff));
        Assert.All(robbed.buffs, g => Assert.Equal(30f, g.remainingTime));
    }

    [Fact]
    public void OrganizeWall_AtTheWallStepTheKeeperOrganisesTheWall_AndItsBuffEndsOnceTheBallIsStruck()
    {
        var m = new SkillMoment();
        var taker = m.A(10);
        var keeper = m.D(25);
        var wall = SkillMoment.Give(keeper, 10031);
        m.Match.ball.owner = taker;

        new PlayerNormalAgent(taker).JudgeOrganizeWallTask();

        Assert.Equal(1, SkillMoment.Casts(keeper, wall));
        Assert.Equal(1, SkillMoment.Groups(keeper, wall.buff));
        keeper.updateBuffRemainingTime();
        Assert.Single(keeper.buffs);
        m.Match.ball.owner = null;
        keeper.updateBuffRemainingTime();
        Assert.Empty(keeper.buffs);
    }

    [Fact]
    public void WingWizard_LastingDebuffsStopGrowingAtFiveStacksPerOpponent_WhileThePlainDebuffComesEachTime()
    {
        var m = new SkillMoment();
        var p = m.A(11);
        var wizard = SkillMoment.Give(p, 840003);
        var opponent = m.D(1);
        for (int i = 0; i < 8; i++)
        {
            using (Use(Heads))
                p.judgeWingWizard();
        }

        Assert.Equal(Skill840003.MaxLastingStacks, SkillMoment.Groups(opponent, wizard.ex1Debuff));
        Assert.Equal(8, SkillMoment.Groups(opponent, wizard.debuff));
        Assert.Equal(8, SkillMoment.Casts(p, wizard));
        // Each stack keeps its value, so the lasting debuff still weighs five times its ratio.
        Assert.Equal(5 * wizard.addRatio, opponent.buffs.Where(g => g.type == wizard.ex1Debuff).Sum(g => g.value), 5);
    }
}
