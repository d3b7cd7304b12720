namespace Vantor.Engine;

/// <summary>A re-issue under the id 820015: the class of 70005.</summary>
public class Skill820015 : Skill70005
{
    public Skill820015(SkillLevelData row)
        : base(row)
    {
    }
}
