namespace Vantor.Engine;

/// <summary>A re-issue under the id 810015: the class of 70005.</summary>
public class Skill810015 : Skill70005
{
    public Skill810015(SkillLevelData row)
        : base(row)
    {
    }
}
