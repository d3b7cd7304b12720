namespace Vantor.Engine;

/// <summary>Coach skill 50022: the skill 50016 under its own id, row and type.</summary>
public class Skill50022 : Skill50016
{
    public Skill50022(SkillLevelData row)
        : base(row)
    {
    }
}
