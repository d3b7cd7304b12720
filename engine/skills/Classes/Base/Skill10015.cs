namespace Vantor.Engine;

/// <summary>OverHeadBall: a lofted ball over the defence to a team-mate in the volley area.</summary>
public class Skill10015 : Skill
{
    public Skill10015(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        buff = NewBuff(BuffEnds.WhenBallLost, remark: "base");
        getTip = TipOf("进攻+", row.addValue);
    }
}
