namespace Vantor.Engine;

/// <summary>Coach skill 50019: the skill 50013 under its own id, row and type.</summary>
public class Skill50019 : Skill50013
{
    public Skill50019(SkillLevelData row)
        : base(row)
    {
    }
}
