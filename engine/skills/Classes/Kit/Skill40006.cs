namespace Vantor.Engine;

/// <summary>FightTogether: when his side turns to defend, the best of its callers rallies every player.</summary>
public class Skill40006 : Skill
{
    public Skill40006(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        addRatio = row.GetAddRatio();
        buff = NewBuff(BuffEnds.OnAttack, SkillValue.AddRatio);
        getTip = TipOf("全属性+", row.addRatio);
    }
}
