namespace Vantor.Engine;

/// <summary>A per-side counter with the list of values it counted.</summary>
public sealed class ActionNormalCount
{
    public int count;
    public List<int>? infos;
}
