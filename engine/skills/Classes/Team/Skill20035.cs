using static Vantor.Engine.TeamSkillParts;

namespace Vantor.Engine;

/// <summary>Team skill 20035: the own side's attack climbs with each ground pass of the possession, up to ten; every swap starts it again.</summary>
public class Skill20035 : Skill
{
    public Skill20035(SkillLevelData row)
    {
        InitTeamSkill(row, coach: false);
        addMore = addValue;
        addValue = 0f;
        count = 0;
        buff = NewTeamBuff(MatchLong, AbilityShare(Attack, () => addValue + addMore * count));
        firstEnterStage = team =>
        {
            if (!InFirstHalf(team))
                return;
            Give(team, buff);
            Show(team, anim: 1);
        };
        specialEnterStage = team =>
        {
            Give(team, buff);
            Show(team, anim: 0);
        };
        onPassGround = team =>
        {
            if (count > 9)
                return;
            team.setCachedAbilitiesDirty();
            count++;
            Show(team, anim: 0);
        };
        // Won or lost, a new possession starts from nothing.
        onSwithRole = team =>
        {
            count = 0;
            team.setCachedAbilitiesDirty();
            Show(team, anim: 0);
        };
        removeBuff = () => ReportRemoval(ownTeam!);
    }

    private void Show(Team team, int anim)
    {
        addRatio = addValue + addMore * count;
        team.castTeamSkill(this, 1, anim, Attack, 0);
    }
}
