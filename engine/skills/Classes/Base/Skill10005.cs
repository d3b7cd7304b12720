namespace Vantor.Engine;

/// <summary>HeavyGunner: a long-range shot from the heavy-gunner zone, weighing the whole ability sum.</summary>
public class Skill10005 : Skill
{
    public Skill10005(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        abilitiesSumMultiply = row.GetAddValue();
        addRatio = row.GetAddRatio();
        buff = NewBuff(BuffEnds.WhenBallLost, SkillValue.AddRatio, remark: "baseBuff");
        getTip = TipOf("全属性+", row.addValue);
    }
}
