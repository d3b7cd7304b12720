using Platform;
using Platform.UI;

/// <summary>Lifts an object (a tutorial highlight) above every window: a canvas of its own that overrides the sorting, at 2110 from its first frame, switched back on should anything switch it off.</summary>
public sealed class GuideSorting : MonoBehaviour
{
    public const int GuideOrder = 2110;

    public Canvas? c;

    /// <summary>The ray caster, when this component had to make the canvas.</summary>
    public GraphicRaycaster? g;

    protected override void Start() => SetSort(GuideOrder);

    protected override void Update()
    {
        if (c != null && !c.overrideSorting) c.overrideSorting = true;
    }

    public void SetSort(int sort)
    {
        c = GetComponent<Canvas>();
        if (c == null)
        {
            c = gameObject.AddComponent<Canvas>();
            if (g == null) g = gameObject.AddComponent<GraphicRaycaster>();
        }
        c.overrideSorting = true;
        c.sortingOrder = sort;
    }

    /// <summary>Removes the object's ray caster, then its canvas.</summary>
    public void Delete()
    {
        if (GetComponent<GraphicRaycaster>() is { } r) EngineObject.DestroyImmediate(r);
        if (GetComponent<Canvas>() is { } cv) EngineObject.DestroyImmediate(cv);
    }
}
