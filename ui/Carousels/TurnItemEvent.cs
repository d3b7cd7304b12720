using Platform;
using Platform.UI;

/// <summary>Passes the pointer on a turnplate item to its plate: drags turn the plate, a tap brings a side item to the middle, a tap on the middle item reports its type.</summary>
public sealed class TurnItemEvent : EventTriggerListener
{
    /// <summary>Multiplies the drag (the screen-size fitting sets it).</summary>
    public float MoveMul = 1f;

    public bool NeedToClick = true;
    public Turnplate? turnplateScrollView;
    public TurnItem? thisTurnItem;
    public bool isCanClick = true;

    public void SetScrollView(Turnplate view, TurnItem item)
    {
        turnplateScrollView = view;
        thisTurnItem = item;
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        base.OnBeginDrag(eventData);
        isCanClick = false;
    }

    public override void OnDrag(PointerEventData eventData)
    {
        base.OnDrag(eventData);
        turnplateScrollView?.OnDragMove(eventData.delta * (0.6f * MoveMul));
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        isCanClick = true;
        turnplateScrollView?.OnDragEnd();
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        base.OnPointerClick(eventData);
        if (!NeedToClick || !isCanClick || thisTurnItem == null) return;
        // The middle state from before this tap: a side item only comes to the middle, the middle item reports.
        bool wasCenter = thisTurnItem.isCenter;
        thisTurnItem.OnClickTurnItem();
        if (wasCenter && turnplateScrollView?.onItemClick is { } click) click(thisTurnItem.type);
    }
}
