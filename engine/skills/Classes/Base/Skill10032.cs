namespace Vantor.Engine;

/// <summary>AirDominator: the goalkeeper claims a high pass that he may cut out.</summary>
public class Skill10032 : Skill
{
    public Skill10032(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        buff = NewBuff(BuffEnds.AfterOneTick);
        getTip = TipOf("防守+", row.addValue);
    }
}
