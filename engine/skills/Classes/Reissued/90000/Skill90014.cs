namespace Vantor.Engine;

/// <summary>A re-issue under the id 90014: the class of 12005.</summary>
public class Skill90014 : Skill12005
{
    public Skill90014(SkillLevelData row)
        : base(row)
    {
    }
}
