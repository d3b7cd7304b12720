namespace Vantor.Engine;

/// <summary>SkillSlidingTackleEx5: when his side turns to defend, the attackers may be barred from every buff.</summary>
public class SkillSlidingTackleEx5 : Skill10017
{
    public SkillSlidingTackleEx5(SkillLevelData row)
        : base(row)
    {
        ex1Probability = row.GetEx1Probability();
        ex1EffectRatio = Negated(row.ex1EffectRatio);
        ex1Debuff = NewBuff(BuffEnds.OnDefence, SkillValue.Ex1EffectRatio, remark: "cannotAddBuff", buffType: 1);
    }
}
