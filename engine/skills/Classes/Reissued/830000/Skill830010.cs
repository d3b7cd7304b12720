namespace Vantor.Engine;

/// <summary>A re-issue under the id 830010: the class of 70002.</summary>
public class Skill830010 : Skill70002
{
    public Skill830010(SkillLevelData row)
        : base(row)
    {
    }
}
