namespace Vantor.Engine;

/// <summary>CrossLow re-issued under the id 12014: the class of 10014.</summary>
public class Skill12014 : Skill10014
{
    public Skill12014(SkillLevelData row)
        : base(row)
    {
    }
}
