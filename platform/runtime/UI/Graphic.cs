namespace Platform.UI;

/// <summary>A visible UI element: a coloured rectangle that may catch the pointer.</summary>
public abstract class Graphic : MonoBehaviour
{
    public Color color { get; set; } = Color.white;

    /// <summary>Whether the pointer can hit it.</summary>
    public bool raycastTarget { get; set; } = true;

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"'{name}' has no UI rectangle");

    /// <summary>The canvas this element is drawn on.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();
}
