namespace Vantor.Engine;

/// <summary>A re-issue under the id 810019: the class of 70005.</summary>
public class Skill810019 : Skill70005
{
    public Skill810019(SkillLevelData row)
        : base(row)
    {
    }
}
