namespace Vantor.Engine;

/// <summary>Team skill 20010: the opponents' attack weakened in the first half, the own side's defence in the second.</summary>
public class Skill20010 : HalvesSkill
{
    public Skill20010(SkillLevelData row)
        : base(row, TeamSkillParts.Attack, TeamSkillParts.Defence)
    {
    }
}
