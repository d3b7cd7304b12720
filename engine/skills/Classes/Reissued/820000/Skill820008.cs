namespace Vantor.Engine;

/// <summary>A re-issue under the id 820008: the class of 70015.</summary>
public class Skill820008 : Skill70015
{
    public Skill820008(SkillLevelData row)
        : base(row)
    {
    }
}
