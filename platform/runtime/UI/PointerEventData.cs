namespace Platform.UI;

/// <summary>One pointer event: where the pointer is and what it pressed.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen pixels, origin at the lower left.</summary>
    public Vector2 position { get; set; }

    /// <summary>The object that received the press.</summary>
    public GameObject? pointerPress { get; set; }

    /// <summary>The object under the pointer when the event was raised.</summary>
    public GameObject? pointerEnter { get; set; }

    public int pointerId { get; set; }
}
