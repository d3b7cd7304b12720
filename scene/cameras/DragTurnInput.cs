using Platform;

/// <summary>How the drag-turned rigs read a frame's input: a turn starts only with a press at or above a share of the
/// screen height, not on UI, and follows that finger (the second of two) or the held left button until it is lifted.</summary>
internal static class DragTurnInput
{
    /// <summary>What turns the rig this frame.</summary>
    public enum Source
    {
        None,
        Mouse,
        Touch,
    }

    /// <summary>Reads the frame: <paramref name="delta"/> is the mouse axes ("Mouse X", "Mouse Y") for
    /// <see cref="Source.Mouse"/>, or the finger's movement in pixels since the last frame for <see cref="Source.Touch"/>.</summary>
    public static Source Read(ref bool isTouching, float heightShare, out Vector2 delta)
    {
        delta = Vector2.zero;
        if (Input.GetMouseButton(0) && !isTouching && HubPointer.OverUI(Input.mousePosition, true)) return Source.None;
        int count = Input.touchCount;
        if (count == 1 || count == 2)
        {
            Touch t = Input.GetTouch(count - 1);
            if (!isTouching && HubPointer.OverUI(t.position, true)) return Source.None;
            return FromTouch(t, ref isTouching, heightShare, out delta);
        }
        if (Input.GetMouseButtonDown(0) && Input.mousePosition.y >= heightShare * Screen.height)
        {
            isTouching = true;
            return Source.None;
        }
        if (!Input.GetMouseButton(0))
        {
            isTouching = false;
            return Source.None;
        }
        if (!isTouching) return Source.None;
        delta = new Vector2(InputAxis.MouseX, InputAxis.MouseY);
        return Source.Mouse;
    }

    private static Source FromTouch(Touch t, ref bool isTouching, float heightShare, out Vector2 delta)
    {
        delta = Vector2.zero;
        switch (t.phase)
        {
            case TouchPhase.Began:
                if (t.position.y >= heightShare * Screen.height) isTouching = true;
                return Source.None;
            case TouchPhase.Moved when isTouching:
                delta = t.deltaPosition;
                return Source.Touch;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                isTouching = false;
                return Source.None;
            default:
                return Source.None;
        }
    }
}
