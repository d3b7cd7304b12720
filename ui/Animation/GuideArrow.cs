using Platform;

/// <summary>Places and stretches a guide arrow between two transforms: in their middle, pointing from the first to the second, as long as their distance less 400 in whole steps of its 36-unit pattern.</summary>
public sealed class GuideArrow : MonoBehaviour
{
    public float mHight = 44f;
    public Transform? trFrome;
    public Transform? trTo;
    public RectTransform? rect;

    /// <summary>The last length drawn.</summary>
    public float md;

    protected override void Start() => Draw();

    public void Draw()
    {
        rect ??= transform as RectTransform;
        if (trFrome == null || trTo == null || rect == null) return;
        var a = trFrome.localPosition;
        var b = trTo.localPosition;
        transform.localPosition = (a + b) / 2f;
        var d = trTo.position - trFrome.position;
        float angle = MathF.Atan2(d.y, d.x) * Mathf.Rad2Deg - 90f;
        transform.rotation = Quaternion.Euler(0f, 0f, angle);
        float length = MathF.Floor((Vector3.Distance(a, b) - 400f) / 36f) * 36f;
        md = length;
        rect.sizeDelta = new Vector2(mHight, length);
    }
}
