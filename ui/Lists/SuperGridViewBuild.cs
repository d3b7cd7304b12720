using Platform;
using Platform.UI;

/// <summary>A recycling grid of big and normal items: for every item the scripts decide whether it is big (they answer through the facade during the question) and fill it.</summary>
public sealed class SuperGridViewBuild : MonoBehaviour
{
    public bool isBig;

    /// <summary>The grid view of the scroll-list package; the object's own when not set.</summary>
    public RecyclingGridView? gridView;

    public LuaFunction? CheckIsBig;
    public LuaFunction? ItemUpdate;

    private RecyclingGridView? Grid => gridView ??= GetComponent<RecyclingGridView>();

    public void Init(int count) => Grid?.InitGridView(count, OnGetItemByRowColumn);

    /// <summary>Asks the scripts whether the item is big, takes it from "GridBigItem" or "GridItem", and hands it over with (2 big / 1 normal, its id, its index, its object), 0-based.</summary>
    public RecyclingListItem? OnGetItemByRowColumn(RecyclingGridView grid, int itemIndex, int row, int column)
    {
        if (CheckIsBig != null && CheckIsBig.IsAlive) CheckIsBig.Call(itemIndex);
        bool big = isBig;
        var item = grid.NewListViewItem(big ? "GridBigItem" : "GridItem");
        if (item == null) return null;
        if (ItemUpdate != null && ItemUpdate.IsAlive) ItemUpdate.Call(big ? 2 : 1, item.ItemId, itemIndex, item.gameObject);
        return item;
    }
}
