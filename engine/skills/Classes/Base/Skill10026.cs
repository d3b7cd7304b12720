namespace Vantor.Engine;

/// <summary>PenaltyKickMaster: the penalty taker strikes with his best ability and ranks first in a shoot-out.</summary>
public class Skill10026 : Skill
{
    public Skill10026(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: false);
        maxAbilityMultiply = row.GetAddValue();
        buff = NewBuff(BuffEnds.WhenBallLost);
        getTip = TipOf("进攻+", row.addValue);
    }
}
