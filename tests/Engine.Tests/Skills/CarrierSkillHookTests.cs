/*
 * Calls the judge methods on a ball carrier directly and checks what they leave behind: buff
 * groups on him or his opponents, the casts he shows, and flags on the player he faces.
 * SkillMoment supplies an attacking and a defending side, Give hands over a skill by its number,
 * and Groups and Casts count the results for one template or skill. Where chance matters,
 * ScriptedRandom replaces the tosses with Heads or Tails and counts the draws, so the tests also
 * pin how much randomness a hook uses.
 */
using Engine.Tests.Core;
using static Engine.Tests.Core.ScriptedRandom;

namespace Engine.Tests.Skills;

/// <summary>The hooks on a ball carrier: dribble and pass starts, break-throughs, and the duels and fouls against him.</summary>
public class CarrierSkillHookTests
{
    /// <summary>
    /// A lost toss still uses one draw, so the random sequence moves on equally whether or not the
    /// skill shows.
    /// </summary>
    [Theory]
    [InlineData(Heads, true)]
    [InlineData(Tails, false)]
    public void FootballElves_CastsAndBuffsOnlyWhenItsTossWins_ButAlwaysDraws(double draw, bool shown)
    {
        var m = new SkillMoment();
        var p = m.A(11);
        var elves = SkillMoment.Give(p, 40003);
        using var random = Use(draw);

        p.judgeFootballElves();

        Assert.Equal(1, random.Draws);
        Assert.Equal(shown ? 1 : 0, SkillMoment.Casts(p, elves));
        Assert.Equal(shown ? 1 : 0, SkillMoment.Groups(p, elves.buff));
    }

    /// <summary>
    /// Without the skill the method must leave before its toss; a draw here would shift the results
    /// of later ones.
    /// </summary>
    [Fact]
    public void FootballElves_WithoutTheSkill_DrawsNothing()
    {
        var m = new SkillMoment();
        using var random = Use();
        m.A(11).judgeFootballElves();
        Assert.Equal(0, random.Draws);
    }

    [Fact]
    public void WingWizard_DebuffsEveryOpponentForTheAttackAndLastingly()
    {
        var m = new SkillMoment();
        var p = m.A(11);
        var wizard = SkillMoment.Give(p, 840003);
        using var random = Use(Heads);

        p.judgeWingWizard();

        Assert.All(m.Defense.athletesAll, e =>
        {
            // Two separate templates land on each opponent, because they end under different
            // conditions.
            Assert.Equal(1, SkillMoment.Groups(e, wizard.debuff));
            Assert.Equal(1, SkillMoment.Groups(e, wizard.ex1Debuff));
            Assert.True(e.buffs.All(g => g.value < 0f && g.caster == p));
        });
        // The plain debuff ends when the wizard's side defends; the lasting one stays.
        m.Attack.role = "Defend";
        var e0 = m.Defense.athletesAll[0];
        // Only a tick asks the removal conditions, so the role change alone would not yet end the
        // plain debuff.
        e0.updateBuffRemainingTime();
        Assert.Equal((0, 1), (SkillMoment.Groups(e0, wizard.debuff), SkillMoment.Groups(e0, wizard.ex1Debuff)));
    }

    /// <summary>
    /// Wins on the first and third toss give two groups of the same template: a repeat stacks
    /// instead of refreshing the earlier one.
    /// </summary>
    [Fact]
    public void LRVasquelSecond_StacksOneMoreSelfBuffPerWonToss()
    {
        var m = new SkillMoment();
        var p = m.A(1);
        var skill = SkillMoment.Give(p, 810028);
        using var random = Use(Heads, Tails, Heads);

        p.judgeLRVasquelSecond();
        p.judgeLRVasquelSecond();
        p.judgeLRVasquelSecond();

        Assert.Equal(2, SkillMoment.Groups(p, skill.selfBuff));
        Assert.Equal(2, SkillMoment.Casts(p, skill));
    }

    /// <summary>
    /// Kind 1 selects exa1Debuff and kind 2 exa2Debuff. The slot is passed as a name and read from
    /// the skill, since an attribute cannot hold a template.
    /// </summary>
    [Theory]
    [InlineData(1, "exa1Debuff")]
    [InlineData(2, "exa2Debuff")]
    public void WindChasingBoyEx_DebuffsEveryOpponentByKind_WithoutAToss(int kind, string slot)
    {
        var m = new SkillMoment();
        var p = m.A(11);
        var skill = SkillMoment.Give(p, 810027);
        var template = (Buff)SkillMembers.Read(skill, slot)!;
        using var random = Use();

        p.judgeWindChasingBoyEx(kind);

        Assert.Equal(0, random.Draws);
        Assert.All(m.Defense.athletesAll, e => Assert.Equal(1, SkillMoment.Groups(e, template)));
        Assert.Equal(1, SkillMoment.Casts(p, skill));
    }

    [Fact]
    public void BreakThroughEx1_SignsOnlyAfterBeatingADefender()
    {
        var m = new SkillMoment();
        var p = m.A(11);
        var skill = SkillMoment.Give(p, 70002);

        // A null defender means nobody was beaten, so no sign may be given.
        p.judgeBreakThroughEx1AfterBreakThrough(null);
        Assert.Equal(0, SkillMoment.Groups(p, skill.ex1BuffSign));
        p.judgeBreakThroughEx1AfterBreakThrough(m.D(20));
        Assert.True(p.hasBuff(SkillType.BreakThroughEx1, "ex1BuffSign"));

        // The sign goes at his first buff update with the ball.
        m.Match.ball.owner = p;
        p.updateBuffRemainingTime();
        Assert.False(p.hasBuff(SkillType.BreakThroughEx1, "ex1BuffSign"));
    }

    /// <summary>
    /// A won toss sets isStealFail on the stealer, while the cast is shown by the carrier.
    /// </summary>
    [Theory]
    [InlineData(Heads, true)]
    [InlineData(Tails, false)]
    public void WindChasingBoy_MayCancelTheStealAgainstHim(double draw, bool cancelled)
    {
        var m = new SkillMoment();
        var p = m.A(11);
        var stealer = m.D(17);
        SkillMoment.Give(p, 810033);
        using var random = Use(draw);

        p.judgeWindChasingBoy(stealer);

        Assert.Equal(cancelled, stealer.isStealFail);
        Assert.Equal(cancelled ? 1 : 0, p.outputSkills.Count);
    }

    /// <summary>
    /// The flag says whether the owner won the duel. A win leaves ex1Debuff on the opponent, and
    /// that mark blocks a later duel with a second owner of the skill as well as with the first,
    /// whether won or lost.
    /// </summary>
    [Fact]
    public void CaesarPresence_AWonDuelMarksTheOpponent_WhoIsThenSkippedByEveryLaterDuel()
    {
        var m = new SkillMoment();
        var owner = m.A(11);
        var second = m.A(10);
        var caesar = SkillMoment.Give(owner, 810037);
        var other = SkillMoment.Give(second, 810037);
        var opponent = m.D(17);

        owner.judgeCaesarPresenceEx(opponent, true);
        Assert.Equal(1, SkillMoment.Groups(opponent, caesar.ex1Debuff));

        second.judgeCaesarPresenceEx(opponent, false);
        owner.judgeCaesarPresenceEx(opponent, true);
        Assert.Equal(0, SkillMoment.Casts(second, other));
        Assert.Equal(1, SkillMoment.Casts(owner, caesar));
        Assert.Single(opponent.buffs);
    }

    /// <summary>
    /// A lost duel does not block the next one: the running debuff goes back to its full 30 seconds
    /// without a second group, and the cast is shown again.
    /// </summary>
    [Fact]
    public void CaesarPresence_ASecondLostDuelRestartsTheDebuff_AndIsStillShown()
    {
        var m = new SkillMoment();
        var owner = m.A(11);
        var caesar = SkillMoment.Give(owner, 810037);
        var opponent = m.D(17);

        owner.judgeCaesarPresenceEx(opponent, false);
        for (int i = 0; i < 50; i++)
            opponent.updateBuffRemainingTime();
        // Fifty ticks of 0.1 take 5 from 30; two decimals are compared because repeated
        // subtraction gathers rounding error.
        Assert.Equal(25f, opponent.buffs[0].remainingTime, 2);
        owner.judgeCaesarPresenceEx(opponent, false);

        Assert.Single(opponent.buffs);
        Assert.Equal(30f, opponent.buffs[0].remainingTime);
        Assert.Equal(2, SkillMoment.Casts(owner, caesar));
    }

    /// <summary>
    /// One won toss is enough to block the fouler, and exactly one draw is spent on it.
    /// </summary>
    [Fact]
    public void DivingEx1_MayLeaveTheFoulerUnableToDefend()
    {
        var m = new SkillMoment();
        var diver = m.A(1);
        SkillMoment.Give(diver, 70011);
        var fouler = m.D(20);
        using var random = Use(Heads);

        diver.judgeDivingEx1(fouler);

        Assert.True(fouler.isDivingEx1Blocked());
        Assert.Equal(1, random.Draws);
    }
}
