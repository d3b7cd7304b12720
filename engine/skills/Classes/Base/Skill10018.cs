namespace Vantor.Engine;

/// <summary>AccurateAnticipation: a defender reads a ground pass or a through ball that he may cut out.</summary>
public class Skill10018 : Skill
{
    public Skill10018(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        buff = NewBuff(BuffEnds.AfterOneTick);
        getTip = TipOf("防守+", row.addValue);
    }
}
