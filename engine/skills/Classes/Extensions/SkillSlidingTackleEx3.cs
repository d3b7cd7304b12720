namespace Vantor.Engine;

/// <summary>SkillSlidingTackleEx3: winning the ball lifts his side and unsettles the other for 20 s.</summary>
public class SkillSlidingTackleEx3 : Skill10017
{
    public SkillSlidingTackleEx3(SkillLevelData row)
        : base(row)
    {
        ex1EffectRatio = row.GetEx1EffectRatio();
        durationConfig = 20f;
        ex2EffectRatio = Negated(row.ex2EffectRatio);
        ex1Buff = NewBuff(BuffEnds.TimeIsUp, SkillValue.Ex1EffectRatio, duration: 20f);
        ex1Debuff = NewBuff(BuffEnds.TimeIsUp, SkillValue.Ex2EffectRatio, duration: 20f);
    }
}
