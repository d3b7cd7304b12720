namespace Vantor.Engine;

/// <summary>PowerfulShoot: a shot struck so hard that a save of it more often bounces off the keeper.</summary>
public class Skill10027 : Skill
{
    public Skill10027(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        bounceShootMuliply = row.GetAddValue();
        buff = NewBuff(BuffEnds.AtTheShotOrOnDefence);
        getTip = TipOf("进攻+", row.addValue);
    }
}
