namespace Vantor.Engine;

/// <summary>A re-issue under the id 830008: the class of 70015.</summary>
public class Skill830008 : Skill70015
{
    public Skill830008(SkillLevelData row)
        : base(row)
    {
    }
}
