namespace Vantor.Engine;

/// <summary>LRVasquelSecond: each shot and break-through of his may stack one more buff for the match.</summary>
public class LRVasquelSecond : Skill
{
    public LRVasquelSecond(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        addRatio = row.GetAddRatio();
        addValue = row.GetAddValue();
        buff = NewBuff(BuffEnds.ForTheMatch, SkillValue.AddRatio, persistent: true);
        selfBuff = NewBuff(BuffEnds.ForTheMatch, SkillValue.AddValue, persistent: true);
        enterField = CastAndWear;
        getTip = TipOf("全属性+", row.addValue);
    }
}
