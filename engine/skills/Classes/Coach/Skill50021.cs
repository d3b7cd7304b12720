namespace Vantor.Engine;

/// <summary>Coach skill 50021: the skill 50015 under its own id, row and type.</summary>
public class Skill50021 : Skill50015
{
    public Skill50021(SkillLevelData row)
        : base(row)
    {
    }
}
