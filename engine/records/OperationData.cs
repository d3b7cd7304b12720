namespace Vantor.Share;

/// <summary>The tactics hand-over between the scripts and the engine thread.</summary>
public class OperationData
{
    public List<int>? playerTactics;
    public List<int>? opponentTactics;
}
