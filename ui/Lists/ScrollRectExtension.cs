using Platform;
using Platform.UI;

/// <summary>A scroll view that tells its <see cref="Scrolllinstener"/> when it is let go pulled past an end.</summary>
public sealed class ScrollRectExtension : ScrollRect
{
    public Scrolllinstener? linstener;

    protected override void Start() => linstener = GetComponent<Scrolllinstener>();

    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        UpdateBounds();
        // How far the content must move to come back inside the view: positive up (vertical) or right (horizontal).
        var back = CalculateOffset(Vector2.zero);
        float offset = horizontal ? back.x : back.y;
        if (linstener == null || linstener.TriggerOffSet == 0f || Math.Abs(offset) <= linstener.TriggerOffSet) return;
        if (offset >= 0f) linstener.DoMax(movementType, elasticity);
        else linstener.DoMin(movementType, elasticity);
    }
}
