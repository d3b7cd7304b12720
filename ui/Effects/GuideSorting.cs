using Platform;
using Platform.UI;

/// <summary>Lifts an object above everything for the tutorial guide: a canvas of its own with override sorting (2110 from its start).</summary>
public sealed class GuideSorting : MonoBehaviour
{
    public const int GuideOrder = 2110;

    protected override void Start() => SetSort(GuideOrder);

    public void SetSort(int order)
    {
        var canvas = GetComponent<Canvas>();
        if (canvas == null)
        {
            canvas = gameObject.AddComponent<Canvas>();
            gameObject.AddComponent<GraphicRaycaster>();
        }
        canvas.overrideSorting = true;
        canvas.sortingOrder = order;
    }

    /// <summary>Removes the object's ray caster, then its canvas.</summary>
    public void Delete()
    {
        if (GetComponent<GraphicRaycaster>() is { } r) EngineObject.DestroyImmediate(r);
        if (GetComponent<Canvas>() is { } c) EngineObject.DestroyImmediate(c);
    }
}
