namespace Vantor.Engine;

/// <summary>A re-issue under the id 830013: the class of 70006.</summary>
public class Skill830013 : Skill70006
{
    public Skill830013(SkillLevelData row)
        : base(row)
    {
    }
}
