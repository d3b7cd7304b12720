namespace Vantor.Engine;

/// <summary>One row of the quest-condition table.</summary>
public class ConditionLevelData
{
    public int id;
    public int type;
    public int mtype;
    public int subType;
    public string? roles;
    public int distance;
    public int count;
}
