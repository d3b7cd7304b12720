namespace Vantor.Share;

/// <summary>A match's quest-condition set: its key and the state of each condition.</summary>
public class ConditionData
{
    public string? id;
    public List<ConditionStatusData>? conditionStatusDataList;
}
