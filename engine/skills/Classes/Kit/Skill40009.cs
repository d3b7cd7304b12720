namespace Vantor.Engine;

/// <summary>DefendDeterrent: when his side turns to defend, the attackers may be barred from every buff.</summary>
public class Skill40009 : Skill
{
    public Skill40009(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        subRatio = Negated(row.addValue);
        debuff = NewBuff(BuffEnds.OnDefence, SkillValue.SubRatio, remark: "cannotAddBuff", buffType: 1);
        getTip = EmptyTip;
    }
}
