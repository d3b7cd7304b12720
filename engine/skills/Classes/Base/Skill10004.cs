namespace Vantor.Engine;

/// <summary>CalmShoot: an open-play shot taken calmly, weighing dribble and shoot together.</summary>
public class Skill10004 : Skill
{
    public Skill10004(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        addShootMultiply = row.GetAddValue();
        addRatio = row.GetAddRatio();
        buff = NewBuff(BuffEnds.WhenBallLost, SkillValue.AddRatio);
        getTip = TipOf("进攻+", row.addValue);
    }
}
