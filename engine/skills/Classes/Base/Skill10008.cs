namespace Vantor.Engine;

/// <summary>SensitiveReaction: a goalkeeper skill that raises his save value against volleys; shown for the whole match.</summary>
public class Skill10008 : Skill
{
    public Skill10008(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        addComposureMultiply = row.GetAddValue();
        addRatio = row.GetAddRatio();
        buff = NewBuff(BuffEnds.ForTheMatch, SkillValue.AddRatio, remark: "ignoreCannotAddBuffDebuff", persistent: true);
        enterField = CastAndWear;
        getTip = TipOf("全属性+", row.addRatio);
    }
}
