using Platform;

/// <summary>Keeps a target item centred in a horizontal view: while following, the strip moves so that the target stands in the middle, but never so far that an end of the strip comes into the view.</summary>
/// <remarks>The sizes of the view and the strip are read once, when it is created.</remarks>
public sealed class FollowView : MonoBehaviour
{
    public GameObject? target;

    /// <summary>The strip that moves.</summary>
    public GameObject? content;

    public Vector2 ViewSize;
    public Vector2 ContentSize;
    public bool isFollow;
    public float minX;

    protected override void Awake()
    {
        ViewSize = transform is RectTransform rt ? rt.rect.size : Vector2.zero;
        ContentSize = content?.transform is RectTransform c ? c.rect.size : Vector2.zero;
        minX = ViewSize.x - ContentSize.x;
    }

    public void SetTarget(GameObject? go) => target = go;

    public void SetFollow(bool flag) => isFollow = flag;

    protected override void Update()
    {
        if (!isFollow || target == null || content == null) return;
        float x = ViewSize.x * 0.5f - target.transform.localPosition.x;
        x = Math.Min(x, 0f);
        x = Math.Max(x, minX);
        content.transform.localPosition = new Vector3(x, 0f, 0f);
    }
}
