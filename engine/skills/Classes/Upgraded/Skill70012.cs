namespace Vantor.Engine;

/// <summary>ThroughBallEx1: whoever cuts out his through ball is debuffed until his side scores.</summary>
public class Skill70012 : Skill10013
{
    public Skill70012(SkillLevelData row)
        : base(row)
    {
        subRatio = Negated(row.ex1EffectRatio);
        ex1Debuff = NewBuff(BuffEnds.AtCasterSideGoal, SkillValue.SubRatio, persistent: true);
    }
}
