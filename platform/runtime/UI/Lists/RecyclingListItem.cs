using Platform.EventSystems;

namespace Platform.UI;

/// <summary>An item object of a recycling list or grid: which template it came from, its number in that template's pool, and the index it shows now.</summary>
public sealed class RecyclingListItem : UIBehaviour
{
    /// <summary>The data index the item shows (0-based).</summary>
    public int ItemIndex { get; set; } = -1;

    /// <summary>The item object's number in its template's pool, from 0 in the order the pool made them; it stays with the object while it is reused.</summary>
    public int ItemId { get; internal set; }

    /// <summary>The name of the template it was made from.</summary>
    public string ItemPrefabName { get; internal set; } = "";

    /// <summary>Row and column in a grid.</summary>
    public int Row { get; internal set; }

    public int Column { get; internal set; }

    /// <summary>Free for the item's script.</summary>
    public object? UserObjectData { get; set; }

    /// <summary>The gap after this item along the list, in UI units; below 0 the list's own spacing.</summary>
    public float Padding { get; set; } = -1f;

    public RectTransform CachedRectTransform => (RectTransform)transform;
}
