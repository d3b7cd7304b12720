using static Vantor.Engine.TeamSkillParts;

namespace Vantor.Engine;

/// <summary>
/// A coach skill that makes the keeper more likely to parry than to hold the shots of the own midfielders,
/// defenders and goalkeeper who carry its buff (50005, 50016, 50022): the shot estimate reads its
/// <see cref="Skill.bounceShootMuliply"/> from the shooter's first buff of its kind.
/// </summary>
public class ReboundSkill : Skill
{
    public List<int> roles;

    protected ReboundSkill(SkillLevelData row)
    {
        InitTeamSkill(row, coach: true);
        roles = FormationConfig.GetConditionRoles("M,D,GK") ?? new List<int>();
        bounceShootMuliply = addValue;
        buff = NewTeamBuff(MatchLong, share: null);
        firstEnterStage = team =>
        {
            if (InFirstHalf(team))
                Start(team, anim: 1);
        };
        specialEnterStage = team => Start(team, anim: 0);
        removeBuff = () => ReportRemoval(ownTeam!);
    }

    private void Start(Team team, int anim)
    {
        GiveToRoles(team, buff, roles);
        ownTeam = team;
        addRatio = addValue;
        team.castTeamSkill(this, 1, anim, Attack, 0);
    }
}
