namespace Vantor.Engine;

/// <summary>One skill id with its table rows by level.</summary>
public class SkillData
{
    public string id;
    public Dictionary<int, SkillLevelData> levelDatas = new();

    public SkillData(string id)
    {
        this.id = id;
    }
}
