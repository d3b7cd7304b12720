/*
 * Puts one buff through a single updateBuff under a grid of removal conditions, remaining times,
 * caster states and stages, and compares the outcome with what the condition itself answers. Cases
 * feeds condition names to the theory, which looks up the factory in Conditions, sets up the
 * world, works out the expected answer by calling the delegate, and only then lets the player
 * tick.
 */
namespace Engine.Tests.Skills;

/// <summary>
/// The buff countdown answers the common removal conditions without calling them: it must end a buff exactly when
/// the condition itself says so, for each kind of condition, remaining time, caster and stage of the match.
/// </summary>
public class BuffEndTests
{
    /// <summary>
    /// Holds factories, so a case builds its condition when it runs; the string key is what travels
    /// through the theory data. A new entry is picked up by Cases without further change.
    /// </summary>
    private static readonly Dictionary<string, Func<Func<float, Player, Player, bool>?>> Conditions = new()
    {
        ["none"] = () => null,
        ["for the match"] = () => BuffEnds.ForTheMatch,
        ["only when removed"] = () => BuffEnds.OnlyWhenRemoved,
        ["time is up"] = () => BuffEnds.TimeIsUp,
        ["time is up, own delegate"] = () => Buff.TimeIsUp,
        ["team time up"] = () => TeamSkillParts.TimeUp,
        ["match long"] = () => TeamSkillParts.MatchLong,
        ["from the second half"] = () => TeamSkillParts.FromStage(AIConfig.Stage_SECOND_HALF_STAGE),
        ["match long or"] = () => TeamSkillParts.MatchLongOr(() => true),
        ["ball lost"] = () => BuffEnds.WhenBallLost,
        ["caster gone or time up"] = () => Buff.OrCasterGone(TeamSkillParts.TimeUp),
        ["caster gone or match long"] = () => Buff.OrCasterGone(TeamSkillParts.MatchLong),
        ["caster gone or from the second half"] = () => Buff.OrCasterGone(TeamSkillParts.FromStage(AIConfig.Stage_SECOND_HALF_STAGE)),
        ["caster gone or ball lost"] = () => Buff.OrCasterGone(BuffEnds.WhenBallLost),
        ["caster gone or never"] = () => Buff.OrCasterGone(BuffEnds.OnlyWhenRemoved),
    };

    /// <summary>
    /// Crosses 15 conditions with 4 times, 2 caster states and 3 stages, which gives 360 cases.
    /// </summary>
    public static TheoryData<string, float, bool, int> Cases()
    {
        var data = new TheoryData<string, float, bool, int>();
        foreach (var name in Conditions.Keys)
            foreach (float remaining in new[] { 1f, Constants.TIME_STEP, 0f, -1f })
                foreach (bool casterGone in new[] { false, true })
                    foreach (int stage in new[] { AIConfig.Stage_FIRST_HALF_STAGE, AIConfig.Stage_SECOND_HALF_STAGE, AIConfig.Stage_PENALTY_SHOOTOUT_STAGE })
                        data.Add(name, remaining, casterGone, stage);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Countdown_EndsTheBuff_ExactlyWhenItsConditionHolds(string condition, float remaining, bool casterGone, int stage)
    {
        var f = new SkillFixture();
        var owner = f.HomePlayer();
        var caster = f.HomePlayer(1);
        var skill = SkillFixture.Give(caster, SkillType.ChargeTrumpet, "10022", duration: 5f);
        skill.buff!.removalCondition = Conditions[condition]();
        var group = owner.addBuff(skill.buff, caster)!;
        // Overwrites the 5 seconds the template gave, so the tick starts from the case's own time.
        group.remainingTime = remaining;
        f.Match.stage = stage;
        if (casterGone)
            caster.onfieldId = 0;
        // The condition sees the time after the step: TIME_STEP becomes 0, while 0 and -1 stay as
        // they are.
        float after = remaining > 0f ? remaining - Constants.TIME_STEP : remaining;
        // Asked before the tick, in the same world the tick will read; a null condition counts as
        // never ending.
        bool expected = skill.buff.removalCondition?.Invoke(after, caster, owner) ?? false;

        owner.updateBuff();

        Assert.Equal(expected, group.toBeRemoved);
        Assert.Equal(expected, owner.outputEndBuffs.Contains(group));
    }
}
