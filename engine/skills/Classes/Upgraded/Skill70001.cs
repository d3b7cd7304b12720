namespace Vantor.Engine;

/// <summary>CalmShootEx1 under the id 70001.</summary>
public class Skill70001 : CalmShootEx1
{
    public Skill70001(SkillLevelData row)
        : base(row)
    {
    }
}
