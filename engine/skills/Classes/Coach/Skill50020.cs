namespace Vantor.Engine;

/// <summary>Coach skill 50020: the skill 50014 under its own id, row and type.</summary>
public class Skill50020 : Skill50014
{
    public Skill50020(SkillLevelData row)
        : base(row)
    {
    }
}
