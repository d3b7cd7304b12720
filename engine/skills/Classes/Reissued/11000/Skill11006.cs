namespace Vantor.Engine;

/// <summary>CombatReadiness re-issued under the id 11006: the class of 10006.</summary>
public class Skill11006 : Skill10006
{
    public Skill11006(SkillLevelData row)
        : base(row)
    {
    }
}
