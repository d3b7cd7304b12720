namespace Vantor.Engine;

/// <summary>PowerfulHeader: a skill header at a high ball in the header area, and a header-area place at corners and wing free kicks.</summary>
public class Skill10002 : Skill
{
    public Skill10002(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        addShootMultiply = row.GetAddValue();
        buff = NewBuff(BuffEnds.AtTheShotOrOnDefence, remark: "base");
        getTip = TipOf("进攻+", row.addValue);
    }
}
