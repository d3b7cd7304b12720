namespace Vantor.Display;

/// <summary>A side's tactics deployment took effect: its deploy type, which side, and both sides' strategies at that moment.</summary>
public struct DeployedFrame
{
    public float Time;
    public int type;
    /// <summary>1 when the home side deployed, 0 for the away side.</summary>
    public int home;
    public List<int>? playerTactics;
    public List<int>? opponentTactics;
}
