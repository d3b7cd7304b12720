namespace Vantor.Engine;

/// <summary>ThroughBall: a ball through the defence to a team-mate closer to goal, with a wider offside tolerance.</summary>
public class Skill10013 : Skill
{
    public Skill10013(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        buff = NewBuff(BuffEnds.WhenBallLost, remark: "base");
        getTip = TipOf("攻防+", row.addValue);
    }
}
