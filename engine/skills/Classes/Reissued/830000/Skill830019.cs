namespace Vantor.Engine;

/// <summary>A re-issue under the id 830019: the class of 70005.</summary>
public class Skill830019 : Skill70005
{
    public Skill830019(SkillLevelData row)
        : base(row)
    {
    }
}
