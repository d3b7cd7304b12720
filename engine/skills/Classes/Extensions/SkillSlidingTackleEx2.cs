namespace Vantor.Engine;

/// <summary>SkillSlidingTackleEx2: a successful sliding tackle silences one of the dribbler's skills.</summary>
public class SkillSlidingTackleEx2 : Skill10017
{
    public SkillSlidingTackleEx2(SkillLevelData row)
        : base(row)
    {
        ex1Probability = row.GetEx1Probability();
        ex1EffectRatio = row.GetEx1EffectRatio();
        durationConfig = TwiceTheColumn(row.ex2EffectRatio);
        ex1Debuff = NewBuff(BuffEnds.TimeIsUp, remark: "mark", duration: durationConfig);
        ex1Buff = NewBuff(BuffEnds.OnAttack, SkillValue.Ex1EffectRatio);
    }
}
