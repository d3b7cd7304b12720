namespace Vantor.Share;

/// <summary>The scores of a report and the state of its quest conditions.</summary>
public class MatchResultData
{
    public int atkScore;
    public int defScore;
    public int atkPenaltyScore;
    public int defPenaltyScore;
    public ConditionData? condition;
}
