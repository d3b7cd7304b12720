namespace Vantor.Engine;

/// <summary>CalmShootEx2: each pass of his side may store calm for his next calm shot.</summary>
public class CalmShootEx2 : Skill10004
{
    public CalmShootEx2(SkillLevelData row)
        : base(row)
    {
        ex1Probability = row.GetEx1Probability();
        // Read crosswise on purpose: the stored calm comes from the ex1 effect column.
        extraAbilitiesSumAddRatio = row.GetEx1EffectRatio();
        ex2Probability = row.GetEx2Probability();
        ex2EffectRatio = row.GetEx2EffectRatio();
        ex1MarkedBuff = NewBuff(BuffEnds.OnCasterDefence, buffType: 2);
    }
}
