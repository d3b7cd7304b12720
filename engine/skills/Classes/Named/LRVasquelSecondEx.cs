namespace Vantor.Engine;

/// <summary>LRVasquelSecondEx: his shots slip past blockers, and his goals lift his whole side.</summary>
public class LRVasquelSecondEx : LRVasquelSecond
{
    public LRVasquelSecondEx(SkillLevelData row)
        : base(row)
    {
        ex1Probability = row.GetEx1Probability();
        ex1EffectRatio = row.GetEx1EffectRatio();
        ex2EffectRatio = row.GetEx2EffectRatio();
        afterSuccessBuff = NewBuff(BuffEnds.TimeIsUp, SkillValue.Ex2EffectRatio, duration: 30f);
    }
}
