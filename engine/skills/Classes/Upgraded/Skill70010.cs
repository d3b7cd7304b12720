namespace Vantor.Engine;

/// <summary>PowerfulHeaderEx2: a header with a free path to goal gets likelier, and its goals stack a buff.</summary>
public class Skill70010 : Skill10002
{
    public Skill70010(SkillLevelData row)
        : base(row)
    {
        ex1Probability = row.GetEx1Probability();
        ex1EffectRatio = row.GetEx1EffectRatio();
        ex1BuffSign = NewBuff(BuffEnds.WhenBallLost, remark: "buffSign");
        ex1Buff = NewBuff(BuffEnds.OnlyWhenRemoved, SkillValue.Ex1EffectRatio, persistent: true);
    }
}
