namespace Vantor.Engine;

/// <summary>FlakTowerEx1: against headers and volleys within 18 m he blocks even when blocking is barred.</summary>
public class Skill70008 : Skill10019
{
    public Skill70008(SkillLevelData row)
        : base(row)
    {
        influenceDistance = 18f;
        ex1Probability = row.GetEx1Probability();
        // Read crosswise on purpose: the decrease, the chance of influence and the influence come from other columns.
        decreaseRate = row.GetEx1EffectRatio();
        shootInfluenceProbability = row.GetEx2Probability();
        shootInfluence = row.GetEx2EffectRatio();
    }
}
