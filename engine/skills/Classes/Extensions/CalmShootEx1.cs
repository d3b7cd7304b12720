namespace Vantor.Engine;

/// <summary>CalmShootEx1: a calm shot that slips past a blocking defender.</summary>
public class CalmShootEx1 : Skill10004
{
    public CalmShootEx1(SkillLevelData row)
        : base(row)
    {
        ex1Probability = row.GetEx1Probability();
        ex1EffectRatio = row.GetEx1EffectRatio();
    }
}
