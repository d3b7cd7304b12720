using Platform;

/// <summary>Resizes a toggle's element between two scale factors (bound to the toggle's change in the template): both its size and its scale take the factor.</summary>
public sealed class ToggleScale : MonoBehaviour
{
    public float initScale = 1f;
    public float selectScale = 1f;
    public RectTransform? rect;
    public Vector2 initSize;

    protected override void Start()
    {
        rect = transform as RectTransform;
        if (rect != null) initSize = rect.sizeDelta;
    }

    public void UpdateScale(bool selected)
    {
        float s = selected ? selectScale : initScale;
        if (rect != null) rect.sizeDelta = initSize * s;
        transform.localScale = new Vector3(s, s, 0f);
    }
}
