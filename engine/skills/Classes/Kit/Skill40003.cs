namespace Vantor.Engine;

/// <summary>FootballElves: a kit skill shown when he starts a dribble or a pass.</summary>
public class Skill40003 : Skill
{
    public Skill40003(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        buff = NewBuff(BuffEnds.AfterOneTick);
        getTip = TipOf("进攻+", row.addValue);
    }
}
