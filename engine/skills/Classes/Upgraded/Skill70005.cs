namespace Vantor.Engine;

/// <summary>BlockOffEx1: his blocks may stop the shot outright.</summary>
public class Skill70005 : Skill10016
{
    public Skill70005(SkillLevelData row)
        : base(row)
    {
        ex1Probability = row.GetEx1Probability();
    }
}
