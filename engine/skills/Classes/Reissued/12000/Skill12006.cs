namespace Vantor.Engine;

/// <summary>CombatReadiness re-issued under the id 12006: the class of 10006.</summary>
public class Skill12006 : Skill10006
{
    public Skill12006(SkillLevelData row)
        : base(row)
    {
    }
}
