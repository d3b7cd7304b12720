using Platform;
using Platform.UI;

/// <summary>An item object of the curve carousel: its slot among the visible objects and the 1-based real index it shows, with its four call-backs.</summary>
public sealed class CurveInfiItem : MonoBehaviour, IPointerClickHandler
{
    /// <summary>Called with (real index, slot index, item object).</summary>
    public delegate void ItemDelegate(int realIndex, int slotIndex, GameObject item);

    public int SlotIndex;
    public int RealIndex;
    public CurveInfiScroll? Scroll;

    public ItemDelegate? OnUpdateItem;
    public ItemDelegate? OnGoCenter;
    public ItemDelegate? OnLeaveCenter;
    public ItemDelegate? OnClick;

    internal void Show(int realIndex)
    {
        if (realIndex == RealIndex) return;
        RealIndex = realIndex;
        OnUpdateItem?.Invoke(RealIndex, SlotIndex, gameObject);
    }

    internal void Centred(bool centre)
    {
        if (centre)
        {
            transform.SetAsLastSibling();
            OnGoCenter?.Invoke(RealIndex, SlotIndex, gameObject);
        }
        else OnLeaveCenter?.Invoke(RealIndex, SlotIndex, gameObject);
    }

    public void OnPointerClick(PointerEventData eventData) => OnClick?.Invoke(RealIndex, SlotIndex, gameObject);
}
