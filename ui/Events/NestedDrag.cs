using Platform;
using Platform.UI;

/// <summary>A drag relay over a scroll view inside another: hands every drag on to the outer scroll view (and a recycling list), and reports drags along its own direction.</summary>
/// <remarks>The direction is the angle of the movement from straight up, clockwise: 295 to 65 degrees up, 65 to 115 right, 115 to 245 down, 245 to 295 left.</remarks>
public sealed class NestedDrag : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public enum Direction { Up, Right, Down, Left }

    private Direction _direction;
    private ScrollRect? _outer;

    /// <summary>Whether its own direction is up and down (else left and right).</summary>
    public bool thisIsUpAndDown = true;

    /// <summary>Raised at the end of a drag up (or left).</summary>
    public UIEvent event1 = new();

    /// <summary>Raised at the end of a drag down (or right).</summary>
    public UIEvent event2 = new();

    public static Direction Classify(Vector2 movement)
    {
        float a = MathF.Atan2(movement.x, movement.y) * Mathf.Rad2Deg;
        if (a < 0f) a += 360f;
        if (a >= 295f || a < 65f) return Direction.Up;
        if (a < 115f) return Direction.Right;
        if (a < 245f) return Direction.Down;
        return Direction.Left;
    }

    private ScrollRect? Outer()
    {
        if (_outer != null) return _outer;
        for (var t = transform.parent; t != null; t = t.parent)
            if (t.gameObject.GetComponent<ScrollRect>() is { } s) return _outer = s;
        return null;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        var d = eventData.position - eventData.pressPosition;
        _direction = Classify(d.sqrMagnitude > 0f ? d : eventData.delta);
        Outer()?.OnBeginDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData) => Outer()?.OnDrag(eventData);

    public void OnEndDrag(PointerEventData eventData)
    {
        Outer()?.OnEndDrag(eventData);
        if (thisIsUpAndDown)
        {
            if (_direction == Direction.Up) event1.Invoke();
            else if (_direction == Direction.Down) event2.Invoke();
        }
        else
        {
            if (_direction == Direction.Left) event1.Invoke();
            else if (_direction == Direction.Right) event2.Invoke();
        }
    }
}
