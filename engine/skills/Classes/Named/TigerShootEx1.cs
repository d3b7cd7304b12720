namespace Vantor.Engine;

/// <summary>TigerShootEx1: a saved tiger shot silences every skill of the keeper who saved it.</summary>
public class TigerShootEx1 : TigerShoot
{
    public TigerShootEx1(SkillLevelData row)
        : base(row)
    {
        ex1EffectRatio = Negated(row.ex1EffectRatio);
        durationConfig = 30f;
        ex1Buff = NewBuff(BuffEnds.TimeIsUp, SkillValue.Ex1EffectRatio, remark: "mark", persistent: true, duration: durationConfig);
    }
}
