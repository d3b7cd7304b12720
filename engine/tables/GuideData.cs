namespace Vantor.Engine;

/// <summary>One tutorial match script: its seed, fixed tactics and the match minutes at which it pauses.</summary>
public class GuideData
{
    public int id;
    public int seed;
    public List<float>? steps;
    public List<int>? playerTactics;
    public List<int>? opponentTactics;
    public List<int>? targetTactics;
}
