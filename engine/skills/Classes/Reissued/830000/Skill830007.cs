namespace Vantor.Engine;

/// <summary>A re-issue under the id 830007: the class of 70013.</summary>
public class Skill830007 : Skill70013
{
    public Skill830007(SkillLevelData row)
        : base(row)
    {
    }
}
