namespace Vantor.Engine;

/// <summary>Team skill 20011: the opponents' defence weakened in the first half, the own side's attack in the second.</summary>
public class Skill20011 : HalvesSkill
{
    public Skill20011(SkillLevelData row)
        : base(row, TeamSkillParts.Defence, TeamSkillParts.Attack)
    {
    }
}
