namespace Engine.Tests.Skills;

/// <summary>
/// The skills that read the table's columns crosswise keep that mapping exactly: each row names the field, the
/// column it must come from, and how (the column × 0.01, or twice its raw value in seconds).
/// </summary>
public class CrosswiseColumnTests
{
    [Theory]
    // SensitiveReactionEx2: its chance is the ex1 effect column.
    [InlineData(70027, "ex1Probability", "ex1EffectRatio", false)]
    // BreakThroughEx1: the after-goal chance and the keeper's loss come from the ex2 columns.
    [InlineData(70002, "breakThroughInfluenceProbability", "ex2Probability", false)]
    [InlineData(70002, "breakThroughRate", "ex2EffectRatio", false)]
    [InlineData(810001, "breakThroughRate", "ex2EffectRatio", false)]
    // FlakTowerEx1.
    [InlineData(70008, "decreaseRate", "ex1EffectRatio", false)]
    [InlineData(70008, "shootInfluenceProbability", "ex2Probability", false)]
    [InlineData(70008, "shootInfluence", "ex2EffectRatio", false)]
    // PowerfulShootEx1: the goal chance and the save chance.
    [InlineData(70009, "ex1ProbabilityGoal", "ex1Probability", false)]
    [InlineData(70009, "ex1ProbabilitySave", "ex2Probability", false)]
    [InlineData(810002, "ex1ProbabilitySave", "ex2Probability", false)]
    // HeavyGunnerEx1 under both its ids and a re-issue.
    [InlineData(70004, "extraAbilitiesSumAddRatio", "ex1EffectRatio", false)]
    [InlineData(60002, "extraAbilitiesSumAddRatio", "ex1EffectRatio", false)]
    [InlineData(810004, "extraAbilitiesSumAddRatio", "ex1EffectRatio", false)]
    // Durations from the table, twice the raw column.
    [InlineData(60001, "durationConfig", "ex1EffectRatio", true)]
    [InlineData(60004, "durationConfig", "ex1EffectRatio", true)]
    [InlineData(70011, "durationConfig", "ex1EffectRatio", true)]
    [InlineData(70014, "durationConfig", "ex1EffectRatio", true)]
    [InlineData(60003, "durationConfig", "ex2EffectRatio", true)]
    [InlineData(70021, "durationConfig", "ex2EffectRatio", true)]
    [InlineData(810016, "durationConfig", "ex2EffectRatio", true)]
    [InlineData(810023, "durationConfig", "ex2EffectRatio", true)]
    [InlineData(810018, "durationConfig", "ex2EffectRatio", true)]
    // SkillHeavyGunnerEx2: its chance is the ex1 effect column, its effect the ex2 effect column.
    [InlineData(810024, "ex1Probability", "ex1EffectRatio", false)]
    [InlineData(810024, "ex1EffectRatio", "ex2EffectRatio", false)]
    [InlineData(820024, "ex1Probability", "ex1EffectRatio", false)]
    [InlineData(830024, "ex1EffectRatio", "ex2EffectRatio", false)]
    // HandingEx1 under every id: its chance is the ex2 probability column.
    [InlineData(810030, "ex1Probability", "ex2Probability", false)]
    [InlineData(60006, "ex1Probability", "ex2Probability", false)]
    [InlineData(70007, "ex1Probability", "ex2Probability", false)]
    // CalmShootEx2: the stored calm is the ex1 effect column.
    [InlineData(810012, "extraAbilitiesSumAddRatio", "ex1EffectRatio", false)]
    [InlineData(820012, "extraAbilitiesSumAddRatio", "ex1EffectRatio", false)]
    // SkillSlidingTackleEx2: its mark lasts twice the raw ex2 effect column.
    [InlineData(810020, "durationConfig", "ex2EffectRatio", true)]
    [InlineData(830020, "durationConfig", "ex2EffectRatio", true)]
    public void Field_ComesFromItsCrosswiseColumn(int id, string field, string column, bool twiceInSeconds)
    {
        // Every column differs from every other, and from the column a plain mapping would read.
        var row = SkillMoment.Row(id);
        int raw = (int)typeof(SkillLevelData).GetField(column)!.GetValue(row)!;
        float expected = twiceInSeconds ? raw * 0.01f * 100f * 2f : raw * 0.01f;

        var skill = SkillMoment.Build(row);
        float actual = (float)SkillMembers.Read(skill, field)!;

        Assert.Equal(expected, actual);
    }

    [Theory]
    [InlineData(15)]
    [InlineData(7)]
    [InlineData(33)]
    public void TableDurations_AreComputedInSinglePrecisionInTheirOrder(int raw)
    {
        var row = SkillMoment.Row(70011);
        row.ex1EffectRatio = raw;
        float expected = raw * 0.01f;
        expected *= 100f;
        expected *= 2f;

        Assert.Equal(expected, SkillMoment.Build(row).durationConfig);
    }
}
