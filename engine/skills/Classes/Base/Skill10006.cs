namespace Vantor.Engine;

/// <summary>CombatReadiness: a goalkeeper skill that raises his save value against shots taken first time off the ball; shown for the whole match.</summary>
public class Skill10006 : Skill
{
    public Skill10006(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        addSaveMultiply = row.GetAddValue();
        addRatio = row.GetAddRatio();
        buff = NewBuff(BuffEnds.ForTheMatch, SkillValue.AddRatio, remark: "ignoreCannotAddBuffDebuff", persistent: true);
        enterField = CastAndWear;
        getTip = TipOf("全属性+", row.addRatio);
    }
}
