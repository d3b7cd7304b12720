namespace Vantor.Engine;

/// <summary>CombatReadinessEx1: the keeper's readiness may stop a first-time shot off the ball outright.</summary>
public class Skill810017 : Skill10006
{
    public Skill810017(SkillLevelData row)
        : base(row)
    {
        ex1Probability = row.GetEx1Probability();
    }
}
