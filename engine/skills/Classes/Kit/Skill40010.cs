namespace Vantor.Engine;

/// <summary>AttackDeterrent: when his side turns to attack, the defenders may be barred from every buff.</summary>
public class Skill40010 : Skill
{
    public Skill40010(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        subRatio = Negated(row.addValue);
        debuff = NewBuff(BuffEnds.OnAttack, SkillValue.SubRatio, remark: "cannotAddBuff", buffType: 1);
        getTip = EmptyTip;
    }
}
