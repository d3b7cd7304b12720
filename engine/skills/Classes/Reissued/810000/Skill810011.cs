namespace Vantor.Engine;

/// <summary>A re-issue under the id 810011: the class of 70002.</summary>
public class Skill810011 : Skill70002
{
    public Skill810011(SkillLevelData row)
        : base(row)
    {
    }
}
