namespace Vantor.Engine;

/// <summary>A re-issue under the id 90013: the class of 12015.</summary>
public class Skill90013 : Skill12015
{
    public Skill90013(SkillLevelData row)
        : base(row)
    {
    }
}
