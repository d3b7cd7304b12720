namespace Vantor.Engine;

/// <summary>CrossLow: a low cross from the wing to a team-mate in the header area, also first time.</summary>
public class Skill10014 : Skill
{
    public Skill10014(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        buff = NewBuff(BuffEnds.WhenBallLost, remark: "base");
        getTip = TipOf("进攻+", row.addValue);
    }
}
