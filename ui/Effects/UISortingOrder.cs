using Platform;
using Platform.UI;

/// <summary>Sorts an effect at its view's sorting order plus <see cref="orderPlus"/>; with <see cref="createCanvas"/> the effect gets a canvas of its own at that order.</summary>
public class UISortingOrder : MonoBehaviour
{
    public int orderPlus = 1;
    public bool createCanvas;

    /// <summary>The view's sorting root, found among the parents on first use.</summary>
    public Canvas? sortingRoot;

    protected override void Start() => Resort();

    protected override void OnEnable() => Resort();

    /// <summary>Applies the order again (after the windows were re-sorted).</summary>
    public void Resort()
    {
        if (sortingRoot == null)
        {
            for (var t = transform.parent; t != null && sortingRoot == null; t = t.parent)
                sortingRoot = t.gameObject.GetComponent<Canvas>();
        }
        int order = (sortingRoot?.sortingOrder ?? 0) + orderPlus;
        if (!createCanvas) return;
        var canvas = GetComponent<Canvas>();
        if (canvas == null)
        {
            canvas = gameObject.AddComponent<Canvas>();
            gameObject.AddComponent<GraphicRaycaster>();
        }
        canvas.overrideSorting = true;
        canvas.sortingOrder = order;
    }
}
