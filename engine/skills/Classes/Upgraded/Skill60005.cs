namespace Vantor.Engine;

/// <summary>TeamSoulEx1: after each switch of roles he may shake off one kind of debuff.</summary>
public class Skill60005 : Skill40011
{
    public Skill60005(SkillLevelData row)
        : base(row)
    {
        ex1Probability = row.GetEx1Probability();
    }
}
