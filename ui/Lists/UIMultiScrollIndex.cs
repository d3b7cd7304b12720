using Platform;

/// <summary>A cell of a multi-column scroller: the data index it shows and its number among the scroller's cells.</summary>
public sealed class UIMultiScrollIndex : MonoBehaviour
{
    public int Index = -1;

    public int PoolIndex;

    public UIMultiScroller? Scroller;

    /// <summary>Removes this cell's data index from its scroller.</summary>
    public void OnButtonDelClick()
    {
        if (Scroller != null) Scroller.Delete(this);
        else Debug.LogError("删除错误:" + Index);
    }
}
