namespace Vantor.Engine;

/// <summary>Coach skill 50018: the skill 50012 under its own id, row and type.</summary>
public class Skill50018 : Skill50012
{
    public Skill50018(SkillLevelData row)
        : base(row)
    {
    }
}
