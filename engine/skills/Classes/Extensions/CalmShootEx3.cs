namespace Vantor.Engine;

/// <summary>CalmShootEx3: a calm shot that shakes off his debuffs and slips past a blocking defender.</summary>
public class CalmShootEx3 : Skill10004
{
    public CalmShootEx3(SkillLevelData row)
        : base(row)
    {
        ex1Probability = row.GetEx1Probability();
        ex1EffectRatio = row.GetEx1EffectRatio();
    }
}
