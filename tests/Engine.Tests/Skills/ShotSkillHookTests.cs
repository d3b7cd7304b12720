/*
 * Checks the skill hooks around a shot by building a SkillMoment, giving skills to its players and
 * calling one judge method, or evaluateShoot, directly. Several hooks act only if the shooter
 * already carries the skill's buff, so those tests add it first, standing in for the toss won at
 * the start of the shot. Use scripts the generator: the order of the draws shows which toss comes
 * when, and the count shows whether one was made. Results are read from buffs, disabled skills,
 * casts and returned chances.
 */
using Engine.Tests.Core;
using static Engine.Tests.Core.ScriptedRandom;

namespace Engine.Tests.Skills;

/// <summary>The hooks around a shot: its start, the evaluation's skill steps, and the steps after a goal or a save.</summary>
public class ShotSkillHookTests
{
    [Fact]
    public void TigerShoot_TossesPowerfulShootThenSambaDanceThenTigerShoot()
    {
        var m = new SkillMoment();
        var p = m.A(1);
        var tiger = SkillMoment.Give(p, 810038);
        var samba = SkillMoment.Give(p, 40001);
        var powerful = SkillMoment.Give(p, 10027);
        // The draws fall to PowerfulShoot, SambaDance and TigerShoot in that order. The losing
        // middle draw is what proves it, since SambaDance alone ends up without a buff.
        using var random = Use(Heads, Tails, Heads);

        p.judgeTigerShoot();

        Assert.Equal(3, random.Draws);
        Assert.Equal(1, SkillMoment.Groups(p, powerful.buff));
        Assert.Equal(0, SkillMoment.Groups(p, samba.buff));
        Assert.Equal(1, SkillMoment.Groups(p, tiger.selfBuff));
        // Winning these tosses gives buffs only; no cast is put out by this step.
        Assert.Empty(p.outputSkills);
        // The shot buffs are gone at his next buff update once the shot is under way.
        m.Match.ball.nextTask = new BallAction("ShootAndSave");
        p.updateBuffRemainingTime();
        Assert.Empty(p.buffs);
    }

    [Fact]
    public void ImpactWave_QueuesTheWavesThatWinTheirTosses_InTheirOrder()
    {
        var m = new SkillMoment();
        var p = m.A(1);
        var second = SkillMoment.Give(p, 840002);
        SkillMoment.Give(p, 840001);
        var wave = SkillMoment.Give(p, 10029);
        // The middle draw loses, so 840001 is left out while 10029 and 840002 are queued. The wins
        // are only queued here, in the order of their tosses.
        using var random = Use(Heads, Tails, Heads);

        p.judgeImpactWave();

        Assert.Equal(new[] { wave, second }, p.toBeCastedSkills);
    }

    [Fact]
    public void PowerfulShootEx1_AtAGoal_SilencesEverySkillOfTheKeeper_WithOneMarkPerSkill()
    {
        var m = new SkillMoment();
        var p = m.A(1);
        var skill = SkillMoment.Give(p, 70009);
        // The hook asks for this buff before it tosses; without it nothing is drawn, as the next
        // test shows.
        p.addBuff(skill.buff!, p);
        var keeper = m.D(25);
        SkillMoment.Give(keeper, 10006);
        SkillMoment.Give(keeper, 10007);
        using var random = Use(Heads);

        p.judgePowerfulShootEx1("Goal");

        // One toss covers the whole keeper: all three of his skills are silenced by a single draw.
        Assert.Equal(1, random.Draws);
        Assert.All(keeper.skills, s => Assert.True(s.isDisabled));
        // Each mark carries the id of the skill it silences. The ids follow the skill list, where
        // the skill given last stands first and the keeper's own 00005 last.
        Assert.Equal(new[] { "10007", "10006", "00005" }, keeper.buffs.Select(g => g.markedSkillId));
        Assert.All(keeper.buffs, g => Assert.Same(skill.ex1BuffGoal, g.type));
    }

    [Fact]
    public void PowerfulShootEx1_WithoutItsBuff_DrawsNothing()
    {
        var m = new SkillMoment();
        SkillMoment.Give(m.A(1), 70009);
        // Draws beyond the script are still counted, so an empty script with a count of zero
        // proves that no toss was made.
        using var random = Use();
        m.A(1).judgePowerfulShootEx1("Save");
        Assert.Equal(0, random.Draws);
    }

    [Fact]
    public void TigerShootEx1_ASaveSilencesTheKeeperWithoutAToss_AndAKeeperWithNothingFreeGetsNothing()
    {
        var m = new SkillMoment();
        var p = m.A(1);
        var skill = SkillMoment.Give(p, 810038);
        p.enterField();
        var keeper = m.D(25);
        using (var random = Use())
        {
            p.judgeTigerShootEx1();
            Assert.Equal(0, random.Draws);
        }
        Assert.Equal(1, SkillMoment.Groups(keeper, skill.ex1Buff));
        Assert.True(keeper.skills.Single().isDisabled);

        // The keeper's only skill is already disabled, so this second save finds nothing to
        // silence and adds no further mark.
        p.judgeTigerShootEx1();
        Assert.Equal(1, SkillMoment.Groups(keeper, skill.ex1Buff));
    }

    [Fact]
    public void Skill840007_AGoalDebuffsTheOpponents_ThenClearsEveryNegativeBuffOfTheScorer()
    {
        var m = new SkillMoment();
        var p = m.A(1);
        var skill = SkillMoment.Give(p, 840007);
        // Two debuffs of two kinds straight after each other: a walk that stepped on after each removal would
        // pass over the second.
        var gamesmanship = SkillMoment.Give(m.D(17), 10021);
        var wizard = SkillMoment.Give(m.D(17), 840003);
        p.addBuff(gamesmanship.buff!, m.D(17));
        p.addBuff(wizard.debuff!, m.D(17));
        // This buff marks the shot as one made with the skill and opens the hook. It goes on after
        // the two debuffs, and being no negative buff it must survive the clearing.
        p.addBuff(skill.buff!, p);
        using var random = Use(Heads);

        p.judgeAfterGoalSkill();

        // One winning toss debuffs the whole defending side, once per player.
        Assert.All(m.Defense.athletesAll, e => Assert.Equal(1, SkillMoment.Groups(e, skill.ex1Debuff)));
        Assert.DoesNotContain(p.buffs, g => g.value < 0f);
        Assert.Contains(p.buffs, g => g.type == skill.buff);
    }

    [Fact]
    public void Skill840007_AGoalFromAnOrdinaryShot_DrawsNothing()
    {
        var m = new SkillMoment();
        SkillMoment.Give(m.A(1), 840007);
        using var random = Use();
        m.A(1).judgeAfterGoalSkill();
        Assert.Equal(0, random.Draws);
    }

    [Fact]
    public void Skill840008_ASaveLiftsHisWholeSide()
    {
        var m = new SkillMoment();
        var p = m.A(1);
        var skill = SkillMoment.Give(p, 840008);
        p.addBuff(skill.buff!, p);
        using (Use(Heads))
            p.judgeSkillEx1(SkillType.HeavyGunnerEx840008, "Save");
        // The scope ends before the check, as one draw decides for the side. The shooter is in
        // this list too, so he is lifted along with his team-mates.
        Assert.All(m.Attack.athletesAll, mate => Assert.Equal(1, SkillMoment.Groups(mate, skill.ex1Buff)));
    }

    /// <summary>
    /// The limit is exclusive: 0.8 stays as it is, while 0.85 is raised until it meets the ceiling
    /// of 0.99. The sign buff appears only when the chance was changed.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.8f, false)]
    [InlineData(0.85f, 0.99f, true)]
    [InlineData(0.5f, 0.5f, false)]
    public void HeavyGunnerEx2_AFreePathAbove08GetsLikelier(float before, float after, bool signed)
    {
        var m = new SkillMoment();
        var p = m.A(1);
        var row = SkillMoment.Row(810024);
        // The row is changed before Build, because the skill is made from it.
        row.ex1EffectRatio = 20;
        var skill = SkillMoment.Build(row);
        p.skills.Insert(0, skill);

        Assert.Equal(after, p.judgeHeavyGunnerEx2(before), 5);
        Assert.Equal(signed, p.hasBuff(SkillType.HeavyGunnerEx2, "buffSign"));
        Assert.Empty(p.outputSkills);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void PowerfulHeaderEx2_IsShownUnlessItIsASkillHeader(bool baseHeader, int casts)
    {
        var m = new SkillMoment();
        var p = m.A(1);
        var skill = SkillMoment.Give(p, 70010);

        float result = p.judgePowerfulHeaderEx2(0.9f, baseHeader);

        // The chance is added in full and capped at 0.99 in both cases; baseHeader decides only
        // whether a cast is shown, and the sign buff is given either way.
        Assert.Equal(MathF.Min(0.9f + skill.ex1Probability, 0.99f), result);
        Assert.Equal(casts, p.outputSkills.Count);
        Assert.True(p.hasBuff(SkillType.PowerfulHeaderEx2, "buffSign"));
    }

    /// <summary>
    /// Type and distance must both fit: 18 m still counts and 19 m does not, while a normal shot
    /// fails even at 5 m. When either fails, no toss is drawn.
    /// </summary>
    [Theory]
    [InlineData(ShootAnimationType.normalShoot, 5f, 0)]
    [InlineData(ShootAnimationType.offTheBall, 5f, 0)]
    [InlineData(ShootAnimationType.header, 19f, 0)]
    [InlineData(ShootAnimationType.header, 10f, 2)]
    [InlineData(ShootAnimationType.volleyShoot, 18f, 2)]
    public void FlakTowerEx1_AddsToHisBlockOnlyAgainstHeadersAndVolleysWithin18m(ShootAnimationType type, float distance, int draws)
    {
        var m = new SkillMoment();
        var defender = m.D(20);
        var skill = SkillMoment.Give(defender, 70008);
        var shooter = m.A(1);
        shooter.Position = new Vector2(0f, 0f);
        defender.Position = new Vector2(distance, 0f);
        using var random = Use(Heads, Tails);

        var (addition, count) = defender.judgeFlakTowerEx1(shooter, type, 3);

        Assert.Equal(draws, random.Draws);
        // The winning first draw earns the addition and the losing second does not take it away.
        // The count passed in rises by one, from 3 to 4; without a toss it comes back as 3.
        Assert.Equal(draws > 0 ? (skill.shootInfluence, 4) : (0f, 3), (addition, count));
    }

    [Fact]
    public void BlockEx1_IsItsChanceForAnUnblockedOwner()
    {
        var m = new SkillMoment();
        var defender = m.D(20);
        var skill = SkillMoment.Give(defender, 70005);
        // The chance itself is returned for the caller to use, and a defender without the skill
        // gives 0.
        Assert.Equal(skill.ex1Probability, defender.judgeBlockEx1());
        Assert.Equal(0f, m.D(21).judgeBlockEx1());
    }

    [Fact]
    public void HandingEx1_ACatchStrikesAShooterTeamMateAndTakesOneOfHisPositiveBuffs()
    {
        var m = new SkillMoment();
        var keeper = m.D(25);
        var skill = SkillMoment.Give(keeper, 810030);
        var victim = m.Attack.athletesAll[2];
        var lift = SkillMoment.Give(victim, 10022);
        victim.addBuff(lift.buff!, victim);
        victim.addBuff(lift.buff!, victim);
        // The three draws are the toss, the choice of victim and the choice of buff. Pick aims at
        // the middle of an element's share: index 2 matches athletesAll[2], and index 1 of 2 is
        // 0.75, the second of his two positive buffs.
        using var random = Use(Heads, Pick(2, m.Attack.athletesAll.Count), Pick(1, 2));

        keeper.judgeHandingEx1();

        // Nothing left in the script means that all three choices were really drawn.
        Assert.Equal(0, random.Left);
        Assert.Equal(1, SkillMoment.Groups(victim, skill.ex1Debuff));
        Assert.Equal(1, SkillMoment.Groups(victim, lift.buff));
        // Barred: a new positive buff is refused.
        Assert.Null(victim.addBuff(lift.buff!, victim));
    }

    [Fact]
    public void KnifeGuardEx2_AGoalSilencesOneSkillOfTheKeeper()
    {
        var m = new SkillMoment();
        var p = m.A(1);
        var skill = SkillMoment.Give(p, 60004);
        p.addBuff(skill.buff!, p);
        var keeper = m.D(25);
        // With one skill to choose from, Pick(0, 1) gives 0.5 and selects that skill.
        using (Use(Pick(0, 1)))
            p.judgeKnifeGuardEx2AfterGoal();
        Assert.True(keeper.skills.Single().isDisabled);
        Assert.Equal("00005", Assert.Single(keeper.buffs).markedSkillId);
    }

    [Fact]
    public void MagicFlute_LiftsTheToucherSideAndDebuffsTheOther_WithoutAToss()
    {
        var m = new SkillMoment();
        var p = m.A(10);
        var skill = SkillMoment.Give(p, 810034);
        using var random = Use();

        p.judgeMagicFlute();

        Assert.Equal(0, random.Draws);
        // Both lists are checked in full, so the toucher himself is among those lifted.
        Assert.All(m.Attack.athletesAll, mate => Assert.Equal(1, SkillMoment.Groups(mate, skill.ex1Buff)));
        Assert.All(m.Defense.athletesAll, e => Assert.Equal(1, SkillMoment.Groups(e, skill.ex1Debuff)));
    }

    [Fact]
    public void ShotEvaluation_OpensWithTheShootersLRVasquelSecondToss()
    {
        var m = new SkillMoment();
        var shooter = m.A(1);
        var skill = SkillMoment.Give(shooter, 810028);
        shooter.Position = new Vector2(0f, -30f);
        // The toss, then whatever the shot needs: a miss wide of the goal needs no other draw.
        using var random = Use(Heads);

        shooter.evaluateShoot(new Vector2(10f, -55f), 0f, Vector2.zero, 0f, false, "PreShoot", true);

        Assert.Equal(1, random.Draws);
        Assert.Equal(1, SkillMoment.Groups(shooter, skill.selfBuff));
    }

    [Fact]
    public void HandingEx1_WithNoChanceInItsEx2Column_NeverFires_WhateverItsEx1Chance()
    {
        var m = new SkillMoment();
        var keeper = m.D(25);
        var row = SkillMoment.Row(810030);
        // The two columns are set to opposite extremes to show which one the toss uses.
        row.ex2Probability = 0;
        row.ex1Probability = 100;
        keeper.skills.Insert(0, SkillMoment.Build(row));
        using var random = Use(Heads);

        keeper.judgeHandingEx1();

        // The toss is made and lost: even a draw of 0.0 does not beat a chance of 0, and the 100
        // in the other column has no say.
        Assert.Equal(1, random.Draws);
        Assert.All(m.Attack.athletesAll, p => Assert.Empty(p.buffs));
    }

    [Fact]
    public void BreakThroughEx1_AGoalAfterItsSign_WeakensTheKeeperFor60s()
    {
        var m = new SkillMoment();
        var p = m.A(11);
        var skill = SkillMoment.Give(p, 70002);
        // Leaves the sign that the step after the goal looks for, so it has to come first.
        p.judgeBreakThroughEx1AfterBreakThrough(m.D(20));
        using (Use(Heads))
            p.judgeBreakThroughEx1AfterGoal();
        // The goal's debuff goes to the keeper, not to the defender who was passed. Its value is
        // the skill's rate with the sign turned, so it weakens him.
        var weakened = Assert.Single(m.D(25).buffs);
        Assert.Same(skill.ex1Debuff, weakened.type);
        Assert.Equal(60f, weakened.remainingTime);
        Assert.Equal(-skill.breakThroughRate, weakened.value);
    }
}
