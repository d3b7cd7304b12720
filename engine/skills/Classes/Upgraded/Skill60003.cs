namespace Vantor.Engine;

/// <summary>SlidingTackleEx1 of the 60003 kind: a successful tackle marks the dribbler and refreshes his earlier marks.</summary>
public class Skill60003 : Skill10017
{
    public Skill60003(SkillLevelData row)
        : base(row)
    {
        ex1Probability = row.GetEx1Probability();
        ex1EffectRatio = Negated(row.ex1EffectRatio);
        durationConfig = TwiceTheColumn(row.ex2EffectRatio);
        ex1Debuff = NewBuff(BuffEnds.TimeIsUp, SkillValue.Ex1EffectRatio, remark: "mark", duration: durationConfig);
    }
}
