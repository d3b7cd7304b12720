namespace Vantor.Engine;

/// <summary>A re-issue under the id 830002: the class of 70009.</summary>
public class Skill830002 : Skill70009
{
    public Skill830002(SkillLevelData row)
        : base(row)
    {
    }
}
