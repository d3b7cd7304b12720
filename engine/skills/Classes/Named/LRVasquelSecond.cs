namespace Vantor.Engine;

/// <summary>LRVasquelSecond: each shot and break-through of his may stack one more buff for the match.</summary>
public class LRVasquelSecond : Skill
{
    public LRVasquelSecond(SkillLevelData row)
    {
        InitPlayerSkill(row, rolls: true);
        addRatio = row.GetAddRatio();
        addValue = row.GetAddValue();
        buff = NewBuff(BuffEnds.ForTheMatch, (_, _) => addRatio, persistent: true);
        selfBuff = NewBuff(BuffEnds.ForTheMatch, (_, _) => addValue, persistent: true);
        enterField = CastAndWear;
        getTip = TipOf("全属性+", row.addValue);
    }
}
