namespace Vantor.Engine;

/// <summary>WaterComming: a kit skill shown when he starts an interception, a steal, a foul or a block.</summary>
public class Skill40002 : Skill
{
    public Skill40002(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        buff = NewBuff(BuffEnds.AfterOneTick);
        getTip = TipOf("防守+", row.addValue);
    }
}
