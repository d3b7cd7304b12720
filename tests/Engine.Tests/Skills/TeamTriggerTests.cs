/*
 * Checks a side's skill bookkeeping by building a small match, calling methods of the side or its
 * players directly, and comparing the lists, counts, buffs and abilities left behind. Where a
 * method rolls, the outcomes are queued beforehand with Use, and Draws tells how many were taken.
 * Two further tests rely on text scripts played by TeamSkillScript, with abilities read before the
 * skills are given and again after the script has run. That order matters throughout: base
 * abilities are set first, buffs come next, and the effective figures are read last.
 */
using Engine.Tests.Core;
using Engine.Tests.Tables;
using static Engine.Tests.Core.ScriptedRandom;

namespace Engine.Tests.Skills;

/// <summary>
/// A side's part of the skill system: its team and coach skills' set-up and records, its cast counts, the
/// side-wide rolls of its players' skills, and what its team-skill buffs stand for.
/// </summary>
public class TeamTriggerTests
{
    // ---- set-up and counts ----

    [Fact]
    public void TeamSetup_MakesTheTeamSkillsThenTheCoachSkills_InMapOrder_SkippingIdsWithoutRowOrClass()
    {
        // Skills are made from table rows, so the content is loaded before the side is set up, and
        // a load problem fails the test here instead of showing up as a missing skill further
        // down.
        Assert.Empty(TableState.LoadContent().Problems);
        var m = MatchInputs.Started();
        var side = m.playerTeam;
        // The first map gives team skills and the second coach skills, each as id to level. Six
        // entries go in and four skills come out, in the order they were written, team map first.
        side.initTeamSkills(
            new OrderedDictionary<string, int> { ["20016"] = 2, ["20001"] = 9, ["99999"] = 1, ["20035"] = 1 },
            new OrderedDictionary<string, int> { ["50023"] = 3, ["10001"] = 1 });

        // 20001 has no row at level 9 and 99999 no row at all; the factory goes by the id, so a player skill's id
        // in the map gives that skill.
        Assert.Equal(new[] { "20016", "20035", "50023", "10001" }, side.teamSkills.Select(s => s.id));
        Assert.All(side.teamSkills, s => Assert.Same(side, s.ownTeam));
        // Index 2 is 50023, the first coach skill, whose level in its map is 3.
        Assert.Equal(3, side.teamSkills[2].level);
        // Null maps count as empty ones, and a repeated set-up replaces the list: the four skills
        // from the first call must be gone, not kept.
        side.initTeamSkills(null, null);
        Assert.Empty(side.teamSkills);
    }

    [Fact]
    public void TheCounts_HoldEveryIdOfTheTables_EveryKindAndEveryGroup_AllAtNought()
    {
        Assert.Empty(TableState.LoadContent().Problems);
        var side = MatchInputs.Started().playerTeam;

        // The id counts have one key more than the skill data, and 00005 must be among the keys.
        Assert.Equal(SkillConfig.GetSkillDataKeys().Count + 1, side.skillCount.Count);
        Assert.True(side.skillCount.ContainsKey("00005"));
        // The comparison covers order as well as content: the kinds run from 1 to 63, so a kind of
        // value 0 has no counter.
        Assert.Equal(Enumerable.Range(1, 63).Select(k => (SkillType)k), side.skillCountBySuperType.Keys);
        Assert.Equal(Enum.GetValues<SkillGroupType>(), side.skillCountBySkilGroup.Keys);
        Assert.All(side.skillCount.Values.Concat(side.skillCountBySuperType.Values).Concat(side.skillCountBySkilGroup.Values), n => Assert.Equal(0, n));
    }

    [Theory]
    [InlineData("10013", 2)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    [InlineData("12345", 0)]
    public void CastsByBaseId_AreTheSidesCastsOfThatId_Or0(string? id, int casts)
    {
        // Two casts of the same skill must add up to 2 under its id, while an empty, null or
        // unknown id reads as 0 without throwing.
        var f = new SkillFixture();
        var owner = f.HomePlayer();
        var skill = SkillFixture.Give(owner, SkillType.ThroughBall, "10013");
        owner.castSkill(skill, 0f);
        owner.castSkill(skill, 0f);

        Assert.Equal(casts, f.Home.getSkillCountByBaseSkillId(id));
    }

    [Fact]
    public void ACastOfAnIdTheSideDoesNotCount_IsLoggedAsAnError_AndCountsNothing()
    {
        var f = new SkillFixture();
        var owner = f.HomePlayer();
        var odd = SkillFixture.Give(owner, SkillType.ThroughBall, "10013");
        // The id is changed only after the skill was given, so the skill itself is complete and
        // just the lookup of its counter misses.
        odd.id = "77777";
        var errors = new List<string>();
        void Listen(string text, string _, Platform.LogType type)
        {
            if (type == Platform.LogType.Error) errors.Add(text);
        }
        // The log event is static and outlives this test, so the listener is taken off in the
        // finally block even when the cast throws or the assertion fails.
        Platform.Debug.logMessageReceived += Listen;
        try
        {
            Assert.Same(odd, owner.castSkill(odd, 0.5f));
        }
        finally
        {
            Platform.Debug.logMessageReceived -= Listen;
        }

        Assert.Contains(errors, e => e.Contains("\"77777\"") && e.Contains("counts no such skill id"));
        Assert.False(f.Home.skillCount.ContainsKey("77777"));
        // The missing counter does not stop the cast: the skill is still returned and still lands
        // in the player's output list.
        Assert.Single(owner.outputSkills);
    }

    // ---- the records ----

    [Theory]
    [InlineData(30, 0, 30, 0)]
    [InlineData(10, -15, 10, -15)]
    [InlineData(-15, 5, -15, 5)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(7, -1, 7, -1)]
    public void ACastShowsTheRatiosAsWholePercentsRoundedDown_AndARemovalOnlyIdLevelAndTarget(int add, int sub, int shownAdd, int shownSub)
    {
        var side = new SkillFixture().Home;
        var skill = SkillMoment.Build(TeamSkillScript.Row(20016, 10, 5, level: 4));
        // The skill holds its ratios as float fractions, so 7 goes in as about 0.07 and the record
        // has to give 7 again, and -15 has to give -15, without slipping a percent through
        // rounding.
        skill.addRatio = add * 0.01f;
        skill.subRatio = sub * 0.01f;
        skill.count = 3;

        side.castTeamSkill(skill, 2, 1, 3, 1);
        side.removeTeamSkill(skill, 3);

        var cast = Assert.Single(side.castTeamSkills);
        Assert.Equal(("20016", 4, 2, 3, shownAdd, 1, shownSub, 3, 1, ""),
            (cast.id, cast.level, cast.target, cast.parameter1, cast.parameter2, cast.parameter3, cast.parameter4, cast.type1, cast.type2, cast.tip));
        // The removal's parameters stay 0 although the skill still carries its ratios and count;
        // the 3 is the target passed to removeTeamSkill.
        var removal = Assert.Single(side.removeTeamSkills);
        Assert.Equal(("20016", 4, 3, 0, 0), (removal.id, removal.level, removal.target, removal.parameter1, removal.parameter2));
        // Records last only until the side's next updateTeamSkills, which empties both lists, so
        // whoever shows them has to read them before that call.
        side.updateTeamSkills();
        Assert.Empty(side.castTeamSkills);
        Assert.Empty(side.removeTeamSkills);
    }

    // ---- the side-wide rolls of player skills ----

    [Theory]
    [InlineData(2, 2, 0)]
    [InlineData(2, 3, 1)]
    [InlineData(3, 2, 0)]
    public void ChargeTrumpet_EverySuccessIsCast_AndOnlyTheBestBuffReachesTheSide_TheFirstOnEqualLevels(int first, int second, int winner)
    {
        var m = new SkillMoment();
        var a = SkillMoment.Give(m.A(1), 10022, first);
        var b = SkillMoment.Give(m.A(13), 10022, second);
        // One Heads for each holder. Two draws taken shows that the second trumpet still rolls
        // after the first has succeeded.
        using var random = Use(Heads, Heads);

        m.Attack.judgeChargeTrumpetSkill();

        Assert.Equal(2, random.Draws);
        Assert.Equal((1, 1), (SkillMoment.Casts(m.A(1), a), SkillMoment.Casts(m.A(13), b)));
        var best = winner == 0 ? a : b;
        var other = winner == 0 ? b : a;
        // Each player must hold one group of the winning buff and none of the other. With levels 2
        // and 2 the first holder wins, so a later trumpet needs a strictly higher level to replace
        // it.
        Assert.All(m.Attack.athletesAll, p => Assert.Equal((1, 0), (SkillMoment.Groups(p, best.buff), SkillMoment.Groups(p, other.buff))));
        Assert.All(m.Attack.athletesAll, p => Assert.Same(winner == 0 ? m.A(1) : m.A(13), p.buffs.Single().caster));
    }

    [Fact]
    public void ChargeTrumpetEx1_CleansesTheBacksAndTheKeeper_ButNotTheirTeamSkillBuffs_NorTheForwards()
    {
        var m = new SkillMoment();
        SkillMoment.Give(m.A(11), 70003);
        var wizard = SkillMoment.Give(m.D(17), 840003);
        var coach = SkillMoment.Build(TeamSkillScript.Row(50004, 10, 5));
        // The three players receive the same debuff and the same coach buff, so any difference
        // afterwards comes from their positions alone.
        foreach (var p in new[] { m.A(20), m.A(25), m.A(1) })
        {
            p.addBuff(wizard.debuff!, m.D(17));
            p.addBuff(coach.buff!, p);
        }
        using var random = Use(Heads, Heads);

        m.Attack.judgeChargeTrumpetSkill();

        // A group with a value below zero is what the cleansing removes: 20 and 25 lose theirs,
        // while 1 keeps it.
        Assert.DoesNotContain(m.A(20).buffs, g => g.value < 0f);
        Assert.DoesNotContain(m.A(25).buffs, g => g.value < 0f);
        Assert.Contains(m.A(1).buffs, g => g.value < 0f);
        Assert.All(new[] { m.A(20), m.A(25), m.A(1) }, p => Assert.Equal(1, SkillMoment.Groups(p, coach.buff)));
    }

    [Fact]
    public void PlainAttackDeterrents_EachSuccessIsCast_AndOnlyTheHighestLevelBarsTheDefenders_OnceAfterTheLoop()
    {
        var m = new SkillMoment();
        // The two deterrents have different ids as well as levels 1 and 5, so the choice of the
        // highest level is made across ids.
        var low = SkillMoment.Give(m.A(1), 40010, 1);
        var high = SkillMoment.Give(m.A(13), 40016, 5);
        using var random = Use(Heads, Heads);

        m.Attack.judgeAttackDeterrent();

        Assert.Equal((1, 1), (SkillMoment.Casts(m.A(1), low), SkillMoment.Casts(m.A(13), high)));
        // Assert.Single would fail if the weaker debuff had been applied too, or if the stronger
        // one had been given twice.
        Assert.All(m.Defense.athletesAll, p => Assert.Same(high.debuff, Assert.Single(p.buffs).type));
        Assert.All(m.Defense.athletesAll, p => Assert.Same(m.A(13), p.buffs[0].caster));
    }

    [Fact]
    public void SteelTanks_AnswersEveryChangeOfItsSidesState_WithOrWithoutADeterrentRolled()
    {
        var m = new SkillMoment();
        var tank = SkillMoment.Give(m.A(20), 40024);
        var calls = new List<string>();
        // Both hooks are replaced by recorders that note the role of the player handed to them,
        // which must be the holder, 20.
        tank.enterAttack = p => calls.Add("attack " + p.role);
        tank.enterDefend = p => calls.Add("defend " + p.role);
        // No outcome is queued, as no deterrent is given to anyone: the hooks must run without a
        // single draw.
        using var random = Use();

        m.Attack.OnStateChanging((int)TeamStateType.Defend);
        m.Attack.OnStateChanging((int)TeamStateType.Attack);
        m.Attack.OnStateChanging((int)TeamStateType.Defend);

        Assert.Equal(new[] { "defend 20", "attack 20", "defend 20" }, calls);
        Assert.Equal(0, random.Draws);
    }

    [Fact]
    public void AGoalInTheShootOut_RaisesTheShootOutScore_NotTheScore()
    {
        var s = new TeamSkillScript();
        s.Match.isInPenaltyShootOut = true;

        // Both sides are told of the same goal with the scorer's role, and only the side whose own
        // role matches counts it, so away stays at 0.
        s.Home.onGoal(s.Home.role);
        s.Away.onGoal(s.Home.role);

        Assert.Equal((0, 1, 0, 0), (s.Home.score, s.Home.shootOutScore, s.Away.score, s.Away.shootOutScore));
    }

    [Fact]
    public void TheCaptainAndSubstitutionNotes_AreTakenBackOnePerTick_TheCaptainsFirst()
    {
        var side = new SkillFixture().Home;
        side.isCaptainChanged = true;
        side.hasSubstituted = true;

        // A call takes back at most one note. With both set, the first call clears the captain's
        // and leaves the substitution for the second.
        side.checkTeamLeaderBuffs();
        Assert.Equal((false, true), (side.isCaptainChanged, side.hasSubstituted));
        side.checkTeamLeaderBuffs();
        Assert.Equal((false, false), (side.isCaptainChanged, side.hasSubstituted));
    }

    // ---- what the buffs stand for ----

    [Fact]
    public void TheTeamSkillBonus_AddsUpTheSharesOfTheTeamSkillBuffs_AndIgnoresEveryOtherBuff()
    {
        var s = new TeamSkillScript();
        var forward = s.Home.athletesAll[0];
        // Read before any skill is given, as the starting figure to which the bonus is added at
        // the end.
        float before = forward.getAbilities().shoot;
        s.Give(s.Home, 20016, 10, 5);
        s.Give(s.Home, 50001, 10, 5);
        s.Run("kickoff; at 30");
        // With 1000 in each of the ten abilities a share can be read straight off the bonus: 5 %
        // gives 50 for shoot and 20 % gives 200 for steal.
        forward.initAbilities = new PlayerAbilities();
        foreach (var key in new[] { "dribble", "shoot", "pass", "launching", "composure", "steal", "save", "anticipation", "intercept", "commanding" })
            forward.initAbilities[key] = 1000f;
        // A player skill's buff is put beside the team-skill buffs to show that the bonus leaves
        // it out.
        var plain = SkillFixture.Give(forward, SkillType.ThroughBall, "10013");
        forward.addBuff(plain.buff!, forward);

        var bonus = forward.calcTeamSkillBonus();

        // 20016: the defence + 10 %, the attack - 5 %; 50001 on a forward at its first stack: all ten + 10 %.
        Assert.Equal(1000f * (-0.05f + 0.1f), bonus.shoot, 2);
        Assert.Equal(1000f * (0.1f + 0.1f), bonus.steal, 2);
        Assert.Equal(1000f * (0.1f + 0.1f), bonus.commanding, 2);
        // The contests read the sum: the effective abilities are those before the skills with the shares added.
        Assert.Equal(before + bonus.shoot, forward.getAbilities().shoot, 2);
        // Taking the base steal, raised by the side's own bonus, from the effective steal leaves
        // just the skills' share.
        Assert.Equal(bonus.steal, forward.getAbilities().steal - forward.baseInitAbilities.steal * (1f + forward.team.getBonus()), 2);
    }

    [Theory]
    // skill, its effect and effect-more in %, the script (the abilities are read, as a contest would, at each "|"),
    // whose first player is read, the ability, its factor at the end
    [InlineData(20001, 20, 5, "kickoff", "home", "steal", 1.2f)]                    // the own defence for 30 minutes
    [InlineData(20001, 20, 5, "kickoff", "home", "shoot", 1f)]
    [InlineData(20001, 20, 5, "kickoff; at 31", "home", "steal", 1f)]               // and no longer
    [InlineData(20005, 20, 5, "kickoff; goal away", "away", "steal", 0.8f)]        // behind: the opponents' defence weakened
    [InlineData(20026, 20, 5, "kickoff; at 3", "home", "shoot", 1.15f)]            // the attack climbs a step a minute
    [InlineData(20026, 20, 5, "kickoff; at 3 | goal away", "home", "shoot", 1f)]    // and falls back at a goal
    [InlineData(50024, 20, 5, "kickoff; catch home | catch home", "home", "shoot", 1.4f)] // a stack a ball received
    [InlineData(50024, 20, 5, "kickoff; catch home; catch home | miss home", "home", "shoot", 1f)] // a missed shot takes them away
    public void TheSharesOfTeamAndCoachSkills_AreInTheEffectiveAbilities_AndFollowTheirSteps(int id, int addValue, int addMore,
        string script, string side, string ability, float factor)
    {
        var s = new TeamSkillScript();
        foreach (var team in new[] { s.Home, s.Away })
        {
            // Equal, round abilities are set on both sides and then taken over by
            // updateInitAbilities, before the plain value is read, so the factor is the only thing
            // that can separate the two readings.
            team.athletesAll.ForEach(p => p.InitAbilities(new PlayerAbilitiesData { dribble = 50000, shoot = 50000, pass = 50000, steal = 50000, intercept = 50000 }));
            team.updateInitAbilities();
        }
        var player = s.Side(side).athletesAll[0];
        float plain = player.getAbilities()[ability];
        s.Give(s.Home, id, addValue, addMore);
        // The roles are switched if needed so that the home side, which owns the skill, is the
        // attacking one when the script starts.
        if (s.Match.attackTeam != s.Home)
            s.Match.switchRole();

        foreach (var part in script.Split('|'))
        {
            // Reading after each part makes a later step act on abilities already worked out. For
            // 20026 three minutes at 5 % give 1.15, and the goal in the next part must bring that
            // back to 1. For 50024 two balls received at 20 % give 1.4.
            s.Run(part);
            foreach (var p in s.Match.allAthletes())
                p.getAbilities();
        }

        Assert.Equal(plain * factor, player.getAbilities()[ability], 1);
    }

    [Fact]
    public void TheReboundCoachSkills_AreGivenToMidfieldersDefendersAndTheKeeper_NotToForwards()
    {
        var s = new TeamSkillScript();
        var rebound = s.Give(s.Home, 50016, 20, 5);
        s.Run("kickoff");

        // Held is compared player by player in list order: 0 for a forward, 1 for anyone else.
        Assert.Equal(s.Home.athletesAll.Select(p => p.isForward() ? 0 : 1), TeamSkillScript.Held(s.Home, rebound));
        Assert.Equal(0.2f, rebound.bounceShootMuliply, 5);
    }

    // The shot estimate's rebound term: the first buff of each of the two kinds adds its multiplier times the
    // shooter's base steal and intercept halved; a re-issue of a kind already counted adds nothing.
    [Theory]
    [InlineData(new[] { 50005 }, 0.2f)]
    [InlineData(new[] { 50016 }, 0.2f)]
    [InlineData(new[] { 50016, 50022 }, 0.2f)]
    [InlineData(new[] { 50022, 50005 }, 0.5f)]
    [InlineData(new[] { 50005, 50016 }, 0.5f)]
    public void TheShooterWithAReboundCoachBuff_IsParriedMoreOften(int[] ids, float multipliers)
    {
        var (pitch, shooter, keeper, shot) = Shooting.ShotEstimateTests.Setup(14f);
        // Buffs left by the set-up are cleared so that the rebound term comes only from the coach
        // buffs added below.
        foreach (var p in pitch.match.allAthletes())
            p.buffs.Clear();
        shooter.initAbilities!.steal = 30000f;
        shooter.initAbilities.intercept = 50000f;
        // The estimate without any coach buff is kept for the last check, so it has to be taken
        // before the loop.
        var plain = AIConfig.getCandidateShootIntercepts(shooter, shot).bounceProbability;
        for (int i = 0; i < ids.Length; i++)
        {
            // The first of them from a row worth 20 %, any later one 30 %.
            var coach = SkillMoment.Build(TeamSkillScript.Row(ids[i], i == 0 ? 20 : 30, 5));
            shooter.addBuff(coach.buff!, shooter);
        }
        // A new buff has the abilities rebuilt: the shooter's shoot is set again.
        shooter.getAbilities().shoot = 60000f;

        var e = AIConfig.getCandidateShootIntercepts(shooter, shot);

        float b = 0.4f * keeper.getAbilitiesSum();
        // Steal and intercept make 80000, halved 40000. One kind at 0.2 adds 8000 to the shot's
        // 60000, and both kinds at 0.2 + 0.3 add 20000. For 50016 with 50022 the second one's 30 %
        // is left out, so the term stays 8000.
        float l = multipliers * (30000f + 50000f) * 0.5f;
        Assert.Equal(1f - AIConfig.calcDefenseSuccessProbability(b / (60000f + l)), e.bounceProbability, 4);
        Assert.True(e.bounceProbability > plain);
    }
}
