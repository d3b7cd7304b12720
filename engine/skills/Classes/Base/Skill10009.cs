namespace Vantor.Engine;

/// <summary>DefenseCommandor: a goalkeeper skill that raises his save value against shots his blockers meet; shown for the whole match.</summary>
public class Skill10009 : Skill
{
    public Skill10009(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        addCommandingMultiply = row.GetAddValue();
        addRatio = row.GetAddRatio();
        buff = NewBuff(BuffEnds.ForTheMatch, SkillValue.AddRatio, remark: "ignoreCannotAddBuffDebuff", persistent: true);
        enterField = CastAndWear;
        getTip = TipOf("全属性+", row.addRatio);
    }
}
