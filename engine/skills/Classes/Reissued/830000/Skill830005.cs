namespace Vantor.Engine;

/// <summary>A re-issue under the id 830005: the class of 70006.</summary>
public class Skill830005 : Skill70006
{
    public Skill830005(SkillLevelData row)
        : base(row)
    {
    }
}
