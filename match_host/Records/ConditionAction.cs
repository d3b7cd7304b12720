namespace Vantor.Display;

/// <summary>One quest condition's state, copied from the engine's condition.</summary>
public struct ConditionAction
{
    public int id;
    public int type;
    public int mtype;
    public int subType;
    public string? roles;
    public int distance;
    public int targetCount;
    public string? skillId;
    /// <summary>The condition is met.</summary>
    public bool result;
    public int count;
}
