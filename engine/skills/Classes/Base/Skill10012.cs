namespace Vantor.Engine;

/// <summary>CorePlayMaker: short ground passes within 25 m lift both the passer and the receiver.</summary>
public class Skill10012 : Skill
{
    public Skill10012(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: false);
        buff = NewBuff(BuffEnds.WhenBallLost);
        getTip = TipOf("进攻+", row.addValue);
    }
}
