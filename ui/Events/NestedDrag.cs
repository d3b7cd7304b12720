using Platform;
using Platform.UI;

/// <summary>Hands the drags of an inner scroll over to an outer scroll view (and a recycling list), so both follow the finger, and reports drags along the inner axis through two events.</summary>
public sealed class NestedDrag : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>A drag's direction; each value is the lower bound, in degrees clockwise from up, of its sector.</summary>
    public enum Direction
    {
        Left = 245,
        Right = 65,
        Up = 295,
        Down = 115,
    }

    public ScrollRect? anotherScrollRect;
    public RecyclingListView? recyclingList;
    public bool thisIsUpAndDown = true;
    public Direction dragDirection;
    public bool isAvoid;
    public float angle;

    /// <summary>Raised at the end of a drag up (or left) along the own axis.</summary>
    public UIEvent event1 = new();

    /// <summary>Raised at the end of a drag down (or right) along the own axis.</summary>
    public UIEvent event2 = new();

    /// <summary>The movement's angle clockwise from up, 0 to 360 (a zero movement counts 360, up).</summary>
    public static float ClockwiseAngle(Vector2 movement)
    {
        var m = new Vector3(movement.x, movement.y, 0f);
        float a = m.sqrMagnitude == 0f ? 0f : Vector3.Angle(m, Vector3.up);
        return movement.x > 0f ? a : 360f - a;
    }

    public static Direction Classify(float clockwise) => clockwise switch
    {
        >= 245f and < 295f => Direction.Left,
        >= 295f or < 65f => Direction.Up,
        >= 65f and < 115f => Direction.Right,
        _ => Direction.Down,
    };

    public void OnBeginDrag(PointerEventData eventData)
    {
        anotherScrollRect?.OnBeginDrag(eventData);
        angle = ClockwiseAngle(eventData.delta);
        dragDirection = Classify(angle);
    }

    public void OnDrag(PointerEventData eventData)
    {
        anotherScrollRect?.OnDrag(eventData);
        recyclingList?.OnDrag(eventData);
        isAvoid = thisIsUpAndDown
            ? dragDirection is Direction.Up or Direction.Down
            : dragDirection is Direction.Left or Direction.Right;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (anotherScrollRect != null)
        {
            anotherScrollRect.OnEndDrag(eventData);
            anotherScrollRect.enabled = true;
        }
        recyclingList?.OnEndDrag(eventData);
        if (!isAvoid) return;
        if (dragDirection is Direction.Up or Direction.Left) event1.Invoke();
        else event2.Invoke();
    }
}
