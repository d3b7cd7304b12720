namespace Vantor.Engine;

/// <summary>MagicFluteEx1: the flute also sounds when a team-mate shoots after his touch, lifting his side and unsettling the other.</summary>
public class MagicFluteEx1 : MagicFlute
{
    public MagicFluteEx1(SkillLevelData row)
        : base(row)
    {
        ex1EffectRatio = row.GetEx1EffectRatio();
        ex2EffectRatio = Negated(row.ex2EffectRatio);
        ex1Buff = NewBuff(BuffEnds.TimeIsUp, SkillValue.Ex1EffectRatio, duration: 30f);
        ex1Debuff = NewBuff(BuffEnds.TimeIsUp, SkillValue.Ex2EffectRatio, duration: 30f);
    }
}
