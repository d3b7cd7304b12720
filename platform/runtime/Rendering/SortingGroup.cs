namespace Platform.Rendering;

/// <summary>Sorts the renderers below its object together, at one order.</summary>
public sealed class SortingGroup : Behaviour
{
    public int sortingOrder { get; set; }

    public string sortingLayerName { get; set; } = "Default";
}
