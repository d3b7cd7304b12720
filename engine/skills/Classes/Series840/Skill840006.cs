namespace Vantor.Engine;

/// <summary>DefensiveVeteran: each switch of roles may stack his buff; when his side concedes, the stacks go to every team-mate.</summary>
public class Skill840006 : Skill
{
    public Skill840006(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        addRatio = row.GetAddRatio();
        buff = NewBuff(BuffEnds.OnlyWhenRemoved, SkillValue.AddRatio, remark: "self", persistent: true);
        ex1Buff = NewBuff(BuffEnds.TimeIsUp, SkillValue.AddRatio, remark: "friend", duration: 40f);
        getTip = TipOf("全属性+", row.addRatio);
    }
}
