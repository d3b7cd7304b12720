namespace Vantor.Engine;

/// <summary>SensitiveReactionEx2: a volley at his goal may be stopped outright.</summary>
public class Skill70027 : Skill10008
{
    public Skill70027(SkillLevelData row)
        : base(row)
    {
        // Read crosswise on purpose: the chance comes from the ex1 effect column.
        ex1Probability = row.GetEx1EffectRatio();
    }
}
