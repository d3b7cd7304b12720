namespace Vantor.Engine;

/// <summary>A re-issue under the id 810008: the class of 70015.</summary>
public class Skill810008 : Skill70015
{
    public Skill810008(SkillLevelData row)
        : base(row)
    {
    }
}
