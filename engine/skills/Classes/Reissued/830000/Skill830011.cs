namespace Vantor.Engine;

/// <summary>A re-issue under the id 830011: the class of 70002.</summary>
public class Skill830011 : Skill70002
{
    public Skill830011(SkillLevelData row)
        : base(row)
    {
    }
}
