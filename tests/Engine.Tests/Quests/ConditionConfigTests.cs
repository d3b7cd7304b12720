/*
 * Pins down how table rows become match conditions, and how those conditions judge a match. Most
 * tests install in-memory tables through the static TableState, load or look up a config, create a
 * condition with a starting status, invoke its checkCondition on a fixture match, then read
 * result, count and status. Others hand a row object straight to CreateCondition, so the values
 * under test sit beside the assertions. The rest cover special starts, tutorial lookup and what
 * happens when a table is loaded late or is malformed.
 */
using Engine.Tests.Skills;
using Engine.Tests.Tables;

namespace Engine.Tests.Quests;

public class ConditionConfigTests
{
    /// <summary>
    /// Rows are keyed by id, and the tests refer to them by these numbers, so changing a row
    /// changes the cases that name it. Rows 11 to 15 walk mtype 1 to 5 under type 1. Rows 16 to 18
    /// hold mtype values outside that range, and 19 has a different type. Rows 15, 20 and 21 share
    /// mtype 5 and differ in subType and count, which separates the score rules.
    /// </summary>
    private const string Rows =
        "{\"11\":{\"id\":11,\"type\":1,\"mtype\":1,\"subType\":4,\"count\":2}," +
        "\"12\":{\"id\":12,\"type\":1,\"mtype\":2,\"subType\":3,\"count\":10}," +
        "\"13\":{\"id\":13,\"type\":1,\"mtype\":3,\"subType\":10005,\"count\":1}," +
        "\"14\":{\"id\":14,\"type\":1,\"mtype\":4,\"subType\":77,\"count\":1}," +
        "\"15\":{\"id\":15,\"type\":1,\"mtype\":5,\"subType\":3,\"count\":0}," +
        "\"16\":{\"id\":16,\"type\":1,\"mtype\":6}," +
        "\"17\":{\"id\":17,\"type\":1,\"mtype\":-1}," +
        "\"18\":{\"id\":18,\"type\":1,\"mtype\":0}," +
        "\"19\":{\"id\":19,\"type\":2,\"mtype\":9}," +
        "\"20\":{\"id\":20,\"type\":1,\"mtype\":5,\"subType\":3,\"count\":2}," +
        "\"21\":{\"id\":21,\"type\":1,\"mtype\":5,\"subType\":4,\"count\":1}}";

    /// <summary>
    /// The tables must be installed before ConditionConfig.Load runs, because the load reads
    /// whatever TableState holds at that moment.
    /// </summary>
    private static void Load()
    {
        TableState.Reset(new MemoryTables()
            .With(TableTexts.Condition, Rows)
            .With("Patch/data/SpecialData", "{\"q7\":{\"type\":4,\"startTime\":80,\"field\":1,\"ballX\":36,\"ballY\":-54,\"playerScore\":1,\"opponentScore\":0}}"));
        ConditionConfig.Load();
    }

    /// <summary>
    /// Type 1 with mtype 1 to 5 selects the matching numbered class. An mtype of 0, or type 2 as in
    /// row 19, yields the plain Condition, while 6 and -1 yield no object, so callers must handle
    /// null.
    /// </summary>
    [Theory]
    [InlineData(11, typeof(Condition1))]
    [InlineData(12, typeof(Condition2))]
    [InlineData(13, typeof(Condition3))]
    [InlineData(14, typeof(Condition4))]
    [InlineData(15, typeof(Condition5))]
    [InlineData(18, typeof(Condition))]
    [InlineData(19, typeof(Condition))]
    [InlineData(16, null)]
    [InlineData(17, null)]
    public void Factory_MakesTheClassOfTheKind(int id, Type? kind)
    {
        Load();

        var condition = ConditionConfig.CreateCondition(id, 1);

        // GetType compares the exact runtime class, so a subclass would not pass where the plain
        // Condition is expected. A null condition gives a null type, which matches the null cases.
        Assert.Equal(kind, condition?.GetType());
        // Only the plain Condition has no check delegate; the numbered classes must come with one
        // attached.
        if (condition is not null)
            Assert.Equal(kind == typeof(Condition), condition.checkCondition is null);
    }

    [Fact]
    public void UnknownId_GivesAPlainConditionThatKeepsItsStatus()
    {
        Load();
        var f = new SkillFixture();

        var condition = ConditionConfig.CreateCondition(555, 2)!;
        // The delegate is null for a plain condition, so the conditional call does nothing and the
        // starting status 2 survives.
        condition.checkCondition?.Invoke(f.Match);

        Assert.Equal((555, 0, 2, false, 0), (condition.id, condition.type, condition.status, condition.result, condition.count));
        Assert.Null(condition.checkCondition);
    }

    /// <summary>
    /// With subType 3 the score must be level and reach count: for count 2, 1-1 fails while 2-2 and
    /// 3-3 pass. With subType 4 and count 1, 3-0 passes but one away goal is enough to fail.
    /// </summary>
    [Theory]
    [InlineData(15, 0, 0, true)]
    [InlineData(15, 1, 1, true)]
    [InlineData(15, 1, 0, false)]
    [InlineData(20, 1, 1, false)]
    [InlineData(20, 2, 2, true)]
    [InlineData(20, 3, 3, true)]
    [InlineData(21, 3, 0, true)]
    [InlineData(21, 3, 1, false)]
    public void ScoreConditions(int id, int home, int away, bool met)
    {
        Load();
        var f = new SkillFixture();
        f.Home.score = home;
        f.Away.score = away;
        var condition = ConditionConfig.CreateCondition(id, 1)!;

        condition.checkCondition!(f.Match);

        Assert.Equal(met, condition.result);
        // Status moves from the starting 1 to 2 only when the condition is met.
        Assert.Equal(met ? 2 : 1, condition.status);
    }

    [Fact]
    public void SkillConditions_TakeTheKindOfTheSkillIdInTheirSubType()
    {
        Load();

        var goals = ConditionConfig.CreateCondition(13, 1)!;
        var casts = ConditionConfig.CreateCondition(14, 1)!;

        // The numeric subType is kept as a text skill id and also mapped to a skill kind; 77 has
        // no kind and falls back to None.
        Assert.Equal(("10005", SkillType.HeavyGunner), (goals.skillId, goals.skillSuperType));
        Assert.Equal(("77", SkillType.None), (casts.skillId, casts.skillSuperType));
        Assert.True(ConditionConfig.isSkillCondition(goals.mtype));
        Assert.False(ConditionConfig.isSkillCondition(5));
    }

    [Fact]
    public void CastCondition_CountsThePlayerSidesCastsOfItsKind()
    {
        Load();
        var f = new SkillFixture();
        var condition = new ConditionLevelData { id = 1, type = 1, mtype = 4, subType = 10011, count = 2 };
        var made = ConditionConfig.CreateCondition(condition, 1)!;
        f.Home.skillCountBySuperType[SkillType.BreakThrough] = 1;

        made.checkCondition!(f.Match);
        Assert.False(made.result);
        // The second check must give 2, not 1 + 2 = 3, so count is the current tally and repeated
        // checks do not accumulate.
        f.Home.skillCountBySuperType[SkillType.BreakThrough] = 2;
        made.checkCondition!(f.Match);

        Assert.Equal((true, 2, 2), (made.result, made.count, made.status));
    }

    [Fact]
    public void KindQuestions()
    {
        Load();
        var passes = ConditionConfig.CreateCondition(12, 1)!;
        var offside = ConditionConfig.CreateCondition(19, 1)!;

        Assert.True(ConditionConfig.isAthleteQuestCondition(passes));
        Assert.False(ConditionConfig.isAthleteQuestCondition(offside));
        Assert.True(ConditionConfig.isOffsideCondition(offside));
        Assert.Null(ConditionConfig.GetConditionRoles(""));
        Assert.Null(ConditionConfig.GetConditionRoles(null));
    }

    [Fact]
    public void SpecialStart_IsFoundByTheQuestKey()
    {
        Load();

        var special = ConditionConfig.GetSpecialData("q7")!;

        Assert.Equal((4, 80, 36, -54, 1, 0), (special.type, special.startTime, special.ballX, special.ballY, special.playerScore, special.opponentScore));
        // Repeated lookups return the same instance, so a change made through one reference shows
        // in the other.
        Assert.Same(special, ConditionConfig.GetSpecialData("q7"));
        Assert.Null(ConditionConfig.GetSpecialData("q8"));
    }

    [Fact]
    public void LookupBeforeTheHostLoaded_LoadsTheTableItself()
    {
        TableState.Reset(new MemoryTables().With(TableTexts.Condition, Rows));

        // No explicit load comes first; the lookup has to trigger it, after which IsLoad is true.
        Assert.Equal(4, ConditionConfig.GetConditionLevelData(11).subType);
        Assert.True(ConditionConfig.IsLoad);
    }

    [Fact]
    public void MalformedTable_FailsTheLoad_ButLookupsDuringAMatchGoOnAsEmpty()
    {
        TableState.Reset(new MemoryTables().With(TableTexts.Condition, "{\"11\":{\"id\":\"eleven\"}}"));

        // An explicit load reports the broken table by name, whereas later lookups do not throw: a
        // condition row comes back with type 0 and a special start as null.
        var e = Assert.Throws<TableLoadException>(ConditionConfig.Load);
        Assert.Equal(TableTexts.Condition, e.TableName);
        Assert.False(ConditionConfig.IsLoad);

        Assert.Equal(0, ConditionConfig.GetConditionLevelData(11).type);
        Assert.Null(ConditionConfig.GetSpecialData("q7"));
    }

    [Fact]
    public void Tutorial_IsFoundById_AndAMissingIdGivesNone()
    {
        TableState.Reset(new MemoryTables().With("Patch/data/GuideData",
            "{\"3\":{\"id\":3,\"seed\":99,\"steps\":[10,0,60],\"playerTactics\":[1,2,3,4],\"targetTactics\":[2,2,2,2]}}"));

        var guide = GuideConfig.GetGuideData(3)!;

        Assert.Equal((3, 99), (guide.id, guide.seed));
        Assert.Equal(new[] { 10f, 0f, 60f }, guide.steps);
        // A field absent from the row stays null rather than becoming an empty array.
        Assert.Null(guide.opponentTactics);
        Assert.Null(GuideConfig.GetGuideData(4));
    }

    [Fact]
    public void ConditionRoles_AreTheFormationsRoleGroups()
    {
        var made = ConditionConfig.CreateCondition(new ConditionLevelData { id = 9, type = 1, mtype = 2, subType = 3, roles = "CM", count = 5 }, 1)!;

        Assert.NotNull(made.conditionRoles);
        Assert.NotEmpty(made.conditionRoles!);
        Assert.Equal(FormationConfig.GetConditionRoles("CM"), made.conditionRoles);
    }

    /// <summary>
    /// The sign of distance picks the side of the limit. For shots of 8, 16 and 30, -16 keeps 8 and
    /// 16, so that limit is inclusive; 25 keeps only 30; 0 filters nothing.
    /// </summary>
    [Theory]
    [InlineData(-16, 2)]
    [InlineData(25, 1)]
    [InlineData(0, 3)]
    public void GoalWayCondition_FiltersByShotDistance(int distance, int counted)
    {
        var f = new SkillFixture();
        f.Home.initGoalCountByGoalWay();
        var headers = f.Home.goalWayCountByGoalWay[GoalWayType.header];
        foreach (float metres in new[] { 8f, 16f, 30f })
        {
            headers.infos.Add(new GoalWayInfo { role = 1, distance = metres });
            // The infos list and its count are separate, so both have to be updated to describe
            // the same goals.
            headers.count++;
        }
        var made = ConditionConfig.CreateCondition(new ConditionLevelData { id = 1, type = 1, mtype = 1, subType = 4, distance = distance, count = 2 }, 1)!;

        made.checkCondition!(f.Match);

        Assert.Equal(counted, made.count);
        Assert.Equal(counted >= 2, made.result);
    }

    [Fact]
    public void PassCondition_CountsOnlyPassesOfTheNamedRoleGroup()
    {
        var f = new SkillFixture();
        f.Home.initActionNormalCountByActionNormal();
        var passes = f.Home.actionNormalCountByActionNormal[ActionNormalType.Pass];
        var midfield = FormationConfig.GetConditionRoles("CM")!;
        // Finds the smallest role number outside the group, so the test does not depend on which
        // roles the group holds.
        int outside = 0;
        while (midfield.Contains(outside)) outside++;
        foreach (int role in new[] { midfield[0], outside, midfield[0], outside, outside })
        {
            passes.infos!.Add(role);
            passes.count++;
        }
        var made = ConditionConfig.CreateCondition(new ConditionLevelData { id = 2, type = 1, mtype = 2, subType = 3, roles = "CM", count = 2 }, 1)!;
        // Without roles every pass counts, giving 5, while the filtered condition sees only the
        // two midfield passes.
        var all = ConditionConfig.CreateCondition(new ConditionLevelData { id = 3, type = 1, mtype = 2, subType = 3, count = 5 }, 1)!;

        made.checkCondition!(f.Match);
        all.checkCondition!(f.Match);

        Assert.Equal((2, true), (made.count, made.result));
        Assert.Equal((5, true), (all.count, all.result));
    }
}
