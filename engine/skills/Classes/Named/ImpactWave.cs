namespace Vantor.Engine;

/// <summary>ImpactWave: a shot whose wave strikes the keeper and the blockers in its way.</summary>
public class ImpactWave : Skill
{
    public ImpactWave(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        addRatio = Negated(row.addRatio);
        buff = NewBuff(BuffEnds.OnlyWhenRemoved, SkillValue.AddRatio, remark: "base", persistent: true, buffType: 1);
        blockBuff = NewBuff(BuffEnds.OnlyWhenRemoved, (_, _) => addRatio * 0.5f, remark: "base", persistent: true, buffType: 1);
        getTip = EmptyTip;
    }
}
