namespace Vantor.Engine;

/// <summary>A re-issue under the id 810028: the class of LRVasquelSecondEx.</summary>
public class Skill810028 : LRVasquelSecondEx
{
    public Skill810028(SkillLevelData row)
        : base(row)
    {
    }
}
