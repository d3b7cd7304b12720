namespace Vantor.Engine;

/// <summary>A re-issue under the id 820014: the class of 70025.</summary>
public class Skill820014 : Skill70025
{
    public Skill820014(SkillLevelData row)
        : base(row)
    {
    }
}
