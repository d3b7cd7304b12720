namespace Vantor.Engine;

/// <summary>Coach skill 50017: the skill 50008 under its own id, row and type.</summary>
public class Skill50017 : Skill50008
{
    public Skill50017(SkillLevelData row)
        : base(row)
    {
    }
}
