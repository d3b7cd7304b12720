namespace Vantor.Share;

/// <summary>One quest condition's id and status.</summary>
public class ConditionStatusData
{
    public int id;
    public int status;
}
