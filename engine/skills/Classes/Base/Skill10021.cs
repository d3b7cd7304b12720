namespace Vantor.Engine;

/// <summary>Gamesmanship: a defender within 3 m of a dribbler unsettles him with a debuff.</summary>
public class Skill10021 : Skill
{
    public Skill10021(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        addRatio = Negated(row.addRatio);
        buff = NewBuff(BuffEnds.OnDefence, SkillValue.AddRatio, remark: "base", buffType: 1);
        getTip = TipOf("全属性-", row.addRatio);
    }
}
