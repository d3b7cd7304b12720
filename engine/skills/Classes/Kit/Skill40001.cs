namespace Vantor.Engine;

/// <summary>SambaDance: a kit skill whose shots bounce off the keeper more often.</summary>
public class Skill40001 : Skill
{
    public Skill40001(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        bounceShootMuliply = row.GetAddValue();
        buff = NewBuff(BuffEnds.AtTheShotOrOnDefence);
        getTip = TipOf("进攻+", row.addValue);
    }
}
