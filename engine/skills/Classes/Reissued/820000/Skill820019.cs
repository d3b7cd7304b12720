namespace Vantor.Engine;

/// <summary>A re-issue under the id 820019: the class of 70005.</summary>
public class Skill820019 : Skill70005
{
    public Skill820019(SkillLevelData row)
        : base(row)
    {
    }
}
