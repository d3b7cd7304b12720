namespace Vantor.Share;

/// <summary>Tutorial data given directly in the match input instead of the tutorial table.</summary>
public class GuideMockData
{
    public int id;
    public int seed;
    public List<float>? steps;
    public List<int>? playerTactics;
    public List<int>? opponentTactics;
    public List<int>? targetTactics;
}
