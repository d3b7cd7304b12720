namespace Vantor.Share;

/// <summary>A team's detailed tactic levels, used when its four-value strategy is missing.</summary>
public class TacticsData
{
    public int attackEmphasisDetail;
    public int attackMentality;
    public int attackRhythm;
    public int attackEmphasis;
    public int defenseMentality;
    public int passTactic;
    public SideTacticData? sideTactic;
    public SideTacticData? sideGuardTactic;
    public SideTacticData? sideMidFieldTactic;
}
