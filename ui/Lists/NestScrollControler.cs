using System.Collections;
using Platform;
using Platform.UI;

/// <summary>A scroll view that pages: a drag moves its scroll bar directly, and when the drag ends a rule picks the page to settle on (a short swipe one page, a long throw the nearest page); the bar then glides there at a fixed speed, blocking touches while it moves.</summary>
/// <remarks>
/// Its settings come from the <see cref="ScrollViewHelper"/> on the same object. Page i sits at i / (pages − 1) on the
/// bar; a single page rests at 0, and a pager of no pages is not set up. The vertical style pages along the vertical
/// bar as the horizontal one does along the horizontal bar.
/// </remarks>
public sealed class NestScrollControler : ScrollRect
{
    public ScrollViewHelper? svHelper;
    public float[] barIndex = Array.Empty<float>();
    public float factor = 0.5f;
    public bool needTween;
    public int orgIndex = 1;
    public int targetIndex = 1;
    public float moveSpeed = 0.5f;
    public float lerpFactor = 0.6f;
    public int childCount;
    public bool isHorizontal = true;
    public float lastValue;
    public bool canDrag = true;
    public GameObject? againstTouchBg;
    public TabBar? tabBar;
    public Action<int>? OnPageChanged;
    public float MoveMul = 1f;

    private bool _inited;

    public float LerpFactor
    {
        get => lerpFactor;
        set => lerpFactor = value;
    }

    /// <summary>Setting it true shows the touch blocker; setting it false hides it and updates the view.</summary>
    public bool NeedTween
    {
        get => needTween;
        set
        {
            if (!needTween && !value) return;
            needTween = value;
            againstTouchBg?.SetActive(value);
            if (!value) UpdateView();
        }
    }

    /// <summary>The bar the pager moves: the horizontal one, or the vertical one in the vertical style.</summary>
    private Scrollbar? Bar => isHorizontal ? horizontalScrollbar : verticalScrollbar;

    protected override void Awake()
    {
        svHelper = GetComponent<ScrollViewHelper>();
        svHelper?.SetNestControler(this);
        isHorizontal = svHelper == null || svHelper.Style == ScrollViewHelper.ParentScrollStyle.Horizontal;
        SetHelperValue();
    }

    protected override void Start() => Init();

    public void SetHelperValue()
    {
        if (svHelper == null) return;
        isHorizontal = svHelper.Style == ScrollViewHelper.ParentScrollStyle.Horizontal;
        childCount = svHelper.ChildNum;
        moveSpeed = svHelper.MoveSpeed;
        lerpFactor = svHelper.LerpFactor;
        orgIndex = targetIndex = svHelper.StarIndex;
        againstTouchBg = svHelper.bg;
        tabBar = svHelper.tabBar;
    }

    public void Init()
    {
        if (childCount <= 0)
        {
            _inited = false;
            Debug.LogWarning("NestScrollControler '" + name + "': a pager of no pages is not set up");
            return;
        }
        barIndex = new float[childCount];
        factor = childCount > 1 ? 1f / (childCount - 1) : 0f;
        for (int i = 0; i < childCount; i++) barIndex[i] = i * factor;
        orgIndex = Math.Clamp(orgIndex, 0, childCount - 1);
        targetIndex = Math.Clamp(targetIndex, 0, childCount - 1);
        _inited = true;
        StartCoroutine(PlaceAtStart());
    }

    private IEnumerator PlaceAtStart()
    {
        yield return new WaitForEndOfFrame();
        yield return new WaitForEndOfFrame();
        if (Bar is { } bar) bar.value = barIndex[orgIndex];
        UpdateView();
    }

    private void UpdateView()
    {
        tabBar?.setTabIndex(orgIndex);
        svHelper?.HideBtn(Bar?.value ?? 0f);
        OnPageChanged?.Invoke(targetIndex);
    }

    /// <summary>Freezes drags and pauses a running glide (it resumes when dragging is allowed again).</summary>
    public void SetCanDrag(bool bo) => canDrag = bo;

    public void OnClickLeft()
    {
        if (!_inited || needTween) return;
        if (orgIndex == 0 || orgIndex != targetIndex) return;
        targetIndex = orgIndex - 1;
        NeedTween = true;
    }

    public void OnClickRight()
    {
        if (!_inited || needTween) return;
        if (orgIndex + 1 == childCount || orgIndex != targetIndex) return;
        targetIndex = orgIndex + 1;
        NeedTween = true;
    }

    public void ScrollMove(Vector2 delta) { }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        if (!canDrag || !_inited) return;
        lastValue = Bar?.value ?? 0f;
    }

    public override void OnDrag(PointerEventData eventData)
    {
        if (!canDrag || !_inited || Bar is not { } bar) return;
        float d = isHorizontal ? eventData.delta.x : eventData.delta.y;
        bar.value = Mathf.Clamp01(bar.value + d * lerpFactor * factor * MoveMul * -0.003f);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        if (!canDrag || !_inited || Bar is not { } bar) return;
        float l = lastValue, v = bar.value, d = Math.Abs(l - v);
        if (v < l)
        {
            if (d > 0.25f * factor && d <= 1.5f * factor) targetIndex = orgIndex - 1;
            else if (d > 1.5f * factor)
            {
                int page = childCount - 2;
                for (int i = 0; i < childCount; i++)
                    if (barIndex[i] >= v) { page = i; break; }
                if (barIndex[Math.Clamp(page, 0, childCount - 1)] - v > 0.5f * factor) page--;
                targetIndex = page;
            }
        }
        else if (v > l)
        {
            if (d > 0.25f * factor && d < 1.5f * factor) targetIndex = orgIndex + 1;
            else if (d > 1.5f * factor)
            {
                int page = 1;
                for (int i = childCount - 1; i >= 0; i--)
                    if (barIndex[i] <= v) { page = i; break; }
                if (v - barIndex[Math.Clamp(page, 0, childCount - 1)] > 0.5f * factor) page++;
                targetIndex = page;
            }
        }
        targetIndex = Math.Clamp(targetIndex, 0, childCount - 1);
        NeedTween = true;
    }

    protected override void Update()
    {
        if (!needTween || !canDrag || !_inited || Bar is not { } bar) return;
        float t = barIndex[targetIndex], v = bar.value;
        // A single page has no distance to glide over: it settles at once.
        if (factor <= 0f)
        {
            Finish(bar, t);
            return;
        }
        float step = Time.deltaTime * moveSpeed * factor * 3f;
        if (v > t)
        {
            bar.value = v - step;
            if (bar.value <= t) Finish(bar, t);
        }
        else if (v < t)
        {
            bar.value = v + step;
            if (bar.value >= t) Finish(bar, t);
        }
        else Finish(bar, t);
    }

    private void Finish(Scrollbar bar, float t)
    {
        bar.value = t;
        orgIndex = targetIndex;
        NeedTween = false;
        svHelper?.OnMoveTo(orgIndex);
    }
}
