namespace Vantor.Engine;

/// <summary>A re-issue under the id 820021: the class of 70013.</summary>
public class Skill820021 : Skill70013
{
    public Skill820021(SkillLevelData row)
        : base(row)
    {
    }
}
