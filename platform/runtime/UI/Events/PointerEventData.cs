using Platform.Rendering;

namespace Platform.UI;

/// <summary>One pointer (the mouse or a finger) as the UI events see it: where it is, what it pressed, drags and hovers.</summary>
/// <remarks>The event system keeps one per pointer and updates it; a script that keeps it sees it change.</remarks>
public sealed class PointerEventData
{
    /// <summary>Which mouse button.</summary>
    public enum InputButton
    {
        Left = 0,
        Right = 1,
        Middle = 2,
    }

    /// <summary>Screen pixels, origin at the lower left.</summary>
    public Vector2 position { get; set; }

    /// <summary>How far the pointer moved since the last frame.</summary>
    public Vector2 delta { get; set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 pressPosition { get; set; }

    /// <summary>The object that received the press (the one that answers it).</summary>
    public GameObject? pointerPress { get; set; }

    /// <summary>The object the pointer went down on, whether or not it answers presses.</summary>
    public GameObject? rawPointerPress { get; set; }

    /// <summary>The last object pressed, kept after release.</summary>
    public GameObject? lastPress { get; set; }

    /// <summary>The object under the pointer when the event was raised.</summary>
    public GameObject? pointerEnter { get; set; }

    /// <summary>The object being dragged (the one that answered the drag's start).</summary>
    public GameObject? pointerDrag { get; set; }

    public RaycastResult pointerCurrentRaycast { get; set; }

    public RaycastResult pointerPressRaycast { get; set; }

    /// <summary>The objects the pointer is over, from the one under it up through its parents.</summary>
    public List<GameObject> hovered { get; } = new();

    /// <summary>Whether a drag is under way.</summary>
    public bool dragging { get; set; }

    /// <summary>Whether releasing now would still count as a click (false once a drag started elsewhere).</summary>
    public bool eligibleForClick { get; set; }

    /// <summary>Whether a drag starts only past the event system's threshold.</summary>
    public bool useDragThreshold { get; set; } = true;

    public int clickCount { get; set; }

    public float clickTime { get; set; }

    public Vector2 scrollDelta { get; set; }

    public InputButton button { get; set; }

    public int pointerId { get; set; }

    /// <summary>The camera that saw the press; none for overlay canvases, whose world is the screen.</summary>
    public Camera? pressEventCamera { get; set; }

    public Camera? enterEventCamera { get; set; }

    /// <summary>Set by a handler that consumed the event.</summary>
    public bool used { get; private set; }

    public void Use() => used = true;

    internal void Reset() => used = false;

    public bool IsPointerMoving() => delta.sqrMagnitude > 0f;

    public bool IsScrolling() => scrollDelta.sqrMagnitude > 0f;
}
