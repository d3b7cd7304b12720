namespace Vantor.Engine;

/// <summary>VolleyShoot: a skill volley at a high ball in the volley area; over-head balls look for its owner.</summary>
public class Skill10003 : Skill
{
    public Skill10003(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        addShootMultiply = row.GetAddValue();
        buff = NewBuff(BuffEnds.AtTheShotOrOnDefence);
        getTip = TipOf("进攻+", row.addValue);
    }
}
