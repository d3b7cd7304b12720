namespace Vantor.Share;

/// <summary>One left/right pair of side tactic levels.</summary>
public class SideTacticData
{
    public int left;
    public int right;
}
