namespace Vantor.Display;

/// <summary>The quest conditions of the match after one of them changed, in the match's order.</summary>
public struct ConditionFrame
{
    public float Time;
    public List<ConditionAction>? Conditions;
}
