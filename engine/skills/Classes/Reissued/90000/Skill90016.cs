namespace Vantor.Engine;

/// <summary>A re-issue under the id 90016: the class of 12017.</summary>
public class Skill90016 : Skill12017
{
    public Skill90016(SkillLevelData row)
        : base(row)
    {
    }
}
