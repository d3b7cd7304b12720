/*
 * Builds player skills by id from a known table row and compares their fields, buff templates and
 * tips with short text specs. Each theory row names a skill and what to expect; Expected turns a
 * spec into a number by reading the column through Raw, and Number reads the matching member from
 * the built skill. Both look members up by name, so renaming a field or column breaks the specs at
 * run time and not at compile time. Separate tests cover tips that depend on a stack count or on
 * the viewer's side, and the long shot, which has no row.
 */
namespace Engine.Tests.Skills;

/// <summary>
/// Every player-skill class built from one row whose columns all differ (<see cref="SkillMoment.Row"/>): the fields
/// it copies and from which column, its buff templates, and its tip.
/// </summary>
/// <remarks>
/// A field spec is "field=column" (the column × 0.01), "field=-column" (negated), "field=2*column" (twice the raw
/// value, in seconds) or "field=number". Re-issues share their base's tables (see the factory tests).
/// </remarks>
public class SkillConstructionTests
{
    /// <summary>
    /// Because no two columns hold the same value, a field filled from the wrong column shows up as
    /// a wrong number. For 10029 the spec addRatio=-addRatio expects -0.17 from a column of 17. A
    /// plain number, such as influenceDistance=18 for 70008, stands for a value that is not taken
    /// from the row. Only the fields named in a spec are compared, so a new field needs an entry of
    /// its own.
    /// </summary>
    [Theory]
    // Shooting skills.
    [InlineData(10001, "probability=probability addShootMultiply=addValue")]
    [InlineData(10002, "probability=probability addShootMultiply=addValue")]
    [InlineData(10003, "probability=probability addShootMultiply=addValue")]
    [InlineData(10004, "probability=probability addShootMultiply=addValue addRatio=addRatio")]
    [InlineData(10005, "probability=probability abilitiesSumMultiply=addValue addRatio=addRatio")]
    [InlineData(10024, "probability=0 maxAbilityMultiply=addValue")]
    [InlineData(10025, "probability=0")]
    [InlineData(10026, "probability=0 maxAbilityMultiply=addValue")]
    [InlineData(10027, "probability=probability bounceShootMuliply=addValue")]
    [InlineData(10029, "probability=probability addRatio=-addRatio")]
    // Passing, dribbling and rallying skills.
    [InlineData(10011, "probability=probability addRatio=addRatio")]
    [InlineData(10012, "probability=0")]
    [InlineData(10013, "probability=probability")]
    [InlineData(10014, "probability=probability")]
    [InlineData(10015, "probability=probability")]
    [InlineData(10022, "probability=probability addRatio=addRatio")]
    [InlineData(10023, "probability=probability addRatio=addRatio")]
    [InlineData(10028, "probability=probability")]
    [InlineData(10033, "probability=probability")]
    // Goalkeeping and defending skills.
    [InlineData(10006, "probability=probability addSaveMultiply=addValue addRatio=addRatio")]
    [InlineData(10007, "probability=probability addAnticipationMultiply=addValue addRatio=addRatio")]
    [InlineData(10008, "probability=probability addComposureMultiply=addValue addRatio=addRatio")]
    [InlineData(10009, "probability=probability addCommandingMultiply=addValue addRatio=addRatio")]
    [InlineData(10010, "probability=probability addLaunchingultiply=addValue selfAddRatio=addRatio")]
    [InlineData(10016, "probability=0 interceptAndStealAddConfig=addValue")]
    [InlineData(10017, "probability=probability addRatio=addRatio")]
    [InlineData(10018, "probability=probability")]
    [InlineData(10019, "probability=probability addInterceptMultiply=addValue")]
    [InlineData(10020, "probability=0 addRatio=addRatio extraAddConfig=addValue")]
    [InlineData(10021, "probability=probability addRatio=-addRatio")]
    [InlineData(10030, "probability=probability abilitiesInterceptSumMultiply=addValue abilitiesStealSumMultiply=addValue")]
    [InlineData(10031, "probability=0 addCommandingConfig=addValue")]
    [InlineData(10032, "probability=probability")]
    // Kit skills.
    [InlineData(40001, "probability=probability bounceShootMuliply=addValue")]
    [InlineData(40002, "probability=probability")]
    [InlineData(40003, "probability=probability")]
    [InlineData(40004, "probability=probability addSaveConfig=addValue")]
    [InlineData(40005, "probability=0 addRatio=addRatio count=0 interval=3 skillStartTime=-1")]
    [InlineData(40006, "probability=probability addRatio=addRatio")]
    [InlineData(40007, "probability=0 addRatio=addRatio")]
    [InlineData(40008, "probability=0 addRatio=addValue")]
    [InlineData(40009, "probability=probability subRatio=-addValue")]
    [InlineData(40010, "probability=probability subRatio=-addValue")]
    [InlineData(40011, "probability=0 initRatio=addValue addRatio=addValue")]
    [InlineData(40012, "probability=probability addRatio=addValue")]
    [InlineData(40013, "probability=0 abilitiesSumMultiply=addRatio")]
    [InlineData(40014, "probability=0 addRatio=addRatio count=0 interval=10 skillStartTime=-1")]
    [InlineData(40015, "probability=probability addRatio=addValue")]
    [InlineData(40023, "probability=0 addRatio=addValue")]
    [InlineData(40025, "probability=probability addSaveConfig=addRatio")]
    // The 840 series.
    [InlineData(840001, "probability=probability ex1Probability=ex1Probability ex2Probability=ex2Probability ex2EffectRatio=-ex2EffectRatio")]
    [InlineData(840002, "probability=probability ex1Probability=ex1Probability ex2Probability=ex2Probability ex2EffectRatio=-ex2EffectRatio")]
    [InlineData(840003, "probability=probability subRatio=-addValue addRatio=-addRatio")]
    [InlineData(840004, "probability=probability subRatio=-addValue addRatio=addRatio")]
    [InlineData(840005, "probability=probability subRatio=-addRatio cooldown=20")]
    [InlineData(840006, "probability=probability addRatio=addRatio")]
    [InlineData(840007, "probability=probability abilitiesSumMultiply=addValue ex1Probability=ex1Probability ex1EffectRatio=-ex1EffectRatio")]
    [InlineData(840008, "probability=probability abilitiesSumMultiply=addValue ex1Probability=ex1Probability ex1EffectRatio=ex1EffectRatio")]
    // Named bases and their extensions, under the ids that build them.
    [InlineData(810035, "probability=probability addRatio=addRatio addValue=addValue ex1EffectRatio=ex1EffectRatio")]
    [InlineData(810037, "probability=probability addRatio=addRatio addValue=addValue ex1EffectRatio=-ex1EffectRatio durationConfig=30")]
    [InlineData(810034, "probability=probability addRatio=addRatio teamLeaderAddRatio=addValue ex1EffectRatio=ex1EffectRatio ex2EffectRatio=-ex2EffectRatio")]
    [InlineData(810038, "probability=probability addRatio=addRatio bounceShootMuliply=addValue ex1EffectRatio=-ex1EffectRatio durationConfig=30")]
    [InlineData(810027, "probability=probability addRatio=addRatio stealFailedProbabilityConfig=addValue ex1EffectRatio=-ex1EffectRatio ex2EffectRatio=-ex2EffectRatio")]
    [InlineData(810033, "probability=probability addRatio=addRatio stealFailedProbabilityConfig=addValue ex1EffectRatio=ex1EffectRatio")]
    [InlineData(810028, "probability=probability addRatio=addRatio addValue=addValue ex1Probability=ex1Probability ex1EffectRatio=ex1EffectRatio ex2EffectRatio=ex2EffectRatio")]
    [InlineData(810009, "probability=probability addShootMultiply=addValue ex1Probability=ex1Probability ex1EffectRatio=ex1EffectRatio")]
    [InlineData(810012, "ex1Probability=ex1Probability ex2Probability=ex2Probability ex2EffectRatio=ex2EffectRatio")]
    [InlineData(810032, "ex1Probability=ex1Probability ex1EffectRatio=ex1EffectRatio")]
    [InlineData(810022, "probability=probability ex2EffectRatio=-ex2EffectRatio durationConfig=0")]
    [InlineData(810020, "probability=probability addRatio=addRatio ex1Probability=ex1Probability ex1EffectRatio=ex1EffectRatio")]
    [InlineData(810026, "ex1EffectRatio=ex1EffectRatio durationConfig=20 ex2EffectRatio=-ex2EffectRatio")]
    [InlineData(810029, "durationConfig=20 ex1EffectRatio=-ex1EffectRatio ex2Probability=ex2Probability")]
    [InlineData(810031, "ex1Probability=ex1Probability ex1EffectRatio=-ex1EffectRatio")]
    [InlineData(810036, "durationConfig=30 ex1EffectRatio=-ex1EffectRatio")]
    [InlineData(810030, "probability=probability addComposureMultiply=addValue ex1EffectRatio=ex1EffectRatio")]
    // Upgrades.
    [InlineData(60003, "ex1Probability=ex1Probability ex1EffectRatio=-ex1EffectRatio")]
    [InlineData(60005, "ex1Probability=ex1Probability initRatio=addValue")]
    [InlineData(70002, "ex1Probability=ex1Probability addRatio=addRatio")]
    [InlineData(70003, "ex1Probability=ex1Probability addRatio=addRatio")]
    [InlineData(70004, "ex1Probability=ex1Probability abilitiesSumMultiply=addValue")]
    [InlineData(70005, "ex1Probability=ex1Probability interceptAndStealAddConfig=addValue")]
    [InlineData(70008, "influenceDistance=18 ex1Probability=ex1Probability addInterceptMultiply=addValue")]
    [InlineData(70010, "ex1Probability=ex1Probability ex1EffectRatio=ex1EffectRatio")]
    [InlineData(70011, "ex1Probability=ex1Probability")]
    [InlineData(70012, "subRatio=-ex1EffectRatio")]
    [InlineData(70013, "ex1EffectRatio=ex1EffectRatio addRatio=addRatio")]
    [InlineData(70014, "ex1Probability=ex1Probability ex1EffectRatio=0")]
    [InlineData(70015, "probability=0 addRatio=addRatio ex1EffectRatio=ex1EffectRatio count=0 interval=5 skillStartTime=-1")]
    [InlineData(70016, "ex1EffectRatio=ex1EffectRatio addShootMultiply=addValue")]
    [InlineData(70017, "probability=0 addRatio=addRatio ex1EffectRatio=ex1EffectRatio count=0 interval=5 skillStartTime=-1")]
    [InlineData(70018, "ex1EffectRatio=ex1EffectRatio addRatio=addRatio")]
    [InlineData(70019, "ex1EffectRatio=ex1EffectRatio")]
    [InlineData(70020, "ex1EffectRatio=ex1EffectRatio")]
    [InlineData(70021, "ex1EffectRatio=ex1EffectRatio addRatio=addRatio")]
    [InlineData(70022, "ex1EffectRatio=-ex1EffectRatio addInterceptMultiply=addValue")]
    [InlineData(70023, "ex1EffectRatio=-ex1EffectRatio addCommandingMultiply=addValue")]
    [InlineData(70024, "ex1EffectRatio=ex1EffectRatio addRatio=addRatio extraAddConfig=addValue")]
    [InlineData(70025, "ex1EffectRatio=-ex1EffectRatio addCommandingMultiply=addValue")]
    [InlineData(810017, "ex1Probability=ex1Probability addSaveMultiply=addValue")]
    [InlineData(810018, "ex1EffectRatio=ex1EffectRatio durationConfig=2*ex2EffectRatio")]
    public void Fields_ComeFromTheirColumns(int id, string spec)
    {
        var skill = SkillMoment.Build(id);
        // Items are separated by exactly one blank. A double blank would yield an empty item
        // without an equals sign, and the slicing below would throw.
        foreach (var item in spec.Split(' '))
        {
            // The text before the equals sign is the skill's member, the text after it the
            // expected value. The two names often differ, as in addShootMultiply=addValue.
            var (field, expected) = (item[..item.IndexOf('=')], item[(item.IndexOf('=') + 1)..]);
            // The tolerance absorbs float rounding but is far smaller than a hundredth, the step
            // between two neighbouring column values. The message carries the id and field because
            // one theory row checks several fields.
            Assert.True(Math.Abs(Expected(expected) - Number(skill, field)) < 1e-6, id + " " + field + " is " + Number(skill, field) + ", not " + expected);
        }
    }

    /// <summary>
    /// A row names a skill, the member that holds the template, and a spec of tokens. For remark,
    /// persistent, buffType and duration a missing token is itself an expectation: null, false, 0
    /// and 0. For ends, orig and value a missing token means that nothing is compared. So 840005
    /// expects no remark, a non-persistent buff of type 1 lasting 30, the shared TimeIsUp condition
    /// and a value equal to the skill's subRatio, which is -0.17.
    /// </summary>
    [Theory]
    [InlineData(10001, "buff", "ends=AtTheShotOrOnDefence value=none")]
    [InlineData(10002, "buff", "remark=base ends=AtTheShotOrOnDefence value=none")]
    [InlineData(10003, "buff", "ends=AtTheShotOrOnDefence value=none")]
    [InlineData(10004, "buff", "ends=WhenBallLost value=addRatio")]
    [InlineData(10005, "buff", "remark=baseBuff ends=WhenBallLost value=addRatio")]
    [InlineData(10006, "buff", "remark=ignoreCannotAddBuffDebuff persistent ends=ForTheMatch value=addRatio")]
    [InlineData(10009, "buff", "remark=ignoreCannotAddBuffDebuff persistent ends=ForTheMatch value=addRatio")]
    [InlineData(10010, "selfBuff", "remark=ignoreCannotAddBuffDebuff persistent ends=ForTheMatch value=selfAddRatio")]
    [InlineData(10010, "passTargetBuff", "persistent ends=ForTheMatch")]
    [InlineData(10011, "buff", "ends=AfterOneTick value=none")]
    [InlineData(10011, "afterSuccessBuff", "ends=OnDefence value=addRatio")]
    [InlineData(10012, "buff", "ends=WhenBallLost value=none")]
    [InlineData(10013, "buff", "remark=base ends=WhenBallLost value=none")]
    [InlineData(10014, "buff", "remark=base ends=WhenBallLost value=none")]
    [InlineData(10015, "buff", "remark=base ends=WhenBallLost value=none")]
    [InlineData(10017, "buff", "ends=AfterOneTick value=addRatio")]
    [InlineData(10018, "buff", "ends=AfterOneTick value=none")]
    [InlineData(10019, "buff", "ends=AfterOneTick value=none")]
    [InlineData(10020, "buff", "ends=OnAttack")]
    [InlineData(10021, "buff", "remark=base buffType=1 ends=OnDefence value=addRatio")]
    [InlineData(10022, "buff", "ends=OnDefence value=addRatio")]
    [InlineData(10023, "buff", "remark=base ends=OnDefence value=addRatio")]
    [InlineData(10024, "buff", "ends=WhenBallLost value=none")]
    [InlineData(10027, "buff", "ends=AtTheShotOrOnDefence value=none")]
    [InlineData(10028, "buff", "ends=AfterOneTick value=none")]
    [InlineData(10029, "buff", "remark=base buffType=1 persistent ends=OnlyWhenRemoved value=addRatio")]
    [InlineData(10029, "blockBuff", "remark=base buffType=1 persistent ends=OnlyWhenRemoved value=0.5*addRatio")]
    [InlineData(10030, "buff", "remark=base ends=AfterOneTick value=none")]
    [InlineData(10031, "buff", "ends=WhenBallFree value=none")]
    [InlineData(10032, "buff", "ends=AfterOneTick value=none")]
    [InlineData(10033, "buff", "ends=WhenBallLost value=none")]
    [InlineData(40001, "buff", "ends=AtTheShotOrOnDefence value=none")]
    [InlineData(40002, "buff", "ends=AfterOneTick value=none")]
    [InlineData(40003, "buff", "ends=AfterOneTick value=none")]
    [InlineData(40005, "buff", "persistent")]
    [InlineData(40006, "buff", "ends=OnAttack value=addRatio")]
    [InlineData(40007, "buff", "remark=ignoreCannotAddBuffDebuff persistent ends=ForTheMatch value=addRatio")]
    [InlineData(40008, "buff", "ends=OnAttack value=addRatio")]
    [InlineData(40009, "debuff", "remark=cannotAddBuff buffType=1 ends=OnDefence value=subRatio")]
    [InlineData(40010, "debuff", "remark=cannotAddBuff buffType=1 ends=OnAttack value=subRatio")]
    [InlineData(40011, "chargeTrumpetBuff", "ends=OnDefence value=addRatio orig=ChargeTrumpet")]
    [InlineData(40011, "metronomeBuff", "ends=OnDefence value=addRatio orig=Metronome")]
    [InlineData(40011, "fightTogetherBuff", "ends=OnAttack value=addRatio orig=FightTogether")]
    [InlineData(40012, "buff", "ends=AfterOneTick value=addRatio")]
    [InlineData(40013, "buff", "ends=AtTheShot value=none")]
    [InlineData(40014, "buff", "persistent ends=ForTheMatch value=addRatio")]
    [InlineData(40015, "buff", "ends=AfterOneTick value=addRatio")]
    [InlineData(40023, "buff", "ends=OnAttack value=addRatio")]
    [InlineData(840001, "buff", "remark=base buffType=1 persistent ends=OnlyWhenRemoved value=ex2EffectRatio")]
    [InlineData(840001, "exa1Debuff", "remark=mark buffType=2 persistent ends=AtCasterSideGoal value=none")]
    [InlineData(840002, "exa2Debuff", "remark=mark buffType=2 persistent ends=AtCasterSideGoal value=none")]
    [InlineData(840003, "debuff", "buffType=1 ends=OnCasterDefence value=subRatio")]
    [InlineData(840003, "ex1Debuff", "buffType=1 persistent ends=OnlyWhenRemoved value=addRatio")]
    [InlineData(840004, "debuff", "buffType=1 persistent ends=WhenCasterSideNotLevel value=subRatio")]
    [InlineData(840004, "buff", "persistent ends=WhenCasterSideNotLeading value=addRatio")]
    [InlineData(840005, "debuff", "buffType=1 duration=30 ends=TimeIsUp value=subRatio")]
    [InlineData(840006, "buff", "remark=self persistent ends=OnlyWhenRemoved value=addRatio")]
    [InlineData(840006, "ex1Buff", "remark=friend duration=40 ends=TimeIsUp value=addRatio")]
    [InlineData(840007, "ex1Debuff", "duration=40 ends=TimeIsUp value=ex1EffectRatio")]
    [InlineData(840008, "ex1Buff", "duration=40 ends=TimeIsUp value=ex1EffectRatio")]
    [InlineData(810035, "buff", "remark=base persistent ends=ForTheMatch value=addRatio")]
    [InlineData(810035, "selfBuff", "remark=self persistent ends=ForTheMatch value=addValue")]
    [InlineData(810035, "friendBuff", "remark=friend persistent ends=ForTheMatch value=ex1EffectRatio")]
    [InlineData(810037, "buff", "remark=base persistent ends=ForTheMatch value=addRatio")]
    [InlineData(810037, "ex1AttackBuff", "ends=OnDefence value=addValue")]
    [InlineData(810037, "ex1DefendBuff", "ends=OnAttack value=addValue")]
    [InlineData(810037, "debuff", "remark=debuff buffType=1 duration=30 ends=TimeIsUp value=ex1EffectRatio")]
    [InlineData(810037, "ex1Debuff", "remark=ex1Debuff buffType=1 persistent ends=ForTheMatch value=ex1EffectRatio")]
    [InlineData(810034, "buff", "persistent ends=OnDefence value=addRatio")]
    [InlineData(810034, "teamLeaderBuff", "ends=OnDefence value=teamLeaderAddRatio")]
    [InlineData(810034, "ex1Buff", "duration=30 ends=TimeIsUp value=ex1EffectRatio")]
    [InlineData(810034, "ex1Debuff", "duration=30 ends=TimeIsUp value=ex2EffectRatio")]
    [InlineData(810038, "buff", "persistent ends=ForTheMatch value=addRatio")]
    [InlineData(810038, "selfBuff", "ends=AtTheShotOrOnDefence value=none")]
    [InlineData(810038, "ex1Buff", "remark=mark persistent duration=30 ends=TimeIsUp value=ex1EffectRatio")]
    [InlineData(810027, "buff", "persistent ends=ForTheMatch value=addRatio")]
    [InlineData(810027, "exa1Debuff", "ends=OnCasterDefence value=ex1EffectRatio")]
    [InlineData(810027, "exa2Debuff", "persistent ends=ForTheMatch value=ex2EffectRatio")]
    [InlineData(810033, "ex1Buff", "remark=ignoreCannotAddBuffDebuff persistent ends=OnlyWhenRemoved value=none")]
    [InlineData(810028, "selfBuff", "persistent ends=ForTheMatch value=addValue")]
    [InlineData(810028, "afterSuccessBuff", "duration=30 ends=TimeIsUp value=ex2EffectRatio")]
    [InlineData(810012, "ex1MarkedBuff", "buffType=2 ends=OnCasterDefence value=none")]
    [InlineData(810022, "ex1Debuff", "persistent ends=AtCasterSideGoal value=ex2EffectRatio")]
    [InlineData(810020, "ex1Debuff", "remark=mark duration=2*ex2EffectRatio ends=TimeIsUp value=none")]
    [InlineData(810020, "ex1Buff", "ends=OnAttack value=ex1EffectRatio")]
    [InlineData(810026, "ex1Buff", "duration=20 ends=TimeIsUp value=ex1EffectRatio")]
    [InlineData(810026, "ex1Debuff", "duration=20 ends=TimeIsUp value=ex2EffectRatio")]
    [InlineData(810029, "ex1Buff", "duration=20 ends=TimeIsUp value=ex1EffectRatio")]
    [InlineData(810029, "exa2Debuff", "remark=mark persistent ends=ForTheMatch value=none")]
    [InlineData(810031, "ex1Debuff", "remark=cannotAddBuff buffType=1 ends=OnDefence value=ex1EffectRatio")]
    [InlineData(810036, "ex1Debuff", "remark=resetTime buffType=1 duration=30 ends=TimeIsUp value=ex1EffectRatio")]
    [InlineData(810024, "ex1BuffSign", "remark=buffSign ends=WhenBallLost value=none")]
    [InlineData(810024, "ex1Buff", "persistent ends=OnlyWhenRemoved value=ex1EffectRatio")]
    [InlineData(810030, "ex1Debuff", "remark=cannotAddBuff buffType=1 duration=30 ends=TimeIsUp value=none")]
    [InlineData(810030, "ex1BaseBuff", "remark=ignoreCannotAddBuffDebuff persistent ends=OnlyWhenRemoved value=ex1EffectRatio")]
    [InlineData(60001, "ex1Buff", "remark=debuffBlocked duration=2*ex1EffectRatio ends=TimeIsUp value=none")]
    [InlineData(60003, "ex1Debuff", "remark=mark duration=2*ex2EffectRatio ends=TimeIsUp value=ex1EffectRatio")]
    [InlineData(60004, "ex1Buff", "remark=mark persistent duration=2*ex1EffectRatio ends=TimeIsUp value=none")]
    [InlineData(70002, "ex1Debuff", "buffType=1 duration=60 ends=TimeIsUp value=-breakThroughRate")]
    [InlineData(70004, "ex1MarkedBuff", "buffType=2 ends=OnCasterDefence value=none")]
    [InlineData(70009, "ex1BuffGoal", "remark=mark persistent duration=30 ends=TimeIsUp value=none")]
    [InlineData(70009, "ex1BuffSave", "remark=mark persistent duration=30 ends=TimeIsUp value=none")]
    [InlineData(70010, "ex1BuffSign", "remark=buffSign ends=WhenBallLost value=none")]
    [InlineData(70010, "ex1Buff", "persistent ends=OnlyWhenRemoved value=ex1EffectRatio")]
    [InlineData(70011, "ex1Debuff", "remark=canNotDefend duration=2*ex1EffectRatio ends=TimeIsUp value=none")]
    [InlineData(70012, "ex1Debuff", "persistent ends=AtCasterSideGoal value=subRatio")]
    [InlineData(70013, "buffSign", "remark=buffSign persistent ends=OnlyWhenRemoved value=ex1EffectRatio")]
    [InlineData(70014, "ex1Debuff", "remark=mark duration=2*ex1EffectRatio ends=TimeIsUp value=ex1EffectRatio")]
    [InlineData(70015, "buff", "remark=debuffBlocked persistent ends=ForTheMatch value=none")]
    [InlineData(70017, "buff", "remark=debuffBlocked persistent ends=ForTheMatch value=none")]
    [InlineData(70018, "buff", "ends=AfterOneTick value=none")]
    [InlineData(70020, "ex1Buff", "remark=ex1Buff ends=OnDefence value=ex1EffectRatio")]
    [InlineData(70021, "ex1Buff", "duration=2*ex2EffectRatio ends=TimeIsUp value=ex1EffectRatio")]
    [InlineData(70022, "ex1Debuff", "ends=OnCasterAttack value=ex1EffectRatio")]
    [InlineData(70023, "ex1Buff", "duration=20 ends=TimeIsUp value=ex1EffectRatio")]
    [InlineData(70024, "ex1Debuff", "ends=OnCasterAttack")]
    [InlineData(810018, "ex1Buff", "duration=2*ex2EffectRatio ends=TimeIsUp value=ex1EffectRatio")]
    public void Templates_CarryTheirRemarkKindTimeConditionAndValue(int id, string slot, string spec)
    {
        // The moment is needed only for its two players, who are passed to the template's value
        // function further down.
        var m = new SkillMoment();
        var skill = SkillMoment.Build(id);
        // The slot is read by name because templates sit in differently named members, such as
        // buff, ex1Debuff or passTargetBuff.
        var template = (Buff?)SkillMembers.Read(skill, slot);
        Assert.NotNull(template);
        // A template must point back to the skill that made it, and to this very instance and not
        // to another one with the same id.
        Assert.Same(skill, template.skill);
        // This holds for each row, including those without an ends token such as 40005, so a
        // template can never be left without a rule for its removal.
        Assert.NotNull(template.removalCondition);
        var tokens = spec.Split(' ');
        // Returns the text after "key=", or null if no token starts that way. The equals sign is
        // part of the comparison, so a key cannot match a longer word that merely begins with it.
        string? Token(string key) => tokens.FirstOrDefault(t => t.StartsWith(key + "=", StringComparison.Ordinal))?[(key.Length + 1)..];
        // With no remark token both sides are null, so an unexpected remark fails as well.
        Assert.Equal(Token("remark"), template.remark);
        // This token is a bare word without a value, so it is searched for as a whole and not
        // through Token.
        Assert.Equal(tokens.Contains("persistent"), template.persistent);
        Assert.Equal(int.Parse(Token("buffType") ?? "0"), template.buffType);
        // The duration goes through Expected and may be a number such as 30 or a form such as
        // 2*ex2EffectRatio, which is twice the raw column.
        Assert.Equal(Expected(Token("duration") ?? "0"), template.duration, 5);
        // End conditions are shared static fields of BuffEnds, found by name and compared by
        // reference. A separate function that behaves the same would fail here, and a misspelt
        // name fails with a null reference.
        if (Token("ends") is { } ends)
            Assert.Same(typeof(BuffEnds).GetField(ends)!.GetValue(null), template.removalCondition);
        // Only the three templates of 40011 name an original class, one each for the trumpet, the
        // metronome and the rally it answers.
        if (Token("orig") is { } orig)
            Assert.Equal(Enum.Parse<SkillType>(orig), template.originalSkillClass);
        // There are three cases: no token leaves the value open, "none" demands that no value
        // function exists, and any other text names the number the function must return.
        switch (Token("value"))
        {
            case null:
                break;
            case "none":
                // A buff without a ratio has no function at all, which differs from one that
                // returns 0.
                Assert.Null(template.abilitiesAddRatio);
                break;
            case var value:
                Assert.NotNull(template.abilitiesAddRatio);
                // The value is not stored but computed by a function of two players, so it has to
                // be called to be checked.
                float shown = template.abilitiesAddRatio(m.A(1), m.D(1));
                // The name here is a field of the skill and not a column, so its sign is already
                // applied. For the blockBuff of 10029 the field addRatio is -0.17 and the prefix
                // 0.5* makes it -0.085. A leading minus negates the field, as the debuff of 70002
                // needs for breakThroughRate.
                float want = value.StartsWith("0.5*") ? 0.5f * Number(skill, value[4..])
                    : value.StartsWith('-') ? -Number(skill, value[1..]) : Number(skill, value);
                Assert.Equal(want, shown, 5);
                break;
        }
    }

    /// <summary>
    /// In the row addRatio is 17 and addValue is 23, so the number in a tip tells which of the two
    /// the skill shows. For 10011 it is 23, although the skill also has an addRatio; for 10021 it
    /// is -17 because that ratio is negated. The text before the number names attack, defence,
    /// both, or all attributes.
    /// </summary>
    [Theory]
    [InlineData(10001, "进攻+23%")]
    [InlineData(10002, "进攻+23%")]
    [InlineData(10004, "进攻+23%")]
    [InlineData(10005, "全属性+23%")]
    [InlineData(10006, "全属性+17%")]
    [InlineData(10010, "全属性+17%")]
    [InlineData(10011, "进攻+23%")]
    [InlineData(10013, "攻防+23%")]
    [InlineData(10016, "防守+23%")]
    [InlineData(10017, "防守+23%")]
    [InlineData(10021, "全属性-17%")]
    [InlineData(10022, "全属性+17%")]
    [InlineData(10023, "全属性+17%")]
    [InlineData(10028, "")]
    [InlineData(10029, "")]
    [InlineData(10030, "")]
    [InlineData(10031, "防守+23%")]
    [InlineData(40001, "进攻+23%")]
    [InlineData(40002, "防守+23%")]
    [InlineData(40004, null)]
    [InlineData(40005, "")]
    [InlineData(40006, "全属性+17%")]
    [InlineData(40007, "全属性+17%")]
    [InlineData(40008, null)]
    [InlineData(40009, "")]
    [InlineData(40011, "")]
    [InlineData(40012, "")]
    [InlineData(40013, "全属性+17%")]
    [InlineData(40023, null)]
    [InlineData(40025, "防守+23%")]
    [InlineData(840001, "")]
    [InlineData(840003, null)]
    [InlineData(840005, null)]
    [InlineData(840006, "全属性+17%")]
    [InlineData(840007, "全属性+23%")]
    [InlineData(810035, null)]
    [InlineData(810037, "全属性+17%")]
    [InlineData(810034, "全属性+23%")]
    [InlineData(810038, "全属性+17%")]
    [InlineData(810027, "全属性+17%")]
    [InlineData(810028, "全属性+23%")]
    public void Tip_ShowsTheRowsWholePercentage(int id, string? tip)
    {
        var m = new SkillMoment();
        var skill = SkillMoment.Build(id);
        // The call is conditional, so a skill without a tip function gives null. An expected empty
        // string is stricter: the function has to exist and return an empty text.
        Assert.Equal(tip, skill.getTip?.Invoke(m.A(1)));
    }

    [Fact]
    public void CountingTips_ShowTheRatioTimesTheStacks_AndCatenaccioTheOwnersOfTheViewersSide()
    {
        var m = new SkillMoment();
        var stacks = SkillMoment.Build(40014);
        // The count is set by hand in place of playing the minutes. The tip multiplies it with the
        // ratio at the moment of the call: 17 times 3 is 51, and 17 times 2 for the next skill is
        // 34.
        stacks.count = 3;
        Assert.Equal("全属性+51%", stacks.getTip!(m.A(1)));
        var trailing = SkillMoment.Build(70015);
        trailing.count = 2;
        Assert.Equal("全属性+34%", trailing.getTip!(m.A(1)));

        // Three owners on the viewer's side: 17 + 23 × 2.
        var lock1 = SkillMoment.Build(10020);
        // The skill is given to nobody here. Its tip takes the number of owners from the side of
        // the player passed in, so the same skill can show another figure to a viewer from the
        // other side.
        m.Defense.catenaccioCount = 3;
        Assert.Equal("全属性+63%", lock1.getTip!(m.D(1)));
    }

    [Fact]
    public void LongShot_IsAHeavyGunnerWithoutARow()
    {
        var shot = SkillConfig.CreateSkillLongShot();
        // With no table row behind it, the id, alias and level come from the creating method
        // itself, and the level stays 0.
        Assert.Equal(("00005", "SkillLongShot", 0), (shot.id, shot.alias, shot.level));
        // It has HeavyGunner as its superclass and a subclass of its own, so code can address it
        // either as part of the family or alone.
        Assert.Equal((SkillType.HeavyGunner, SkillType.SkillLongShot), (shot.superClass, shot.subClass));
        Assert.Equal(0.2f, shot.probability);
        Assert.Equal(0.1f, shot.abilitiesSumMultiply);
        Assert.Equal(("baseBuff", 2), (shot.buff!.remark, shot.buff.buffType));
        // The absence of a tip function means that callers must test getTip before using it, as
        // Tip_ShowsTheRowsWholePercentage does.
        Assert.Null(shot.getTip);
    }

    /// <summary>
    /// Expected values are read from one row built for id 1 and used for all skills. That works
    /// only while the columns named in the specs hold the same values whatever id is passed to Row.
    /// The helpers only read it, so sharing it between tests is harmless.
    /// </summary>
    private static readonly SkillLevelData Columns = SkillMoment.Row(1);

    /// <summary>
    /// Turns the right-hand side of a spec into a number. The forms are tried in order: a literal,
    /// twice a raw column, a negated column and a plain column. For example addValue gives 0.23,
    /// -addRatio gives -0.17 and 2*addRatio would give 34.
    /// </summary>
    private static float Expected(string spec)
    {
        // The literal has to be tried first: -1 also starts with a minus and would otherwise be
        // looked up as a column called 1. The invariant culture keeps the result independent of
        // the machine's decimal separator.
        if (float.TryParse(spec, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float n))
            return n;
        // The factors 0.01 and 100 cancel out apart from float rounding, which leaves twice the
        // raw column.
        if (spec.StartsWith("2*", StringComparison.Ordinal))
            return Raw(spec[2..]) * 0.01f * 100f * 2f;
        if (spec.StartsWith('-'))
            return -(Raw(spec[1..]) * 0.01f);
        // Columns hold whole percentages while skills work with fractions, hence the hundredth.
        return Raw(spec) * 0.01f;
    }

    /// <summary>
    /// The column must be a public int field of SkillLevelData. A misspelt name ends in a null
    /// reference, and a field of another type fails at the cast.
    /// </summary>
    private static int Raw(string column) => (int)typeof(SkillLevelData).GetField(column)!.GetValue(Columns)!;

    private static float Number(Skill skill, string field)
    {
        // Convert accepts int members such as count as well as float ones, so one helper serves
        // both. It turns a null value into 0, so a member that is null would satisfy a spec that
        // expects 0.
        return Convert.ToSingle(SkillMembers.Read(skill, field), System.Globalization.CultureInfo.InvariantCulture);
    }
}
