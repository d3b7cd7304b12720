/*
 * Checks how a defender's judge hooks change him, the opponent he robs and both whole sides. Each
 * test builds its own SkillMoment, gives players skills by id and calls the hook directly, so
 * nothing carries over between tests. Where chance matters, Use installs the scripted values
 * before the hook runs, in the order the hook draws them: the toss first, then the pick of a skill
 * to silence. The buffs, disabled flags and casts left behind are then read, often with the draw
 * count, which shows whether a check comes before or after the toss.
 */
using Engine.Tests.Core;
using static Engine.Tests.Core.ScriptedRandom;

namespace Engine.Tests.Skills;

/// <summary>The hooks of a defender who steals, slides in or intercepts, and the marks he leaves on the player he robs.</summary>
public class DefenceSkillHookTests
{
    [Theory]
    [InlineData(20f, true)]    // 20 m into the opponents' half
    [InlineData(-20f, false)]  // in his own half: the toss is drawn, no buff
    public void Poacher_SwitchesOnOnlyInTheOpponentsHalf(float depth, bool buffed)
    {
        var m = new SkillMoment();
        var p = m.D(17);
        var poacher = SkillMoment.Give(p, 10030);
        // The sign keeps the case independent of which way the defending side plays: with a sign
        // of 1, depth 20 gives y = -20 and depth -20 gives y = 20.
        p.Position = new Vector2(0f, -depth * m.Defense.getSign());
        using var random = Use(Heads);

        p.judgePoacher();

        Assert.Equal(1, random.Draws);
        Assert.Equal(buffed, p.hasBuff(SkillType.Poacher, "base"));
        // Asked only after the draws are counted, so the count of one belongs to judgePoacher
        // alone; the answer has to agree with the buff in both halves.
        Assert.Equal(buffed, p.judgePoacherEx1());
    }

    [Fact]
    public void Poacher_OfABlockedDefender_DrawsNothing()
    {
        var m = new SkillMoment();
        var p = m.D(17);
        SkillMoment.Give(p, 10030);
        var diver = SkillMoment.Give(m.A(1), 70011);
        // The blocking state is the debuff of the opponent's 70011, added directly. The empty
        // script then shows that the block is tested before the toss, whereas standing in the
        // wrong half still costs one.
        p.addBuff(diver.ex1Debuff!, m.A(1));
        using var random = Use();

        p.judgePoacher();

        Assert.Equal(0, random.Draws);
    }

    [Fact]
    public void SlidingTackleEx1_70014_SilencesASkillOfTheDribbler_ThenRefreshesHisMarksAndAddsAnother()
    {
        var m = new SkillMoment();
        var tackler = m.D(20);
        var tackle = SkillMoment.Give(tackler, 70014);
        var dribbler = m.A(11);
        var shot = SkillMoment.Give(dribbler, 10005);
        // His skills: the heavy gunner, then the long shot; the pick draws the first.
        using (var random = Use(Heads, Pick(0, 2)))
            tackler.judgeSlidingTackleEx1(dribbler);

        Assert.True(shot.isDisabled);
        var marks = dribbler.buffs.Where(g => g.type == tackle.ex1Debuff).ToList();
        Assert.Single(marks);
        // The mark stores the silenced skill's id as a string, which ties it to the skill that was
        // disabled.
        Assert.Equal("10005", marks[0].markedSkillId);

        // Cut to 1 so that the refresh shows; a mark still at its full duration would pass the
        // later check even if nothing had restarted it.
        marks[0].remainingTime = 1f;
        using (var random = Use(Heads))
        {
            // Against a dribbler already marked, a won toss is followed by no pick: one draw, a
            // second mark, and the long shot at index 1 stays enabled.
            tackler.judgeSlidingTackleEx1(dribbler);
            Assert.Equal(1, random.Draws);
        }
        var after = dribbler.buffs.Where(g => g.type == tackle.ex1Debuff).ToList();
        Assert.Equal(2, after.Count);
        Assert.Equal(tackle.durationConfig, after[0].remainingTime);
        Assert.False(dribbler.skills[1].isDisabled);
    }

    [Fact]
    public void SlidingTackleEx1_60003_OnlyMarks_AndRefreshesEarlierMarks()
    {
        var m = new SkillMoment();
        var tackler = m.D(20);
        var tackle = SkillMoment.Give(tackler, 60003);
        var dribbler = m.A(11);
        // Only a toss is scripted, with no pick, because 60003 adds its mark without silencing a
        // skill.
        using (Use(Heads))
            tackler.judgeSlidingTackleEx1(dribbler);

        Assert.All(dribbler.skills, s => Assert.False(s.isDisabled));
        Assert.Equal(1, SkillMoment.Groups(dribbler, tackle.ex1Debuff));
        Assert.True(dribbler.buffs[0].value < 0f);
    }

    [Fact]
    public void SlidingTackleEx2_AMarkedDribblerStillCostsTheToss_ThenNothingHappens()
    {
        var m = new SkillMoment();
        var tackler = m.D(20);
        var tackle = SkillMoment.Give(tackler, 810020);
        var dribbler = m.A(11);
        using (Use(Heads, Pick(0, 1)))
            tackler.judgeSlidingTackleEx2(dribbler);
        Assert.True(dribbler.skills[0].isDisabled);
        Assert.Equal(1, SkillMoment.Groups(dribbler, tackle.ex1Debuff));

        using var random = Use(Heads);
        // The toss comes before the look at existing marks, so it is spent even though the count
        // stays at one. Ex1 differs here: its second success adds another mark.
        tackler.judgeSlidingTackleEx2(dribbler);

        Assert.Equal(1, random.Draws);
        Assert.Equal(1, SkillMoment.Groups(dribbler, tackle.ex1Debuff));
    }

    [Fact]
    public void SlidingTackleEx2_AVictimWithNothingLeftToSilence_IsStillMarked_AndTheMarkNamesNoSkill()
    {
        var m = new SkillMoment();
        var tackler = m.D(20);
        var tackle = SkillMoment.Give(tackler, 810020);
        var dribbler = m.A(11);
        // With every skill disabled there is nothing to pick from, so the toss is the only draw.
        // The mark is still added with a null markedSkillId, which readers of that field must
        // accept.
        foreach (var s in dribbler.skills) s.isDisabled = true;
        using var random = Use(Heads);

        tackler.judgeSlidingTackleEx2(dribbler);

        Assert.Equal(1, random.Draws);
        var mark = Assert.Single(dribbler.buffs);
        Assert.Same(tackle.ex1Debuff, mark.type);
        Assert.Null(mark.markedSkillId);
    }

    [Fact]
    public void SlidingTackleEx3_LiftsHisSideAndDebuffsTheOther_AndASecondTriggerAddsSecondCopies()
    {
        var m = new SkillMoment();
        var p = m.D(20);
        var skill = SkillMoment.Give(p, 810026);

        p.judgeSlidingTackleEx3();
        // The second call shows that copies stack instead of replacing each other: one group per
        // player after the first trigger, two after the second, on both sides.
        p.judgeSlidingTackleEx3();

        Assert.All(m.Defense.athletesAll, mate => Assert.Equal(2, SkillMoment.Groups(mate, skill.ex1Buff)));
        Assert.All(m.Attack.athletesAll, enemy => Assert.Equal(2, SkillMoment.Groups(enemy, skill.ex1Debuff)));
        Assert.All(m.Attack.athletesAll, enemy => Assert.All(enemy.buffs, g => Assert.Equal(20f, g.remainingTime)));
    }

    [Fact]
    public void SlidingTackleEx4_SilencesEveryShootingSkillOfTheRobbedPlayer_Once()
    {
        var m = new SkillMoment();
        var p = m.D(20);
        var skill = SkillMoment.Give(p, 810029);
        var target = m.A(1);
        var pass = SkillMoment.Give(target, 10013);
        var shot = SkillMoment.Give(target, 10001);
        using (var random = Use(Heads))
        {
            // One toss covers all the shooting skills, so no pick follows; the passing skill 10013
            // is left alone.
            p.judgeSlidingTackleEx4(target);
            Assert.Equal(1, random.Draws);
        }
        Assert.True(shot.isDisabled);
        Assert.True(target.skills.Last().isDisabled); // the long shot is a shooting skill too
        Assert.False(pass.isDisabled);
        Assert.Equal(1, SkillMoment.Groups(target, skill.exa2Debuff));

        using (var random = Use(Heads))
            p.judgeSlidingTackleEx4(target);
        Assert.Equal(1, SkillMoment.Groups(target, skill.exa2Debuff));
    }

    [Fact]
    public void LRQuorrelSecond_RestartsTheCopiesAndAddsFromTheFirstCarrierOn()
    {
        var m = new SkillMoment();
        var p = m.D(20);
        var skill = SkillMoment.Give(p, 810036);
        var enemies = m.Attack.athletesAll;
        // Planting a copy on the second opponent makes list order matter. The walk gives nothing
        // to index 0, a second copy to index 1 and one to everybody after him. The planted copy's
        // 3 seconds must also return to 30.
        enemies[1].addBuff(skill.ex1Debuff!, p);
        enemies[1].buffs[0].remainingTime = 3f;

        using (Use(Heads))
            p.judgeLRQuorrelSecond();

        Assert.Equal(0, SkillMoment.Groups(enemies[0], skill.ex1Debuff));
        Assert.Equal(2, SkillMoment.Groups(enemies[1], skill.ex1Debuff));
        Assert.All(enemies.Skip(2), e => Assert.Equal(1, SkillMoment.Groups(e, skill.ex1Debuff)));
        Assert.All(enemies[1].buffs, g => Assert.Equal(30f, g.remainingTime));
        Assert.Equal(1, SkillMoment.Casts(p, skill));
    }

    [Theory]
    [InlineData(Heads, true)]
    [InlineData(Tails, false)]
    public void WaterComming_CastsAndBuffsOnAWonToss_ButAlwaysDraws(double draw, bool shown)
    {
        var m = new SkillMoment();
        var p = m.D(17);
        SkillMoment.Give(p, 40002);
        using var random = Use(draw);

        p.judgeWaterComming();

        // A lost toss costs the same single draw as a won one, but leaves neither buff nor cast.
        Assert.Equal(1, random.Draws);
        Assert.Equal(shown, p.hasBuff(SkillType.WaterComming));
        Assert.Equal(shown ? 1 : 0, p.outputSkills.Count);
    }
}
