namespace Vantor.Engine;

/// <summary>OneMan: a goalkeeper skill that raises his save value against headers; shown for the whole match.</summary>
public class Skill10007 : Skill
{
    public Skill10007(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        addAnticipationMultiply = row.GetAddValue();
        addRatio = row.GetAddRatio();
        buff = NewBuff(BuffEnds.ForTheMatch, SkillValue.AddRatio, remark: "ignoreCannotAddBuffDebuff", persistent: true);
        enterField = CastAndWear;
        getTip = TipOf("全属性+", row.addRatio);
    }
}
