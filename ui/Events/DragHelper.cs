using Platform;
using Platform.UI;

/// <summary>The gate of an item's drag: in which direction a drag may start, whether it must be held first, and whether a faded copy stays in its place.</summary>
public sealed class DragHelper : MonoBehaviour, IPointerDownHandler, IPointerUpHandler
{
    public const int Horizontal = 1001;
    public const int Vertical = 1002;

    private float _pressedAt = float.NaN;

    /// <summary>While dragging, a copy of the item stands in its place at half transparency.</summary>
    public bool needClone;

    /// <summary>A drag starts only in the allowed direction.</summary>
    public bool needAngle;

    /// <summary>A drag starts only after the pointer was held <see cref="pressSec"/> seconds.</summary>
    public bool needPress;

    public float pressSec = 0.1f;

    public int angleType = Horizontal;

    /// <summary>Degrees from horizontal within which a drag counts as horizontal.</summary>
    public float angleValue = 30f;

    public void SetAngleMode(bool isHorizontal) => angleType = isHorizontal ? Horizontal : Vertical;

    public void OnPointerDown(PointerEventData eventData) => _pressedAt = Time.unscaledTime;

    public void OnPointerUp(PointerEventData eventData) => _pressedAt = float.NaN;

    /// <summary>Whether a drag that starts now with this movement may go ahead.</summary>
    public bool CanDrag(PointerEventData eventData)
    {
        if (needPress && (float.IsNaN(_pressedAt) || Time.unscaledTime - _pressedAt < pressSec)) return false;
        if (!needAngle) return true;
        var d = eventData.position - eventData.pressPosition;
        if (d.sqrMagnitude <= 0f) d = eventData.delta;
        float fromHorizontal = MathF.Atan2(Math.Abs(d.y), Math.Abs(d.x)) * Mathf.Rad2Deg;
        bool horizontal = fromHorizontal <= angleValue;
        return angleType == Horizontal ? horizontal : !horizontal;
    }
}
