namespace Vantor.Engine;

/// <summary>CornerKickMaster: the corner taker's delivery, which doubles his headers' ranking.</summary>
public class Skill10025 : Skill
{
    public Skill10025(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: false);
        buff = NewBuff(BuffEnds.WhenBallLost);
        getTip = TipOf("进攻+", row.addValue);
    }
}
