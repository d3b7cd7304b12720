/*
 * Runs one side-level skill judgement at a time and checks which players end up with which buffs
 * and which owners recorded a cast. A skill test builds a SkillMoment, gives skills to players,
 * scripts the random draws with Use where a toss is expected, calls the judgement and counts casts
 * and buff groups. Skills tied to the clock need the minute set first and then a tick:
 * updateSkillRemainingTime adds stacks, updateBuffRemainingTime drops buffs whose end condition
 * holds. Two further tests compare Team.TeamLeaderTenth with the plain loop in EachTenthCompared,
 * over edge values and over a fine grid of minutes.
 */
using Engine.Tests.Core;
using static Engine.Tests.Core.ScriptedRandom;

namespace Engine.Tests.Skills;

/// <summary>The skills a side's triggers run: deterrents, rallies, the metronome, stacks over match minutes, and goals.</summary>
public class SideSkillTriggerTests
{
    // The second half, so that minutes up to 90 can be set; the match minute is half the time past the offset.
    private static void SetMinute(Match m, float minute)
    {
        m.stage = AIConfig.Stage_SECOND_HALF_STAGE;
        // Minute 15 becomes a currentTime of 30 past displayTimeOffset.
        m.currentTime = minute * 2f + m.displayTimeOffset;
    }

    /// <summary>
    /// The rows give the two owners' levels and the index of the one whose debuff must land. Levels
    /// 2 and 3 pick the second and 3 and 2 the first; at 2 and 2 the first keeps it, so a tie must
    /// not replace the earlier winner.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 1)]
    [InlineData(3, 2, 0)]
    [InlineData(2, 2, 0)]
    public void DefendDeterrent_EverySuccessIsShown_AndOnlyTheHighestLevelBarsTheAttackers(int first, int second, int winner)
    {
        var m = new SkillMoment();
        var a = SkillMoment.Give(m.D(20), 40009, first);
        var b = SkillMoment.Give(m.D(21), 40019, second);
        using var random = Use(Heads, Heads);

        m.Defense.judgeDefendDeterrent();

        // Both tosses succeed, so both owners show a cast, although only one debuff is applied
        // afterwards.
        Assert.Equal((1, 1), (SkillMoment.Casts(m.D(20), a), SkillMoment.Casts(m.D(21), b)));
        var chosen = winner == 0 ? a : b;
        Assert.All(m.Attack.athletesAll, p => Assert.Same(chosen.debuff, Assert.Single(p.buffs).type));
        // A barred attacker refuses a positive buff but keeps receiving the ones that ignore the bar.
        var leader = SkillMoment.Give(m.A(11), 40007);
        // The winning debuff carries the remark cannotAddBuff, which makes addBuff return null for
        // the plain trumpet buff. The buff of 40007 is marked ignoreCannotAddBuffDebuff and
        // therefore still gets in.
        Assert.Null(m.A(11).addBuff(SkillMoment.Build(10022).buff!, m.A(11)));
        Assert.NotNull(m.A(11).addBuff(leader.buff!, m.A(11)));
    }

    [Fact]
    public void DefendDeterrentEx1_BarsTheAttackersAtOnce_AndDoesNotCompete()
    {
        var m = new SkillMoment();
        var upgrade = SkillMoment.Give(m.D(20), 70006, 5);
        var plain = SkillMoment.Give(m.D(21), 40009, 1);
        using var random = Use(Heads, Heads);

        m.Defense.judgeDefendDeterrent();

        // Each attacker carries both debuffs, the upgrade's first. Had the level 5 upgrade entered
        // the contest, it would have pushed out the level 1 skill and left a single debuff.
        Assert.All(m.Attack.athletesAll, p => Assert.Equal(new[] { upgrade.debuff, plain.debuff }, p.buffs.Select(g => g.type)));
    }

    [Fact]
    public void ChargeTrumpet_TheHighestLevelLiftsEveryPlayer_AndTeamSoulAnswersWithItsShare()
    {
        var m = new SkillMoment();
        var low = SkillMoment.Give(m.A(1), 10022, 2);
        var high = SkillMoment.Give(m.A(3), 10022, 3);
        var soul = SkillMoment.Give(m.A(20), 40011);
        using var random = Use(Heads, Heads);

        m.Attack.judgeChargeTrumpetSkill();

        Assert.Equal(1, SkillMoment.Casts(m.A(1), low));
        // The cast shows the ratio in hundredths: an addRatio of 0.17 is recorded as 17.
        Assert.Equal(17, m.A(3).outputSkills.Single(o => o.id == high.id).parameter1);
        Assert.All(m.Attack.athletesAll, p => Assert.Equal(1, SkillMoment.Groups(p, high.buff)));
        Assert.All(m.Attack.athletesAll, p => Assert.Equal(0, SkillMoment.Groups(p, low.buff)));
        // A new 40011 has addRatio equal to initRatio, so this product shows that the trumpet
        // rewrote it. With 0.23 and 0.17 the share is 0.0391, and the soul's own buff must carry
        // that same value.
        Assert.Equal(soul.initRatio * high.addRatio, soul.addRatio, 6);
        Assert.Equal(1, SkillMoment.Groups(m.A(20), soul.chargeTrumpetBuff));
        Assert.Equal(soul.addRatio, m.A(20).buffs.Single(g => g.type == soul.chargeTrumpetBuff).value);
    }

    [Fact]
    public void ChargeTrumpetEx1_CleansesEveryDebuffOfTheBacksAndTheKeeper_AlsoTwoInARow()
    {
        var m = new SkillMoment();
        var trumpet = SkillMoment.Give(m.A(11), 70003);
        var gamesmanship = SkillMoment.Give(m.D(17), 10021);
        var wizard = SkillMoment.Give(m.D(17), 840003);
        // Two negative buffs are put next to each other on purpose: a removal that walks the list
        // forwards and steps on after deleting would skip the second one.
        foreach (var p in new[] { m.A(20), m.A(25), m.A(1) })
        {
            p.addBuff(gamesmanship.buff!, m.D(17));
            p.addBuff(wizard.debuff!, m.D(17));
        }
        using var random = Use(Heads, Heads);

        m.Attack.judgeChargeTrumpetSkill();

        Assert.DoesNotContain(m.A(20).buffs, g => g.value < 0f);
        Assert.DoesNotContain(m.A(25).buffs, g => g.value < 0f);
        // This player is outside the cleansed group, so both of his debuffs stay while he still
        // receives the trumpet's buff like the rest.
        Assert.Equal(2, m.A(1).buffs.Count(g => g.value < 0f));
        Assert.All(m.Attack.athletesAll, p => Assert.Equal(1, SkillMoment.Groups(p, trumpet.buff)));
    }

    [Fact]
    public void FightTogether_WhenTheSideDefends_TheBestRallyLiftsEveryPlayerUntilItAttacks()
    {
        var m = new SkillMoment();
        var rally = SkillMoment.Give(m.D(17), 40006);
        using (Use(Heads))
            m.Defense.judgeFightTogetherSkill();
        Assert.All(m.Defense.athletesAll, p => Assert.Equal(1, SkillMoment.Groups(p, rally.buff)));

        // Changing the role alone does not take the buff away. Its end condition, OnAttack, is
        // looked at when the player's buffs are ticked, hence the call that follows.
        m.Defense.role = "Attack";
        m.D(1).updateBuffRemainingTime();
        Assert.Empty(m.D(1).buffs);
    }

    /// <summary>
    /// Unlike the trumpets, flutes do not compete by level: with two successful tosses each player
    /// holds one group from either owner's teamLeaderBuff.
    /// </summary>
    [Fact]
    public void MagicFlute_EveryWinningFluteLiftsTheWholeSide()
    {
        var m = new SkillMoment();
        var a = SkillMoment.Give(m.A(1), 810034);
        var b = SkillMoment.Give(m.A(3), 810034);
        using (Use(Heads, Heads))
            m.Attack.judgeMagicFluteSkill();
        Assert.All(m.Attack.athletesAll, p => Assert.Equal((1, 1), (SkillMoment.Groups(p, a.teamLeaderBuff), SkillMoment.Groups(p, b.teamLeaderBuff))));
    }

    [Fact]
    public void Metronome_SpreadsOnlyWithoutAMetronomeBuffOfItsLevelOrHigher_AndLaunchesOncePerAttack()
    {
        var m = new SkillMoment();
        var p = m.A(11);
        var metronome = SkillMoment.Give(p, 10023, 2);
        var soul = SkillMoment.Give(m.A(20), 40011);

        p.castMetronomeSkill();
        Assert.True(metronome.hasLaunched);
        Assert.All(m.Attack.athletesAll, q => Assert.Equal(1, SkillMoment.Groups(q, metronome.buff)));
        // The spread also triggers the team soul, which answers with the buff it keeps for
        // metronomes and not with its trumpet one.
        Assert.Equal(1, SkillMoment.Groups(m.A(20), soul.metronomeBuff));

        // A second metronome of the same level while he carries the first one's buff gives no new team buff.
        var again = SkillMoment.Give(m.A(13), 10023, 2);
        m.A(13).castMetronomeSkill();
        Assert.All(m.Attack.athletesAll, q => Assert.Equal(0, SkillMoment.Groups(q, again.buff)));
        // The same check seen from the first owner: he carries a metronome buff of his own level,
        // so he may not spread again.
        Assert.False(m.A(11).isSatisfyMetronome());

        // hasLaunched stays set after the cast and is cleared only here for the whole side, which
        // is what limits a metronome to one launch per attack.
        m.Attack.resetMetronomeSkill();
        Assert.False(metronome.hasLaunched);
    }

    [Fact]
    public void Metronome_OfAHigherLevel_ReplacesTheSidesMetronomeBuffs_AndTeamSoulsAnswer()
    {
        var m = new SkillMoment();
        var low = SkillMoment.Give(m.A(11), 10023, 1);
        var high = SkillMoment.Give(m.A(13), 10023, 4);
        var soul = SkillMoment.Give(m.A(20), 40011);
        m.A(11).castMetronomeSkill();
        m.A(13).castMetronomeSkill();

        // Level 4 over level 1 must replace and not add, so nobody may hold both buffs.
        Assert.All(m.Attack.athletesAll, q => Assert.Equal((0, 1), (SkillMoment.Groups(q, low.buff), SkillMoment.Groups(q, high.buff))));
        // The soul answered the first metronome too, yet one group is left, and its value comes
        // from the higher metronome's ratio. The older answer is replaced along with the buff that
        // caused it.
        Assert.Equal(1, SkillMoment.Groups(m.A(20), soul.metronomeBuff));
        Assert.Equal(soul.initRatio * high.addRatio, m.A(20).buffs.Single(g => g.type == soul.metronomeBuff).value, 6);
    }

    [Fact]
    public void MetronomeEx1_LiftsOneTeamMateAndClearsAllHisDebuffs()
    {
        var m = new SkillMoment();
        var p = m.A(11);
        var skill = SkillMoment.Give(p, 70021);
        var picked = m.Attack.athletesAll[4];
        var gamesmanship = SkillMoment.Give(m.D(17), 10021);
        var wizard = SkillMoment.Give(m.D(17), 840003);
        picked.addBuff(gamesmanship.buff!, m.D(17));
        picked.addBuff(wizard.debuff!, m.D(17));
        // Pick scripts the draw so that index 4 of the whole side is chosen, the same player who
        // was given the two debuffs above. The single buff left on him shows that both were
        // cleared and the lift was added.
        using (Use(Pick(4, m.Attack.athletesAll.Count)))
            p.judgeMetronomeEx1();
        Assert.Same(skill.ex1Buff, Assert.Single(picked.buffs).type);
    }

    [Fact]
    public void DefensiveVeteran_TwoStacksBeforeAConcededGoal_GiveEveryTeamMateTwo40sBuffs()
    {
        var m = new SkillMoment();
        var p = m.A(20);
        var skill = SkillMoment.Give(p, 840006);
        using (Use(Heads, Heads))
        {
            // Each call takes one toss and, on heads, adds one stack, raising the counter and the
            // number of buff groups together.
            p.judgeSambaIronFenceSelfBuff();
            p.judgeSambaIronFenceSelfBuff();
        }
        Assert.Equal(2, p.sambaIronFenceCount);
        Assert.Equal(2, SkillMoment.Groups(p, skill.buff));

        // Conceding turns the stacks into team buffs: two stacks give two 40-second groups to each
        // player, the owner included, while his counter and his own stacked buffs go back to zero.
        m.Attack.judgeAfterLosePointSkills();

        Assert.Equal(0, p.sambaIronFenceCount);
        Assert.Equal(0, SkillMoment.Groups(p, skill.buff));
        Assert.All(m.Attack.athletesAll, q =>
        {
            Assert.Equal(2, SkillMoment.Groups(q, skill.ex1Buff));
            Assert.All(q.buffs, g => Assert.Equal(40f, g.remainingTime));
        });
    }

    [Fact]
    public void AllianzGentleman_TheFriendStepRemovesOnlyTheOwnersSelfBuffs()
    {
        var m = new SkillMoment();
        var owner = m.A(20);
        var mate = m.A(21);
        var skill = SkillMoment.Give(owner, 810035);
        var other = SkillMoment.Give(mate, 810035);
        using (Use(Heads, Heads))
            m.Attack.judgeAllianzGentlemanSelfBuff();

        // Only one of the two owners takes the friend step. A removal that matched by skill id
        // instead of by the skill instance would also strip the mate's self buff, which must
        // survive.
        owner.judgeAllianzGentlemanFriendBuff();

        Assert.Equal(0, SkillMoment.Groups(owner, skill.selfBuff));
        Assert.Equal(1, SkillMoment.Groups(mate, other.selfBuff));
        Assert.All(m.Attack.athletesAll, q => Assert.Equal(1, SkillMoment.Groups(q, skill.friendBuff)));
    }

    [Fact]
    public void TeamLeaderEx2_SignsOneUnsignedMateAtEachTenthMinute_NotAtTheNinetieth()
    {
        var m = new SkillMoment();
        var leader = SkillMoment.Give(m.A(11), 70013);
        // The sign is a persistent buff that ends only when removed, so the number of carriers
        // adds up over the calls below.
        int signed() => m.Attack.athletesAll.Count(q => q.hasBuff(SkillType.TeamLeaderEx2, "buffSign"));
        m.Match.stage = AIConfig.Stage_SECOND_HALF_STAGE;
        // Four calls may leave just two signs: 10 and 20 give one each, 10.05 lies too far from
        // the tenth to match, and 90 is beyond the eighth tenth.
        foreach (float minute in new[] { 10f, 10.05f, 20f, 90f })
        {
            m.Match.currentTime = minute * 2f + m.Match.displayTimeOffset - 3.7f;
            m.Attack.judgeTeamLeaderEx2();
        }
        Assert.Equal(2, signed());
        Assert.Equal(2, SkillMoment.Casts(m.A(11), leader));
    }

    // The tenth a displayed minute is against each of the eight minutes compared in turn, tolerantly.
    private static int EachTenthCompared(float minute)
    {
        // The result is 0 when nothing matches, the index from 1 to 8 for a single match, and -1
        // if several tenths match, a value that would expose a tolerance grown too wide. Minute 80
        // gives 8 and minute 90 gives 0.
        int found = 0;
        for (int i = 1; i <= 8; i++)
            if (ZMath.cmpf(minute, i * 10f) == 0)
                found = found == 0 ? i : -1;
        return found;
    }

    [Theory]
    // Around each tenth: within and just outside the tolerance either side, and the minutes between and beyond them.
    [InlineData(10f)]
    [InlineData(80f)]
    [InlineData(90f)]
    [InlineData(0f)]
    [InlineData(5f)]
    [InlineData(85f)]
    [InlineData(-10f)]
    [InlineData(120f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void TeamLeaderTenth_IsTheOneOfTheEightComparedInTurn(float around)
    {
        // Seeding from the bits of the row's value makes the 200 random minutes the same on each
        // run, so a failure can be repeated.
        var r = new System.Random(BitConverter.SingleToInt32Bits(around));
        var minutes = new List<float> { around };
        for (float d = -0.0012f; d <= 0.0012f; d += 0.0001f) minutes.Add(around + d);
        // The loop walks a copy because it adds to the list, which would otherwise invalidate the
        // enumeration.
        foreach (float m in minutes.ToArray())
        {
            // Adding or subtracting one in the bit pattern gives the adjacent float, so the edge
            // of the tolerance is tested to the last bit. At 0 the step down yields a NaN pattern,
            // which both sides must treat alike.
            minutes.Add(BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(m) + 1));
            minutes.Add(BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(m) - 1));
        }
        // These samples fall between -5 and 125, so minutes before the start and past the last
        // tenth are covered as well.
        for (int k = 0; k < 200; k++) minutes.Add((float)(r.NextDouble() * 130 - 5));
        foreach (float m in minutes)
            Assert.True(EachTenthCompared(m) == Team.TeamLeaderTenth(m), $"minute {m:R}");
    }

    [Fact]
    public void TeamLeaderTenth_EveryMinuteAndItsNeighboursOverTheMatch()
    {
        // Each displayed minute the match can show, on a grid finer than the tolerance, with the bits either side.
        for (int step = 0; step <= 1_200_000; step++)
        {
            // The steps run from minute 0 to minute 120 in ten-thousandths, and with five
            // neighbours each that makes about six million comparisons.
            float m = step * 0.0001f;
            for (int b = -2; b <= 2; b++)
            {
                float q = BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(m) + b);
                // A plain comparison is used so that the message text is built only on a mismatch,
                // not once for each of the millions of values.
                if (EachTenthCompared(q) != Team.TeamLeaderTenth(q))
                    Assert.Fail($"minute {q:R}: {EachTenthCompared(q)} vs {Team.TeamLeaderTenth(q)}");
            }
        }
    }

    [Fact]
    public void DimensionReductionBlow_StrikesTwoDifferentOpponents_ThenWaitsTwentySeconds()
    {
        var m = new SkillMoment();
        var p = m.A(11);
        var blow = SkillMoment.Give(p, 840005);
        m.Attack.judgeDimensionReductionBlow();
        // Counting players with exactly one group proves two different targets; the same opponent
        // struck twice would not be counted.
        Assert.Equal(2, m.Defense.athletesAll.Count(e => SkillMoment.Groups(e, blow.debuff) == 1));

        // The cooldown of 20 seconds lasts 200 ticks, so a tick is a tenth of a second. After 199
        // ticks the judgement must still do nothing, and the 200th tick allows the second cast.
        for (int tick = 1; tick < 200; tick++)
        {
            p.updateSkillRemainingTime();
            m.Attack.judgeDimensionReductionBlow();
        }
        Assert.Equal(1, SkillMoment.Casts(p, blow));
        p.updateSkillRemainingTime();
        m.Attack.judgeDimensionReductionBlow();
        Assert.Equal(2, SkillMoment.Casts(p, blow));
    }

    [Fact]
    public void PerpetualMotionMachine_StacksEveryTenMinutesAfterHisEntry()
    {
        var m = new SkillMoment();
        var p = m.A(11);
        var skill = (Skill40014)SkillMoment.Give(p, 40014);
        // The minute has to be set before enterField, because the ten-minute interval is counted
        // from the entry, here minute 5, and not from kick-off.
        SetMinute(m.Match, 5f);
        p.enterField();
        var stacks = new List<int>();
        foreach (float minute in new[] { 14.9f, 15f, 24f, 25f, 35f })
        {
            SetMinute(m.Match, minute);
            p.updateSkillRemainingTime();
            stacks.Add(SkillMoment.Groups(p, skill.buff));
        }
        // With entry at 5 the stacks fall due at 15, 25 and 35: 14.9 is just too early and 24 adds
        // nothing. Three stacks of 17 percent make the 51 in the tip.
        Assert.Equal(new[] { 0, 1, 1, 2, 3 }, stacks);
        Assert.Equal("全属性+51%", skill.getTip!(p));
    }

    [Fact]
    public void Skill70015_StacksOnlyWhileTheSideTrails_AndTheStacksGoWhenItDrawsLevel()
    {
        var m = new SkillMoment();
        var p = m.A(11);
        var skill = (Skill70015)SkillMoment.Give(p, 70015);
        SetMinute(m.Match, 10f);
        p.enterField();
        SetMinute(m.Match, 20f);
        p.updateSkillRemainingTime();
        Assert.Equal(0, SkillMoment.Groups(p, skill.ex1Buff));

        // Ten minutes at a level score gave no stack. From here the side trails, and ticks at 21,
        // 26 and 31 give two stacks, which fits a five-minute interval starting at the first
        // trailing tick and not at the entry.
        m.Defense.score = 1;
        SetMinute(m.Match, 21f);
        p.updateSkillRemainingTime();
        SetMinute(m.Match, 26f);
        p.updateSkillRemainingTime();
        SetMinute(m.Match, 31f);
        p.updateSkillRemainingTime();
        Assert.Equal(2, SkillMoment.Groups(p, skill.ex1Buff));

        m.Attack.score = 1;
        p.updateBuffRemainingTime();
        Assert.Equal(0, SkillMoment.Groups(p, skill.ex1Buff));
        // Drawing level removes the buffs at the next buff tick but leaves the counter as it was,
        // so count and the number of groups may differ.
        Assert.Equal(2, skill.count);
    }

    [Fact]
    public void Skill70017_StacksOnlyWhileTheSideAttacks_AndAGoalRestartsItsClock()
    {
        var m = new SkillMoment();
        var p = m.A(11);
        var skill = (Skill70017)SkillMoment.Give(p, 70017);
        SetMinute(m.Match, 0f);
        p.enterField();
        SetMinute(m.Match, 5f);
        p.updateSkillRemainingTime();
        Assert.Equal(1, skill.count);

        // At minute 10 another five minutes have passed, but a defending side gains no stack.
        m.Attack.role = "Defend";
        SetMinute(m.Match, 10f);
        p.updateSkillRemainingTime();
        Assert.Equal(1, skill.count);

        m.Attack.role = "Attack";
        SetMinute(m.Match, 12f);
        // The goal restarts the interval at 12. The tick at 16 is only four minutes later and adds
        // nothing, although eleven minutes have gone by since the last stack.
        m.Attack.judge70017SkillOnGoal();
        SetMinute(m.Match, 16f);
        p.updateSkillRemainingTime();
        Assert.Equal(1, skill.count);
        // Ten minutes after the goal a single tick adds one stack, not two: missed intervals are
        // not made up.
        SetMinute(m.Match, 22f);
        p.updateSkillRemainingTime();
        Assert.Equal(2, skill.count);
    }

    [Fact]
    public void WingWizard2_AtLevelScoresTheOpponentsCarryItsDebuff_UntilTheFirstGoal()
    {
        var m = new SkillMoment();
        var p = m.A(11);
        var skill = SkillMoment.Give(p, 840004);
        p.enterField();
        Assert.All(m.Defense.athletesAll, e => Assert.Equal(1, SkillMoment.Groups(e, skill.debuff)));

        m.Attack.score = 1;
        // The debuff lasts while the caster's side is level. The score state has to be refreshed
        // after the score is changed, and the opponent ticked, before the debuff can go.
        m.Match.updateScoreState();
        m.D(1).updateBuffRemainingTime();
        Assert.Empty(m.D(1).buffs);

        // One up after the goal: a won toss lifts the side while it leads.
        using (Use(Heads))
            m.Attack.judgeAfterGoalSkills();
        Assert.All(m.Attack.athletesAll, q => Assert.Equal(1, SkillMoment.Groups(q, skill.buff)));
        m.Attack.score = 2;
        // The script is empty and no draw may be taken: at a lead of two the judgement stops
        // before it reaches the toss.
        using (var random = Use())
        {
            m.Attack.judgeAfterGoalSkills();
            Assert.Equal(0, random.Draws);
        }
    }

    [Theory]
    [InlineData("Attack", "ex1AttackBuff")]
    [InlineData("Defend", "ex1DefendBuff")]
    public void CaesarPresence_AfterASwitchLiftsHisSideForItsNewRole(string role, string slot)
    {
        var m = new SkillMoment();
        var skill = SkillMoment.Give(m.A(11), 810037);
        m.Attack.role = role;
        // The buff template is looked up by the member name in the row, so one test body serves
        // both roles.
        var template = (Buff)SkillMembers.Read(skill, slot)!;

        m.Attack.judgeCaesarPresence();

        Assert.All(m.Attack.athletesAll, q => Assert.Equal(1, SkillMoment.Groups(q, template)));
    }

    [Fact]
    public void ThreeLionsGateGod_EachReadyCommandorUpgradeDebuffsTheOpposingForwards()
    {
        var m = new SkillMoment();
        var keeper = m.D(25);
        var one = SkillMoment.Give(keeper, 70023);
        var two = SkillMoment.Give(keeper, 70025);

        m.Defense.judgeThreeLionsGateGod();

        // Both upgrades act without a toss, and their debuffs add up to two on a forward and none
        // on the other players.
        foreach (var e in m.Attack.athletesAll)
            Assert.Equal(e.isForward() ? 2 : 0, e.buffs.Count);
        Assert.Equal(new[] { one.ex1Buff, two.ex1Buff }, m.A(1).buffs.Select(g => g.type));
    }

    [Fact]
    public void SlidingTackleEx5_WhenTheSideTurnsToDefend_BarsTheAttackersFromPositiveBuffs()
    {
        var m = new SkillMoment();
        var skill = SkillMoment.Give(m.D(20), 810031);
        using (Use(Heads))
            m.Defense.OnStateChanging((int)TeamStateType.Defend);
        Assert.All(m.Attack.athletesAll, p => Assert.Equal(1, SkillMoment.Groups(p, skill.ex1Debuff)));
        // The tackle's debuff carries the same cannotAddBuff remark as the deterrent, so the
        // positive trumpet buff is refused with null.
        Assert.Null(m.A(1).addBuff(SkillMoment.Build(10022).buff!, m.A(1)));
    }

    [Fact]
    public void FirstCatchAfterASwitch_RunsTheSidesJudgementsOnce()
    {
        var m = new SkillMoment();
        var trumpet = SkillMoment.Give(m.A(11), 10022);
        var receiver = m.A(1);
        m.Match.needJudgeTeamSkillsOnNextCatch = true;
        // Catch works on the ball's next task, so the test prepares one with a receiver and a
        // catch animation before calling it.
        m.Match.ball.nextTask = new BallAction("Pass") { receiver = receiver };
        m.Match.ball.nextTask.catchAnimation = new CatchAnimation { animation = Engine.Tests.Players.Motion.MotionFixtures.Clip("catch", 5, Vector2.zero), type = "StayCatch" };
        using (Use(Heads))
            receiver.Catch();
        Assert.False(m.Match.needJudgeTeamSkillsOnNextCatch);
        Assert.Equal(1, SkillMoment.Groups(receiver, trumpet.buff));

        // The flag was cleared by the first catch. With nothing scripted, zero draws show that the
        // second catch judges no team skill again.
        using var random = Use();
        receiver.Catch();
        Assert.Equal(0, random.Draws);
    }

    [Fact]
    public void Catenaccio_ThreeOwners_EachBuffIsWorthTheRatioAndTwoExtras()
    {
        var m = new SkillMoment();
        var row = SkillMoment.Row(10020);
        // Round numbers make the sum easy to check: a ratio of 10 plus 5 for each of the two other
        // owners gives 20 percent.
        row.addRatio = 10;
        row.addValue = 5;
        foreach (int role in new[] { 20, 21, 23 })
            m.D(role).skills.Insert(0, SkillMoment.Build(row));
        // The skills were put straight into the lists, so the side is refreshed before the
        // judgement runs. Placing them at index 0 lets the tip be read from there below.
        m.Defense.updateAthleteOnField();

        new PlayerNormalAgent(m.A(1)).JudgeCatenaccioTask();

        Assert.All(new[] { 20, 21, 23 }, role => Assert.Equal(0.2f, Assert.Single(m.D(role).buffs).value, 5));
        Assert.Equal("全属性+20%", m.D(20).skills[0].getTip!(m.D(20)));
    }

    [Fact]
    public void MagicFlute_ItsEntryBuffOnASideThatDefends_GoesAtTheNextTick()
    {
        var m = new SkillMoment();
        var p = m.D(17);
        var flute = SkillMoment.Give(p, 810034);
        p.enterField();
        Assert.Equal(1, SkillMoment.Groups(p, flute.buff));
        // The buff is persistent but ends OnDefence. Entering the field adds it whatever the role,
        // and the first tick on a defending side takes it off.
        p.updateBuffRemainingTime();
        Assert.Empty(p.buffs);
    }
}
