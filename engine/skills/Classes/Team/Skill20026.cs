using static Vantor.Engine.TeamSkillParts;

namespace Vantor.Engine;

/// <summary>
/// Team skill 20026: the own side's attack climbs a step each match minute since the last goal of either side,
/// up to the row's effect value.
/// </summary>
public class Skill20026 : Skill
{
    public float skillStartTime = -1f;
    public float interval = 1f;
    public float tempInterval;

    public Skill20026(SkillLevelData row)
    {
        InitTeamSkill(row, coach: false);
        // The steps needed to reach the effect value, from the row's whole percentages. A row without a step
        // (an effect-more of 0) has no step to take: the skill is shown and stays at 0.
        maxCount = row.addMore > 0 ? (Math.Max(row.addValue, 0) + row.addMore - 1) / row.addMore : 0;
        count = 0;
        buff = NewTeamBuff(MatchLong, AbilityShare(Attack, () => MathF.Min(addValue, addMore * count)));
        firstEnterStage = team =>
        {
            if (!InFirstHalf(team))
                return;
            isTrigger = true;
            skillStartTime = Minute(team);
            Give(team, buff);
            addRatio = 0f;
            team.castTeamSkill(this, 1, 1, Attack, 0);
        };
        update = team =>
        {
            if (!isTrigger || count >= maxCount)
                return;
            int n = ElapsedSteps(team);
            if (n == count)
                return;
            team.setCachedAbilitiesDirty();
            count = n;
            addRatio = MathF.Min(addValue, addMore * n);
            team.castTeamSkill(this, 1, 0, Attack, 0);
        };
        // A goal of either side starts the climb again from nothing.
        onGoal = team =>
        {
            // The climb's share falls back with it: the side's abilities are worked out again.
            team.setCachedAbilitiesDirty();
            count = 0;
            addRatio = 0f;
            skillStartTime = Minute(team);
            team.castTeamSkill(this, 1, 0, Attack, 0);
        };
        specialEnterStage = team =>
        {
            skillStartTime = 0f;
            isTrigger = true;
            count = Math.Min(ElapsedSteps(team), maxCount);
            Give(team, buff);
            addRatio = MathF.Min(addValue, addMore * count);
            team.castTeamSkill(this, 1, 0, Attack, 0);
        };
        removeBuff = () => ReportRemoval(ownTeam!);
    }

    private int ElapsedSteps(Team team)
    {
        tempInterval = (Minute(team) - skillStartTime) / interval;
        return Steps(tempInterval);
    }
}
