namespace Vantor.Engine;

/// <summary>The tactic levels a side plays with; all but the emphasised side are levels 0 to 4 (2 neutral).</summary>
public struct Tactics
{
    public int attackEmphasisDetail;
    public int attackMentality;
    public int attackRhythm;
    public int attackEmphasis;
    public int defenseMentality;
    public int passTactic;
}
