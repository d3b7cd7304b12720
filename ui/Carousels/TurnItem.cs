using Platform;

/// <summary>One item of the turnplate carousel: its place in the plate's list, its offset on the plate's curves, its depth rank, and whether it stands in the middle.</summary>
/// <remarks>Derived items light themselves in the middle (<see cref="OnCenter"/>, <see cref="NotCenter"/>).</remarks>
public class TurnItem : MonoBehaviour
{
    /// <summary>What a click on the middle item reports.</summary>
    public int type;

    public bool clickToCenter = true;
    public Turnplate? plate;
    public int curveOffSetIndex;
    public CanvasGroup? canvasGroup;
    public int curRealIndex;
    public float dCurveCenterOffset;
    public float depth = 1f;
    public bool isCenter;
    public Transform? mTrs;

    /// <summary>The opacity placed last, applied a frame later; NaN when none waits.</summary>
    internal float PendingAlpha = float.NaN;
    internal int PendingFrame;

    public int CurveOffSetIndex => curveOffSetIndex;

    public CanvasGroup? ItemCanvasGroup => canvasGroup;

    public int RealIndex => curRealIndex;

    public float CenterOffSet => dCurveCenterOffset;

    public float Depth => depth;

    public bool IsCenter
    {
        get => isCenter;
        set
        {
            isCenter = value;
            if (value) OnCenter();
            else NotCenter();
        }
    }

    protected override void Awake()
    {
        mTrs = transform;
        OnAwake();
    }

    protected override void Start()
    {
        OnStar();
        canvasGroup = GetComponent<CanvasGroup>();
    }

    public virtual void OnAwake() { }

    public virtual void OnStar() { }

    public virtual void OnCenter() { }

    public virtual void NotCenter() { }

    public void SetTurnplate(Turnplate t) => plate = t;

    public void UpdateScrollViewItems(float x, float y, float scale, float depth)
    {
        this.depth = depth;
        if (transform is RectTransform rt) rt.anchoredPosition = new Vector2(x, y);
        transform.localScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>Brings this item to the middle, when it may be tapped there and the plate's drag check allows it.</summary>
    public virtual void OnClickTurnItem()
    {
        if (!clickToCenter || plate == null) return;
        if (plate.OnDragCheck != null && !plate.OnDragCheck(0f, curveOffSetIndex)) return;
        plate.JumpToItem(this);
    }
}
