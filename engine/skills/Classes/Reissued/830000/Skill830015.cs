namespace Vantor.Engine;

/// <summary>A re-issue under the id 830015: the class of 70005.</summary>
public class Skill830015 : Skill70005
{
    public Skill830015(SkillLevelData row)
        : base(row)
    {
    }
}
