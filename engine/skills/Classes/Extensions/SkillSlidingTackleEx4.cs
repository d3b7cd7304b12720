namespace Vantor.Engine;

/// <summary>SkillSlidingTackleEx4: the player he robs loses his shooting skills; the dribbler he slides at is unsettled.</summary>
public class SkillSlidingTackleEx4 : Skill10017
{
    public SkillSlidingTackleEx4(SkillLevelData row)
        : base(row)
    {
        durationConfig = 20f;
        ex1EffectRatio = Negated(row.ex1EffectRatio);
        ex2Probability = row.GetEx2Probability();
        ex1Buff = NewBuff(BuffEnds.TimeIsUp, SkillValue.Ex1EffectRatio, duration: 20f);
        exa2Debuff = NewBuff(BuffEnds.ForTheMatch, remark: "mark", persistent: true);
    }
}
