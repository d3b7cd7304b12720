namespace Vantor.Engine;

/// <summary>SlidingTackleEx1 of the 70014 kind: a successful tackle silences one of the dribbler's skills.</summary>
public class Skill70014 : Skill10017
{
    public Skill70014(SkillLevelData row)
        : base(row)
    {
        ex1Probability = row.GetEx1Probability();
        ex1EffectRatio = 0f;
        durationConfig = TwiceTheColumn(row.ex1EffectRatio);
        ex1Debuff = NewBuff(BuffEnds.TimeIsUp, SkillValue.Ex1EffectRatio, remark: "mark", duration: durationConfig);
    }
}
