namespace Vantor.Engine;

/// <summary>PuntKick: the goalkeeper's long kick to a team-mate far up the pitch.</summary>
public class Skill10033 : Skill
{
    public Skill10033(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        buff = NewBuff(BuffEnds.WhenBallLost);
        getTip = TipOf("进攻+", row.addValue);
    }
}
