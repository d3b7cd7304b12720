namespace Vantor.Engine;

/// <summary>The clips a filter accepted among the candidates of a tag or follow-up, and all the candidates.</summary>
/// <remarks>The lists belong to the player who built them and are refilled by his next selection.</remarks>
public struct FilteredResult
{
    public List<RawData> filterList;
    public List<RawData> srcList;
}
