namespace Platform.UI;

/// <summary>A widget the player can press; it does nothing while not interactable.</summary>
public abstract class Selectable : MonoBehaviour
{
    public bool interactable { get; set; } = true;

    /// <summary>The graphic that shows the widget and catches the pointer.</summary>
    public Graphic? targetGraphic { get; set; }

    public bool IsInteractable() => interactable && isActiveAndEnabled;
}
