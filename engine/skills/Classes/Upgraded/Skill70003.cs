namespace Vantor.Engine;

/// <summary>ChargeTrumpetEx1: a trumpet that may also cleanse the backs and the keeper of their debuffs.</summary>
public class Skill70003 : Skill10022
{
    public Skill70003(SkillLevelData row)
        : base(row)
    {
        ex1Probability = row.GetEx1Probability();
    }
}
