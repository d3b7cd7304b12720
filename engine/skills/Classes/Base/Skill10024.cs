namespace Vantor.Engine;

/// <summary>FreeKickMaster: the taker of a direct free kick strikes it with his best ability.</summary>
public class Skill10024 : Skill
{
    public Skill10024(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: false);
        maxAbilityMultiply = row.GetAddValue();
        buff = NewBuff(BuffEnds.WhenBallLost);
        getTip = TipOf("进攻+", row.addValue);
    }
}
