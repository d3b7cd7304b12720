namespace Vantor.Display;

/// <summary>A tutorial step the engine reached; at step 1 with both strategies and the tutorial's target tactics.</summary>
public struct GuideFrame
{
    public float Time;
    public int id;
    public int step;
    public List<int>? playerTactics;
    public List<int>? opponentTactics;
    public List<int>? targetTactics;
}
