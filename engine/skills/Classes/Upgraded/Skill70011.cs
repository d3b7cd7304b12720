namespace Vantor.Engine;

/// <summary>DivingEx1: the defender who fouls his dive may be left unable to defend for a while.</summary>
public class Skill70011 : Skill10028
{
    public Skill70011(SkillLevelData row)
        : base(row)
    {
        ex1Probability = row.GetEx1Probability();
        durationConfig = TwiceTheColumn(row.ex1EffectRatio);
        ex1Debuff = NewBuff(BuffEnds.TimeIsUp, remark: "canNotDefend", duration: durationConfig);
    }
}
