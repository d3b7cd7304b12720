/*
 * Checks both the values skills hold and the memory they take, since sharing and late creation
 * must not change what a reader sees. Values are set through reflection or initialisers and read
 * back, bit for bit where the sign of zero matters. Memory is judged by bytes allocated on the
 * current thread, with SkillBytes as the unit for one plain skill. Sharing is judged by reference:
 * two skills of one row must return the same tip and id objects. The tests that create skills from
 * rows load the content tables first.
 */
using TestSupport;
using Engine.Tests.Tables;

namespace Engine.Tests.Skills;

/// <summary>
/// How skills keep what they hold without building it for every skill of every match: the parts only a few families
/// fill, the values templates take from their skill, the tips and ids shared between matches, and list room taken
/// from a finished match.
/// </summary>
public class SkillStorageTests
{
    // ---- parts made on first use ----

    [Theory]
    [InlineData(nameof(Skill.addSaveMultiply))]
    [InlineData(nameof(Skill.ex2Probability))]
    [InlineData(nameof(Skill.breakThroughRate))]
    public void ARareValue_ReadsBackExactly_NoughtsOfBothSignsIncluded(string name)
    {
        // The names must be those of properties: GetProperty finds no field, so turning one of
        // them into a field breaks this test.
        var property = typeof(Skill).GetProperty(name)!;
        // Negative zero equals zero under ==, so a setter that skipped defaults by that comparison
        // would lose the sign. Epsilon is the smallest positive float and would vanish under any
        // rounding.
        foreach (float value in new[] { 0f, -0f, 0.25f, -1.5f, float.Epsilon })
        {
            var skill = new Skill();
            // A value never written reads as positive zero, whose bits are all 0; negative zero
            // would have its sign bit set and fail.
            Assert.Equal(0, BitConverter.SingleToInt32Bits((float)property.GetValue(skill)!));
            property.SetValue(skill, value);
            Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits((float)property.GetValue(skill)!));
        }
    }

    [Fact]
    public void RareValues_OfOnePart_KeepEachOther_AndAnEmptiedOneReadsNothing()
    {
        var skill = new Skill { maxCount = 3, influenceDistance = 2.5f, selfBuff = new Buff(), onGoal = _ => { } };
        skill.launchIndex = 7;
        // Clearing one value must not drop the others: maxCount, influenceDistance, launchIndex
        // and onGoal are still read back below.
        skill.selfBuff = null;

        Assert.Equal((3, 2.5f, 7), (skill.maxCount, skill.influenceDistance, skill.launchIndex));
        Assert.Null(skill.selfBuff);
        Assert.NotNull(skill.onGoal);
        // These two were never set, so they must read as null, whether or not other hooks of the
        // skill are in use.
        Assert.Null(skill.update);
        Assert.Null(skill.enterAttack);
    }

    [Fact]
    public void ASkillWithoutRareValues_TakesLessRoomThanOneWithThem()
    {
        // Built once before measuring, so that one-time costs of the class's first use do not
        // count towards the plain size.
        new Skill();
        long plain = SkillBytes();
        long noughts = ThreadAllocations.Measure(() =>
        {
            var rare = new Skill();
            rare.addSaveMultiply = 0f;
            rare.blockBuff = null;
            rare.onGoal = null;
        });

        // Writing the defaults makes no part; one field for every value would take over 600 bytes.
        Assert.Equal(plain, noughts);
        // The limit is loose on purpose of the comparison above: a small new field fits under it,
        // while a return to a field for every value does not.
        Assert.True(plain < 300, plain + " bytes");
    }

    // ---- values templates take from their skill ----

    [Theory]
    [InlineData(SkillValue.AddRatio, nameof(Skill.addRatio))]
    [InlineData(SkillValue.Ex1EffectRatio, nameof(Skill.ex1EffectRatio))]
    [InlineData(SkillValue.Ex2EffectRatio, nameof(Skill.ex2EffectRatio))]
    [InlineData(SkillValue.SubRatio, nameof(Skill.subRatio))]
    [InlineData(SkillValue.AddValue, nameof(Skill.addValue))]
    [InlineData(SkillValue.TeamLeaderAddRatio, nameof(Skill.teamLeaderAddRatio))]
    [InlineData(SkillValue.SelfAddRatio, nameof(Skill.selfAddRatio))]
    public void ATemplateTakingASkillValue_AppliesWhatTheSkillHoldsAtTheApplication(SkillValue value, string name)
    {
        var f = new SkillFixture();
        var owner = f.HomePlayer();
        // The skill serves only as the holder of the numbers; the template reads from it through
        // its skill and skillValue.
        var skill = SkillFixture.Give(owner, SkillType.ThroughBall, "10013");
        // Some of these values are plain fields and others are properties, so the setter is chosen
        // by whichever of the two the name finds.
        var set = typeof(Skill).GetField(name) is { } plain
            ? (Action<float>)(v => plain.SetValue(skill, v))
            : v => typeof(Skill).GetProperty(name)!.SetValue(skill, v);
        set(0.1f);
        // The template is made while the skill holds 0.1 and applied once it holds 0.35, so a
        // value copied at creation would show as 0.1.
        var template = new Buff { skill = skill, skillValue = value, removalCondition = Buff.TimeIsUp, duration = 5f };
        set(0.35f);

        owner.addBuff(template, owner);

        Assert.Equal(0.35f, owner.buffs.Single(b => b.type == template).value);
        Assert.Equal(value, template.skillValue);
        set(0.4f);
        // The hook reads the skill at every call: it gives 0.4 now, although the buff was applied
        // with 0.35.
        Assert.Equal(0.4f, template.abilitiesAddRatio!(owner, owner));
    }

    [Fact]
    public void AHookPutInPlace_ReplacesTheSkillValue_AndNoValueCountsAs0()
    {
        var f = new SkillFixture();
        var owner = f.HomePlayer();
        var skill = SkillFixture.Give(owner, SkillType.ThroughBall, "10013");
        skill.addRatio = 0.2f;
        var hooked = new Buff { skill = skill, skillValue = SkillValue.AddRatio, removalCondition = Buff.TimeIsUp, duration = 5f, remark = "a" };
        // Assigning the hook also resets skillValue to None, so the skill's 0.2 no longer plays a
        // part and 0.5 is applied.
        hooked.abilitiesAddRatio = (_, _) => 0.5f;
        var none = new Buff { skill = skill, removalCondition = Buff.TimeIsUp, duration = 5f, remark = "b" };

        owner.addBuff(hooked, owner);
        owner.addBuff(none, owner);

        Assert.Equal(SkillValue.None, hooked.skillValue);
        Assert.Null(none.abilitiesAddRatio);
        // The list is compared whole, so the owner must have had no buffs before, and the two
        // stand in the order they were added.
        Assert.Equal(new[] { 0.5f, 0f }, owner.buffs.Select(b => b.value));
    }

    // ---- shared between matches ----

    [Fact]
    public void SkillsOfOneRow_ShareTheirTipAndIdText_AndOtherPercentagesShowTheirOwn()
    {
        Assert.Empty(TableState.LoadContent().Problems);
        var first = SkillConfig.CreateSkill("10021", 1)!;
        var second = SkillConfig.CreateSkill("10021", 1)!;
        var other = SkillConfig.CreateSkill("10021", 5)!;

        // Compares references, not texts: an equal tip built anew for the second skill would fail.
        Assert.Same(first.getTip, second.getTip);
        Assert.Same(first.id, second.id);
        Assert.Equal("10021", first.id);
        var row1 = SkillConfig.GetSkillLevelDataById("10021", 1)!;
        var row5 = SkillConfig.GetSkillLevelDataById("10021", 5)!;
        // The tip is called with null because its text comes from the row's percentage alone.
        Assert.Equal("全属性-" + row1.addRatio + "%", first.getTip!(null!));
        // The content decides whether levels 1 and 5 have equal percentages, so the test asks for
        // a shared tip exactly when they do.
        Assert.Equal(row1.addRatio == row5.addRatio, ReferenceEquals(first.getTip, other.getTip));
        Assert.Equal("全属性-" + row5.addRatio + "%", other.getTip!(null!));
    }

    [Fact]
    public void ARowsIdText_FollowsAChangedId()
    {
        var row = new SkillLevelData { skillId = 10001 };
        // This first call matters: a text kept from it without regard to the id would still read
        // 10001 after the change.
        Assert.Equal("10001", row.GetSkillId());
        row.skillId = 10002;
        Assert.Equal("10002", row.GetSkillId());
    }

    [Fact]
    public void ASkillListOfTheNextMatchOnTheThread_GrowsInTheRoomTheLastOneGaveBack()
    {
        var skill = new Skill();
        var first = Reuse.NewLedger();
        // Enter returns the ledger that was active before, and Leave needs it to restore that one.
        // Only then is the room given back for the next list.
        var was = Reuse.Enter(first);
        var list = new SkillList();
        for (int i = 0; i < 10; i++)
            list.Add(skill);
        Reuse.Leave(was);
        Reuse.GiveBack(first);

        var second = Reuse.NewLedger();
        was = Reuse.Enter(second);
        var again = new SkillList();
        // Taken after the list itself is made, so only what the ten additions allocate is counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
            again.Add(i % 2 == 0 ? skill : new Skill());
        long built = GC.GetAllocatedBytesForCurrentThread() - before;
        long skills = 5 * SkillBytes();
        // Copied while the ledger is still active, because the list's room is given back below and
        // the checks come after that.
        var held = again.ToList();
        Reuse.Leave(was);
        Reuse.GiveBack(second);

        // Only the five new skills were built: the list's room came from the first match.
        Assert.Equal(skills, built);
        Assert.Equal(10, held.Count);
        Assert.All(held.Where((_, i) => i % 2 == 0), s => Assert.Same(skill, s));
        // The first match left the same skill in all ten places, so a stale entry would show up at
        // an odd index.
        Assert.All(held.Where((_, i) => i % 2 == 1), s => Assert.NotSame(skill, s));
    }

    /// <summary>
    /// Measured afresh instead of written as a number, so the sums above stay right when Skill
    /// gains or loses a field.
    /// </summary>
    private static long SkillBytes() => ThreadAllocations.Measure(() => new Skill());
}
