namespace Vantor.Engine;

/// <summary>A re-issue under the id 830014: the class of 70025.</summary>
public class Skill830014 : Skill70025
{
    public Skill830014(SkillLevelData row)
        : base(row)
    {
    }
}
