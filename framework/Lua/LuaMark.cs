using Platform;

/// <summary>Marks an object of a window template for the scripts, naming the first UI kind it carries.</summary>
public class LuaMark : MonoBehaviour, IMark
{
    // Tested in this order; the first kind the object carries names it.
    static readonly string[] s_kinds =
    {
        "UIMultiScroller", "ScrollRect", "InputField", "Button", "Text", "RawImage", "Toggle", "Slider", "Scrollbar",
        "Image", "ToggleGroup", "Animator", "Canvas", "RectTransform",
    };

    public string ComponentName
    {
        get
        {
            foreach (string kind in s_kinds)
            {
                if (kind == "RectTransform") { if (transform is RectTransform) return kind; }
                else if (gameObject.GetComponent(kind) != null) return kind;
            }
            return nameof(Platform.Transform);
        }
    }

    public Transform Transform => transform;
}
