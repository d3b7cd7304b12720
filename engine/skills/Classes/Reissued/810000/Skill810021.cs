namespace Vantor.Engine;

/// <summary>A re-issue under the id 810021: the class of 70013.</summary>
public class Skill810021 : Skill70013
{
    public Skill810021(SkillLevelData row)
        : base(row)
    {
    }
}
