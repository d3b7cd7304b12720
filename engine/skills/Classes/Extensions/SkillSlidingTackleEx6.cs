namespace Vantor.Engine;

/// <summary>SkillSlidingTackleEx6: each ball he wins restarts the clock of the debuff it lays on the other side.</summary>
public class SkillSlidingTackleEx6 : Skill10017
{
    public SkillSlidingTackleEx6(SkillLevelData row)
        : base(row)
    {
        durationConfig = 30f;
        ex1EffectRatio = Negated(row.ex1EffectRatio);
        ex1Debuff = NewBuff(BuffEnds.TimeIsUp, SkillValue.Ex1EffectRatio, remark: "resetTime", buffType: 1, duration: 30f);
    }
}
