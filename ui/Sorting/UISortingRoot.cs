using Platform;
using Platform.UI;

/// <summary>A window's own sorting: its overriding canvas and the order it was last given.</summary>
public sealed class UISortingRoot : MonoBehaviour
{
    /// <summary>The window keeps whatever canvas order it has.</summary>
    public bool Ignore;

    /// <summary>The window's canvas, found or made on first use.</summary>
    public Canvas? cvsSelf;

    /// <summary>The last order given.</summary>
    public int sortingOrder;

    public void SetOrder(int o)
    {
        if (Ignore) return;
        sortingOrder = o;
        initCanvas();
        cvsSelf!.sortingOrder = o;
    }

    public void initCanvas()
    {
        if (cvsSelf == null)
        {
            // A ray caster brings a canvas with it when the window has none.
            if (GetComponent<Canvas>() == null) gameObject.AddComponent<Canvas>();
            if (GetComponent<GraphicRaycaster>() == null) gameObject.AddComponent<GraphicRaycaster>();
            cvsSelf = GetComponent<Canvas>();
        }
        cvsSelf!.overrideSorting = true;
    }
}
