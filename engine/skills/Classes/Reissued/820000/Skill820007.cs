namespace Vantor.Engine;

/// <summary>A re-issue under the id 820007: the class of 70013.</summary>
public class Skill820007 : Skill70013
{
    public Skill820007(SkillLevelData row)
        : base(row)
    {
    }
}
