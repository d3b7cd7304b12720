namespace Vantor.Engine;

/// <summary>KnifeGuard: a first-time finish from a corner or wing free kick, weighing his whole ability sum.</summary>
public class Skill40013 : Skill
{
    public Skill40013(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: false);
        abilitiesSumMultiply = row.GetAddRatio();
        buff = NewBuff(BuffEnds.AtTheShot);
        getTip = TipOf("全属性+", row.addRatio);
    }
}
