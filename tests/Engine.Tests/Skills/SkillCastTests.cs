/*
 * Checks what casting a skill records and when a skill counts as ready, owned or present. A
 * fixture supplies a match with a home and an away side; a test gives a player a skill, casts it,
 * and reads the outputs and the side's cast counts. The remaining tests cover cooldown and
 * silencing, team casts, the built-in long shot, the filling of a player's skill list and the
 * defaults of a new Skill.
 */
namespace Engine.Tests.Skills;

public class SkillCastTests
{
    /// <summary>
    /// The value is multiplied by 100 and rounded: 0.125 gives 12.5 and falls to the even 12, while
    /// 0.135 gives 13.5 and rises to 14. A negative value is recorded as 0.
    /// </summary>
    [Theory]
    [InlineData(0.234f, 23)]
    [InlineData(0.125f, 12)]
    [InlineData(0.135f, 14)]
    [InlineData(0.0005f, 0)]
    [InlineData(0f, 0)]
    [InlineData(-0.5f, 0)]
    [InlineData(0.99f, 99)]
    public void PlayerCast_RecordsTheValueInHundredths_HalvesToEven(float value, int shown)
    {
        var f = new SkillFixture();
        var owner = f.HomePlayer();
        var skill = SkillFixture.Give(owner, SkillType.ThroughBall, "10013");

        owner.castSkill(skill, value, 0);

        Assert.Equal(shown, Assert.Single(owner.outputSkills).parameter1);
    }

    [Fact]
    public void PlayerCast_CountsTheIdAndItsKind_AndShowsTheTip()
    {
        var f = new SkillFixture();
        var owner = f.HomePlayer();
        var skill = SkillFixture.Give(owner, SkillType.ThroughBall, "10013");
        skill.getTip = p => "through ball " + p.onfieldId;

        owner.castSkill(skill, 0.5f, 0);
        owner.castSkill(skill, 0.5f, 0);

        Assert.Equal(2, f.Home.skillCount.GetValueOrDefault("10013"));
        // One cast raises two counters, by id and by kind, and only on the caster's own side.
        Assert.Equal(2, f.Home.getSkillCountBySuperType(SkillType.ThroughBall));
        Assert.Equal(0, f.Away.getSkillCountBySuperType(SkillType.ThroughBall));
        Assert.Equal("through ball 1", owner.outputSkills[0].tip);
    }

    [Fact]
    public void CastOfASkillHeDoesNotOwn_RecordsNothing()
    {
        var f = new SkillFixture();
        var owner = f.HomePlayer();
        // The skill belongs to a team mate. Ownership is tested before anything is stored, so
        // castSkill returns null and neither an output nor a count appears.
        var foreign = SkillFixture.Give(f.HomePlayer(1), SkillType.ThroughBall, "10013");

        Assert.Null(owner.castSkill(foreign, 0.5f, 0));
        Assert.Empty(owner.outputSkills);
        Assert.Equal(0, f.Home.skillCount.GetValueOrDefault("10013"));
    }

    [Fact]
    public void SkillWithCooldown_IsReadyAgainOnThe200thTickAfterItsCast()
    {
        var f = new SkillFixture();
        var owner = f.HomePlayer();
        var blow = SkillFixture.Give(owner, SkillType.DimensionReductionBlow, "840005");
        blow.cooldown = 20f;
        owner.castSkill(blow, 0f, 0);

        // Twenty seconds are 200 ticks of a tenth. The check inside the loop pins the exact tick:
        // still unavailable after the 199th, ready after the 200th.
        for (int tick = 1; tick < 200; tick++)
        {
            owner.updateSkillRemainingTime();
            Assert.Null(owner.getCooldownSkill(SkillType.DimensionReductionBlow));
        }
        owner.updateSkillRemainingTime();

        Assert.Same(blow, owner.getCooldownSkill(SkillType.DimensionReductionBlow));
    }

    [Fact]
    public void SilencedSkill_IsNotReady_ButStillOwned()
    {
        var f = new SkillFixture();
        var owner = f.HomePlayer();
        var skill = SkillFixture.Give(owner, SkillType.BreakThrough, "10011");
        skill.isDisabled = true;

        // Disabling hides the skill from the lookups for usable skills, while getSkill and
        // hasSkill go on reporting it.
        Assert.Null(owner.getCooldownSkill(SkillType.BreakThrough));
        Assert.Same(skill, owner.getSkill(SkillType.BreakThrough));
        Assert.True(owner.hasSkill(SkillType.Skill10011));
        Assert.Empty(owner.getUnmarkedNonFStartSkills());
    }

    [Fact]
    public void TeamCast_ShowsTheRatioInWholePercent()
    {
        var f = new SkillFixture();
        var skill = SkillFixture.MakeSkill(SkillType.Skill20001, "20001");
        skill.addRatio = 30 * 0.01f;
        skill.subRatio = 15 * 0.01f;
        skill.count = 2;

        f.Home.castTeamSkill(skill, 3, 1, 2, 0);
        f.Home.removeTeamSkill(skill, 1);

        var cast = Assert.Single(f.Home.castTeamSkills);
        Assert.Equal(30, cast.parameter2);
        // As a float, 30 * 0.01f lies slightly below 0.3, so cutting off the decimals would give
        // 29. The recorded percentage therefore has to be rounded.
        Assert.NotEqual(30, (int)(skill.addRatio * 100f));
        Assert.Equal((3, 2, 1, 15, 2, 0, ""), (cast.target, cast.parameter1, cast.parameter3, cast.parameter4, cast.type1, cast.type2, cast.tip));
        var removal = Assert.Single(f.Home.removeTeamSkills);
        Assert.Equal(("20001", 1, 0), (removal.id, removal.target, removal.parameter2));
    }

    [Fact]
    public void LongShot_IsAHeavyGunnerShootSkillWithoutARow()
    {
        var shot = SkillConfig.CreateSkillLongShot();

        Assert.Equal("00005", shot.id);
        Assert.True(shot.isTypeOf((SkillType)5));
        Assert.True(shot.isTypeOf(SkillType.SkillLongShot));
        Assert.True(shot.isShootSkill());
        Assert.Equal(0.2f, shot.probability);
        Assert.Equal(0.1f, shot.abilitiesSumMultiply);
        Assert.Equal("baseBuff", shot.buff!.remark);
        // Each call builds a new skill, so one player's changes to his long shot do not reach
        // another's.
        Assert.NotSame(shot, SkillConfig.CreateSkillLongShot());
    }

    [Fact]
    public void InitSkills_AddsTheLongShotLast_ExceptInATutorialOrWithoutAMap()
    {
        var f = new SkillFixture();
        var owner = f.HomePlayer();

        // The id 99999 produces no skill and no error, which leaves the long shot alone in the
        // list.
        owner.InitSkills(new OrderedDictionary<string, int> { ["99999"] = 1 });
        Assert.Equal(new[] { "00005" }, owner.skills.ConvertAll(s => s.id));

        // A null map empties the list and adds no long shot, whereas an empty map, used below, is
        // stopped only by the guide id.
        owner.InitSkills(null);
        Assert.Empty(owner.skills);

        f.Match.guideId = 1;
        owner.InitSkills(new OrderedDictionary<string, int>());
        Assert.Empty(owner.skills);
    }

    /// <summary>
    /// The kind is read from the first letter of the id: M, F or A. An empty id has none and must
    /// give false three times without throwing.
    /// </summary>
    [Theory]
    [InlineData("10001", false, false, false)]
    [InlineData("M1", true, false, false)]
    [InlineData("F2", false, true, false)]
    [InlineData("A3", false, false, true)]
    [InlineData("", false, false, false)]
    public void IdPrefixTests(string id, bool medal, bool lowPower, bool defend)
    {
        var skill = new Skill { id = id };
        Assert.Equal((medal, lowPower, defend), (skill.isMedalSkill(), skill.isLowPowerSkill(), skill.isDefendSkill()));
    }

    [Fact]
    public void NewSkill_IsInvalidAndAtDraw()
    {
        var skill = new Skill();
        Assert.Equal(("invalid", "invalid", ScoreStatus.DRAW), (skill.id, skill.alias, skill.scoreStatus));
    }
}
