namespace Vantor.Engine;

/// <summary>A re-issue under the id 830021: the class of 70013.</summary>
public class Skill830021 : Skill70013
{
    public Skill830021(SkillLevelData row)
        : base(row)
    {
    }
}
