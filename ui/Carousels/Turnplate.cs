/*
 * Turns a single number, the plate position, into the layout of a ring of items. Reset gives each
 * item a fixed offset, UpdateTurnplate reads the curves at position + offset, and the depth sort
 * after it decides which item is in the middle. Drags move the position directly, while buttons,
 * jumps and drag ends store a start and a target that Update glides between. canChangeItem is
 * false during those glides, so further steps and jumps are ignored until they end. Reset must run
 * after the list changes, because offsets, back references and the start item are set there.
 */
using Platform;
using Platform.UI;

/// <summary>A carousel of a fixed set of item views arranged along authored curves: each item's position, scale, depth and opacity are read at its offset from the plate position. Drags turn the plate; when a drag ends the item nearest the middle glides there.</summary>
/// <remarks>
/// Buttons, a tab bar and the scripts step or jump to an item; tapping a side item brings it to the middle, tapping the
/// middle item reports its type. A looping plate wraps round (its curves must repeat with period 1); otherwise it stops
/// at both ends. The depth curve is expected to peak at 0.5, where the middle item stands.
/// </remarks>
public sealed class Turnplate : MonoBehaviour
{
    public delegate void ItemClick(int type);

    public delegate bool ActionResult<T, V>(T detla, V index);

    private static readonly Comparison<TurnItem> s_byDepth = Sortdepth;

    public bool isLoop = true;
    public int startIndex;
    public AnimationCurve XpositionCurve = new();
    public AnimationCurve YpositionCurve = new();
    public AnimationCurve ScaleCurve = new();
    public AnimationCurve DepthCurve = new();
    public AnimationCurve AlphaCurve = new();
    public ScrollRect? SR;
    public ScrollViewControl? ScrollControl;
    public bool isControl = true;
    public float totalWidth = 200f;
    public float totalHeight = 100f;
    public float t2cfactor = 1.25f;
    public float t2cB = 0.125f;
    public float t2cf = 0.8f;
    /// <summary>
    /// Distance between neighbouring items in plate position, about 1 / item count; Reset
    /// overwrites it.
    /// </summary>
    public float dFactor = 0.2f;
    public int startCenterIndex;
    public float lerpDuration = 0.2f;
    public float mCurrentDuration;
    public int mCenterIndex;
    public bool enableLerpTween = true;
    public bool canChangeItem = true;
    public TurnItem? curCenterItem;
    public TurnItem? preCenterItem;
    public float originHorizontalValue = 0.1f;
    /// <summary>
    /// The plate position at rest. During a glide it is already the target, and the position shown
    /// lies between originHorizontalValue and this.
    /// </summary>
    public float curHorizontalValue = 0.5f;
    public List<TurnItem> listTurnItems = new();
    public ItemClick? onItemClick;
    public Action<int>? OnItemChanged;
    public Action<int>? OnDragingToCenterHandler;
    public Action<Vector2>? OnDragingHandler;
    /// <summary>
    /// Asked on each horizontal drag move with the distance and the middle item's index; false ends
    /// the drag there and starts the closing glide.
    /// </summary>
    public ActionResult<float, int>? OnDragCheck;
    public TabBar? tabBar;
    public Button? btnLeft;
    public Button? btnRight;
    /// <summary>
    /// The index last announced, or -1 before the first Reset. The tab bar and the arrows follow
    /// it.
    /// </summary>
    public int changeIndex = -1;
    public float factor = 0.001f;

    private readonly List<TurnItem> _sorted = new();

    public int ChangeIndex => changeIndex;

    protected override void Start()
    {
        if (listTurnItems.Count > 0) Reset();
        btnLeft?.onClick.AddListener(OnBtnLeftClick);
        btnRight?.onClick.AddListener(OnBtnRightClick);
    }

    /// <summary>The items of the objects that carry one, in order; <paramref name="itemWidth"/> × the number of objects is the plate's width.</summary>
    public void SetItems(GameObject[] objects, int itemWidth)
    {
        ArgumentNullException.ThrowIfNull(objects);
        listTurnItems.Clear();
        foreach (var o in objects)
            if (o != null && o.GetComponent<TurnItem>() is { } t) listTurnItems.Add(t);
        // With no item found the plate stays empty and Reset does not run, so the width and tab
        // bar keep their earlier state.
        if (listTurnItems.Count == 0) return;
        // Counts the objects, not the items found, so an entry without a TurnItem still widens the
        // plate. Set before Reset, which places the items with it.
        totalWidth = itemWidth * objects.Length;
        Reset();
    }

    public void Reset()
    {
        enableLerpTween = false;
        int n = listTurnItems.Count;
        tabBar?.resetTabBar(n);
        ScrollControl?.SetScrollView(this);
        canChangeItem = true;
        if (n == 0) return;
        // Rounded to four decimals: 3 items give 0.3333, 7 give 0.1429.
        dFactor = Mathf.RoundToInt(1f / n * 10000f) * 0.0001f;
        mCenterIndex = n % 2 == 0 ? n / 2 : (n - 1) / 2;
        for (int i = n - 1; i >= 0; i--)
        {
            var it = listTurnItems[i];
            it.curveOffSetIndex = i;
            // Offsets are one dFactor apart, with 0 near the middle of the list: 5 items get -0.4,
            // -0.2, 0, 0.2, 0.4, and 4 items get -0.25, 0, 0.25, 0.5.
            it.dCurveCenterOffset = dFactor * (i + mCenterIndex - (n - 1));
            it.plate = this;
            if (it.GetComponent<TurnItemEvent>() is { } ev) ev.SetScrollView(this, it);
        }
        // A looping plate ignores startIndex and starts at mCenterIndex.
        startCenterIndex = changeIndex = isLoop ? mCenterIndex : Math.Clamp(startIndex, 0, n - 1);
        curCenterItem = listTurnItems[startCenterIndex];
        // Solves p + offset = 0.5, the middle. A loop of 4 starts at item 2 with offset 0.25, so p
        // is 0.25.
        float p = 0.5f - curCenterItem.dCurveCenterOffset;
        originHorizontalValue = curHorizontalValue = p;
        UpdateTurnplate(p);
        enableLerpTween = false;
        // Runs after the placement, which sets curCenterItem again from the depths; that item is
        // the one announced.
        ChangePage();
    }

    /// <summary>
    /// Unlike the x used in UpdateTurnplate, this is not shifted left by half the width.
    /// </summary>
    public float GetXPosValue(float p, float offset) => XpositionCurve.Evaluate(p + offset) * totalWidth;

    public float GetYPosValue(float p, float offset) => YpositionCurve.Evaluate(p + offset) * totalHeight;

    public float GetScaleValue(float p, float offset) => ScaleCurve.Evaluate(p + offset);

    public static int Sortdepth(TurnItem a, TurnItem b) => a.depth.CompareTo(b.depth);

    /// <summary>
    /// The number of places between two items. A loop compares the ranks from the last depth sort,
    /// which gives the shorter way round; otherwise the list indices are compared.
    /// </summary>
    public int GetMoveCurveFactorCount(TurnItem pre, TurnItem next) => isLoop
        ? Math.Abs(Math.Abs(next.curRealIndex) - Math.Abs(pre.curRealIndex))
        : Math.Abs(Math.Abs(next.curveOffSetIndex) - Math.Abs(pre.curveOffSetIndex));

    /// <summary>Places every item for the plate position, mirrors it on the scroll bar and sorts the items by depth (the deepest is the middle item).</summary>
    public void UpdateTurnplate(float p)
    {
        int frame = Time.frameCount;
        foreach (var it in listTurnItems)
        {
            float o = it.dCurveCenterOffset, u = p + o;
            // Shifted by half the width, so a curve value of 0.5 lands on x = 0.
            float x = XpositionCurve.Evaluate(u) * totalWidth - 0.5f * totalWidth;
            float y = YpositionCurve.Evaluate(u) * totalHeight;
            it.UpdateScrollViewItems(x, y, ScaleCurve.Evaluate(u), DepthCurve.Evaluate(u) * 10f);
            // The opacity follows a frame later: one placed in an earlier frame is due now.
            if (!float.IsNaN(it.PendingAlpha) && it.PendingFrame < frame && it.canvasGroup != null) it.canvasGroup.alpha = it.PendingAlpha;
            it.PendingAlpha = AlphaCurve.Evaluate(u);
            it.PendingFrame = frame;
        }
        if (isControl)
        {
            // The fraction within one turn, continued below zero: -0.25 gives 0.75, the same place
            // on the ring.
            float f = p < 0f ? 1f - Math.Abs(p - MathF.Truncate(p)) : Math.Abs(p - MathF.Truncate(p));
            float b = MathF.Round(f * 100f, MidpointRounding.ToEven);
            // With the default factors this equals 0.9 - f, wrapped into the bar's range: p = 0.5
            // gives 0.4, and p = -0.05 gives f = 0.95, then -0.05, then 0.95.
            float v = t2cf * (1f - (b / 100f * t2cfactor - t2cB));
            if (v < 0f) v += 1f;
            if (SR?.horizontalScrollbar is { } bar) bar.value = v;
        }
        SetItemsDepth();
    }

    /// <summary>The scroll bar value the plate position gives (see <see cref="UpdateTurnplate"/>).</summary>
    public float BarValueOf(float p)
    {
        float f = p < 0f ? 1f - Math.Abs(p - MathF.Truncate(p)) : Math.Abs(p - MathF.Truncate(p));
        float b = MathF.Round(f * 100f, MidpointRounding.ToEven);
        float v = t2cf * (1f - (b / 100f * t2cfactor - t2cB));
        return v < 0f ? v + 1f : v;
    }

    /// <summary>
    /// Sorts a copy, because the order of listTurnItems carries the item indices. The ascending
    /// depth becomes the sibling order, so the deepest item is drawn over the others.
    /// </summary>
    private void SetItemsDepth()
    {
        int n = listTurnItems.Count;
        if (n == 0) return;
        _sorted.Clear();
        _sorted.AddRange(listTurnItems);
        _sorted.Sort(s_byDepth);
        for (int k = 0; k < n; k++)
        {
            var it = _sorted[k];
            it.transform.SetSiblingIndex(k);
            // A rank that differs from the middle item's by the number of places between them. In
            // depth order 5 items get 0, 0, 1, 1, 2 and 4 items get 4, 3, 3, 2, so the two items
            // equally far from the middle share a rank whichever sorts first.
            it.curRealIndex = n % 2 == 1 ? k / 2 : n - (k + 1) / 2;
            if (k < n - 1)
            {
                it.isCenter = false;
                it.NotCenter();
                continue;
            }
            it.isCenter = true;
            it.OnCenter();
            preCenterItem = curCenterItem;
            curCenterItem = it;
            // Raised on every placement, so also on each frame of a glide, even when the middle
            // item is unchanged.
            OnDragingToCenterHandler?.Invoke(it.curveOffSetIndex);
        }
        _sorted.Clear();
    }

    public void LerpTweenToTarget(float originValue, float targetValue, bool needTween)
    {
        if (!needTween)
        {
            originHorizontalValue = curHorizontalValue = targetValue;
            UpdateTurnplate(targetValue);
            enableLerpTween = false;
            return;
        }
        originHorizontalValue = originValue;
        curHorizontalValue = targetValue;
        mCurrentDuration = 0f;
        enableLerpTween = true;
    }

    public void OnDragMove(Vector2 delta)
    {
        if (curCenterItem == null) return;
        // The check comes before the position changes, so a refused move leaves the plate where it
        // was.
        if (delta.x != 0f && OnDragCheck != null && !OnDragCheck(delta.x, curCenterItem.curveOffSetIndex))
        {
            OnDragEnd();
            return;
        }
        if (delta.x == 0f) return;
        float dx = delta.x;
        if (!isLoop)
        {
            // Limits one move to 0.06 of a turn with the default factor (40 × 0.001 × 1.5), so a
            // fast drag cannot skip far past an end before the checks below see it.
            dx = Math.Clamp(dx, -40f, 40f);
            if (dx > 0f && curCenterItem.curveOffSetIndex == 0) return;
            if (dx < 0f && curCenterItem.curveOffSetIndex == listTurnItems.Count - 1) return;
        }
        float p = curHorizontalValue + factor * dx * 1.5f;
        originHorizontalValue = curHorizontalValue = p;
        UpdateTurnplate(p);
        // Stops a running glide. If that glide had cleared canChangeItem, it stays false until the
        // glide started by OnDragEnd is over.
        enableLerpTween = false;
        OnDragingHandler?.Invoke(new Vector2(dx, delta.y));
    }

    public void OnDragEnd()
    {
        if (curCenterItem == null || listTurnItems.Count == 0) return;
        float p = curHorizontalValue;
        float a = p < 0f ? -0.5f : 0.5f;
        float f = Math.Abs(p - MathF.Truncate(p));
        int b = 0;
        float best = float.PositiveInfinity;
        for (int i = 0; i < listTurnItems.Count; i++)
        {
            // Compares the fraction of the position with the one that centres the item: with 5
            // items and p = 0.27, the item at offset 0.2 needs 0.3 and is 0.03 away. On a tie the
            // lower index wins.
            float d = Math.Abs(f - Math.Abs(a - listTurnItems[i].dCurveCenterOffset));
            if (d < best)
            {
                best = d;
                b = i;
            }
        }
        originHorizontalValue = p;
        float o = curCenterItem.dCurveCenterOffset;
        float target;
        // The glide aims at the deepest item, not at b, within the current turn: p = 1.27 and
        // offset 0.2 give 0.5 - 0.2 + 1 = 1.3.
        if (a != o) target = a - o + MathF.Truncate(p);
        else
        {
            // An item at offset 0.5 is centred at whole positions, so the nearest one is taken:
            // both 0.96 and 1.04 go to 1.
            float r = MathF.Round(p, MidpointRounding.ToEven);
            target = r != MathF.Truncate(p) ? r : MathF.Truncate(p);
        }
        curHorizontalValue = target;
        mCurrentDuration = 0f;
        enableLerpTween = true;
        canChangeItem = false;
        // Just below zero the search can pick the first item while the last is in the middle: 4
        // items at p = -0.02 give b = 0. Nothing is announced then.
        if (!isLoop && b == 0 && curCenterItem.curveOffSetIndex == listTurnItems.Count - 1) return;
        if (OnItemChanged == null) return;
        changeIndex = b;
        ChangePage();
    }

    protected override void Update()
    {
        if (!enableLerpTween) return;
        mCurrentDuration = Math.Min(mCurrentDuration + Time.deltaTime, lerpDuration);
        float o = originHorizontalValue, t = curHorizontalValue;
        float ro = MathF.Round(o, MidpointRounding.ToEven);
        // A glide of nearly a whole turn goes the short way round instead.
        if (Math.Abs(Math.Abs(o) - Math.Abs(t)) > 0.7f && Math.Abs(o - ro) <= 0.1f)
        {
            // With 4 items, a drag ending at -0.04 on the item at offset 0.5 gets the target -1; 0
            // shows the same layout and is only 0.04 away. Storing it makes the plate rest there.
            t = ro;
            curHorizontalValue = t;
        }
        UpdateTurnplate(o + (t - o) * (lerpDuration > 0f ? mCurrentDuration / lerpDuration : 1f));
        if (mCurrentDuration < lerpDuration) return;
        enableLerpTween = false;
        canChangeItem = true;
    }

    protected override void LateUpdate()
    {
        int frame = Time.frameCount;
        foreach (var it in listTurnItems)
        {
            // NaN means nothing is pending; an opacity computed in this frame waits for the next.
            if (float.IsNaN(it.PendingAlpha) || it.PendingFrame >= frame) continue;
            if (it.canvasGroup != null) it.canvasGroup.alpha = it.PendingAlpha;
            it.PendingAlpha = float.NaN;
        }
    }

    public void SetHorizontalTargetItemIndex(TurnItem item)
    {
        if (!canChangeItem || item == curCenterItem || curCenterItem == null) return;
        canChangeItem = false;
        preCenterItem = curCenterItem;
        curCenterItem = item;
        float cx = XpositionCurve.Evaluate(0.5f) * totalWidth - 0.5f * totalWidth;
        // Needs preCenterItem and the ranks of the last placement, so it runs before anything
        // moves.
        int k = GetMoveCurveFactorCount(preCenterItem, item);
        float p = curHorizontalValue;
        float x = item.transform is RectTransform rt ? rt.anchoredPosition.x : item.transform.localPosition.x;
        originHorizontalValue = p;
        // An item on the right has to move left, which lowers the position: two places at dFactor
        // 0.2 take 0.5 to 0.1.
        curHorizontalValue = x > cx ? p - dFactor * k : p + dFactor * k;
        mCurrentDuration = 0f;
        enableLerpTween = true;
    }

    public void JumpToItem(TurnItem selectItem)
    {
        if (!canChangeItem || curCenterItem == null || selectItem == null) return;
        changeIndex = selectItem.curveOffSetIndex;
        SetHorizontalTargetItemIndex(selectItem);
        // The target is already curCenterItem here, so listeners hear of it before the glide
        // begins.
        ChangePage();
        OnDragingToCenterHandler?.Invoke(selectItem.curveOffSetIndex);
    }

    public void OnBtnRightClick()
    {
        if (!canChangeItem || curCenterItem == null) return;
        int i = curCenterItem.curveOffSetIndex + 1;
        if (i > listTurnItems.Count - 1)
        {
            if (!isLoop) return;
            i = 0;
        }
        Step(i);
    }

    public void OnBtnLeftClick()
    {
        if (!canChangeItem || curCenterItem == null) return;
        int i = curCenterItem.curveOffSetIndex - 1;
        if (i < 0)
        {
            if (!isLoop) return;
            i = listTurnItems.Count - 1;
        }
        Step(i);
    }

    /// <summary>
    /// Expects a valid index and callers that have checked canChangeItem. Without an OnItemChanged
    /// handler it only glides.
    /// </summary>
    private void Step(int i)
    {
        SetHorizontalTargetItemIndex(listTurnItems[i]);
        if (i == changeIndex || OnItemChanged == null) return;
        changeIndex = i;
        ChangePage();
    }

    /// <summary>Announces the middle item: the change callback, the tab bar and the arrows (none at the first or last item).</summary>
    public void ChangePage()
    {
        // The callback gets the middle item's index, the tab bar and arrows get changeIndex, so
        // callers set changeIndex first.
        if (curCenterItem != null) OnItemChanged?.Invoke(curCenterItem.curveOffSetIndex);
        tabBar?.setTabIndex(changeIndex);
        btnLeft?.gameObject.SetActive(changeIndex != 0);
        btnRight?.gameObject.SetActive(changeIndex != listTurnItems.Count - 1);
    }
}
