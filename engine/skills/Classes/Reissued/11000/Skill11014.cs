namespace Vantor.Engine;

/// <summary>CrossLow re-issued under the id 11014: the class of 10014.</summary>
public class Skill11014 : Skill10014
{
    public Skill11014(SkillLevelData row)
        : base(row)
    {
    }
}
