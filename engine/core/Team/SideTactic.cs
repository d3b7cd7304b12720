namespace Vantor.Engine;

/// <summary>A left and right wide-player tactic; 0 means no preference.</summary>
public struct SideTactic
{
    public int left;
    public int right;
}
