/*
 * Pins the lookup results and sizes of the AI configuration tables, and how skill ids match skill
 * types.
 */
namespace Engine.Tests.Players;

public class AIConfigTests
{
    /// <summary>
    /// A band includes its upper bound: 50000 still gives 1.0, while 50002 falls into the next band
    /// at 1.05. Negative values take the first multiplier, and huge ones stay at 1.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.0f)]
    [InlineData(-5f, 1.0f)]
    [InlineData(50000f, 1.0f)]
    [InlineData(50002f, 1.05f)]
    [InlineData(1500000f, 1.48f)]
    [InlineData(1600000f, 1.5f)]
    [InlineData(9e9f, 1.5f)]
    public void ContestBands_MaxInclusive_Tolerant(float value, float expected) =>
        Assert.Equal(expected, AIConfig.getValMinMaxMultiplier(value, AIConfig.valMinMaxes1));

    [Fact]
    public void Tables_HaveTheirSizes()
    {
        Assert.Equal(12, AIConfig.valMinMaxes1.Length);
        Assert.Equal(13, AIConfig.valMinMaxes2.Length);
        Assert.Equal(new[] { "D05", "E05", "E07", "F03" }, AIConfig.penaltyShootOutEffectiveSkillIds);
    }

    [Fact]
    public void SkillIdCorrespondence_EmptyOrUnknownIdMatchesNoRealType()
    {
        Assert.False(AIConfig.isSkillIdCorrespondSkill("", Vantor.Engine.SkillType.ThroughBall));
        Assert.False(AIConfig.isSkillIdCorrespondSkill(null, Vantor.Engine.SkillType.HeavyGunner));
        // An empty id does match None.
        Assert.True(AIConfig.isSkillIdCorrespondSkill("", Vantor.Engine.SkillType.None));
    }
}
