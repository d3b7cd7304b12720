namespace Vantor.Engine;

/// <summary>HeavyGunnerEx1: each pass of his side may store power for his next long shot.</summary>
public class Skill70004 : Skill10005
{
    public Skill70004(SkillLevelData row)
        : base(row)
    {
        ex1Probability = row.GetEx1Probability();
        // Read crosswise on purpose: the stored power comes from the ex1 effect column.
        extraAbilitiesSumAddRatio = row.GetEx1EffectRatio();
        ex1MarkedBuff = NewBuff(BuffEnds.OnCasterDefence, buffType: 2);
    }
}
