namespace Vantor.Engine;

/// <summary>OverHeadBallEx2: whoever cuts out his over-head ball loses two of his skills.</summary>
public class OverHeadBallEx2 : Skill10015
{
    public OverHeadBallEx2(SkillLevelData row)
        : base(row)
    {
        ex2EffectRatio = Negated(row.ex2EffectRatio);
        ex1Debuff = NewBuff(BuffEnds.AtCasterSideGoal, SkillValue.Ex2EffectRatio, persistent: true, duration: durationConfig);
    }
}
