using Platform;
using Platform.UI;

/// <summary>Turns a horizontal scroll view into a pager: pages of equal width, a drag that ends snaps to the nearest page with an easing glide, optional endless looping through duplicate end pages, page dots (a tab bar or toggles), and paging left, right or to an index.</summary>
/// <remarks>
/// Looping needs at least one real page between the two duplicates (three pages or more): pages 0 and n − 1 show the
/// last and the first real page, real page k is page k + 1 and tab k stands for it. A view of one page rests at 0;
/// a view of no pages pages nowhere. Nothing pages before the first reset: such calls are refused with a console line.
/// </remarks>
public sealed class PageView : MonoBehaviour, IBeginDragHandler, IEndDragHandler
{
    public ScrollRect? rect;
    public float targethorizontal;
    public bool isDrag;
    public List<float> posList = new();
    public int currentPageIndex = -1;
    public Action<int>? OnPageTouched;
    public TabBar? tabBar;
    public bool stopMove = true;
    public float smooting = 4f;
    public float sensitivity;
    public float width;
    public bool autoInit;
    public int initCount;
    public bool initloop = true;
    public int initIndex = -1;
    public Toggle[] toggles = Array.Empty<Toggle>();
    public float startTime;
    public int count;
    public float startDragHorizontal;
    public bool inited;
    public bool isloop;

    protected override void Start()
    {
        if (autoInit && initCount > 0) resetPageView(initCount, initloop);
    }

    public void resetPageView(int pagecount, bool loop)
    {
        rect = GetComponent<ScrollRect>();
        count = Math.Max(0, pagecount);
        int n = count;
        if (rect?.content is { } content) content.sizeDelta = new Vector2(width * n, content.sizeDelta.y);
        float w = transform is RectTransform rt ? rt.rect.width : 0f;
        posList.Clear();
        if (n > 0)
        {
            posList.Add(0f);
            float span = width * n - w;
            for (int i = 1; i <= n - 2; i++) posList.Add(span > 0f ? w * i / span : i / (float)(n - 1));
            // A single page has only its start to rest at.
            if (n > 1) posList.Add(1f);
        }
        isloop = n > 2 && loop;
        ResetTabBar(isloop ? n - 2 : n);
        if (initIndex != -1 && initIndex < initCount) pageTo(initIndex, false);
        inited = true;
    }

    private float Position
    {
        get => rect?.horizontalNormalizedPosition ?? 0f;
        set
        {
            if (rect != null) rect.horizontalNormalizedPosition = value;
        }
    }

    public void pageTo(int index, bool anim)
    {
        if (index < 0 || index >= posList.Count)
        {
            Debug.LogWarning("页码不存在");
            return;
        }
        if (anim)
        {
            startDragHorizontal = Position;
            targethorizontal = posList[index];
            isDrag = false;
            startTime = 0f;
            stopMove = false;
            currentPageIndex = index;
            return;
        }
        int n = posList.Count;
        if (isloop)
        {
            if (index == n - 1) Show(1, 0);
            else if (index == 0) Show(n - 2, n - 3);
            else Show(index, index - 1);
        }
        else Show(index, index);
    }

    private void Show(int page, int tab)
    {
        Position = posList[page];
        currentPageIndex = page;
        SetTabIndex(tab);
    }

    public void scrollLeft()
    {
        if (!stopMove || isDrag || posList.Count == 0) return;
        pageTo(Math.Max(0, currentPageIndex - 1), true);
    }

    public void scrollRight()
    {
        if (!stopMove || isDrag || posList.Count == 0) return;
        pageTo(Math.Min(posList.Count - 1, currentPageIndex + 1), true);
    }

    public void MovingToIndex(int index)
    {
        if (index < 0 || index >= posList.Count) return;
        currentPageIndex = index;
        targethorizontal = posList[index];
        isDrag = false;
        startTime = 0f;
        stopMove = false;
    }

    public void SetPageIndex(int index) => currentPageIndex = index;

    public void SetTabIndex(int index)
    {
        tabBar?.setTabIndex(index);
        if (index >= 0 && index < toggles.Length && toggles[index] != null) toggles[index].isOn = true;
    }

    public void ResetTabBar(int count) => tabBar?.resetTabBar(count);

    protected override void Update()
    {
        if (isDrag || stopMove || !inited || posList.Count == 0) return;
        startTime += Time.deltaTime;
        float t = startTime * smooting;
        Position = Mathf.Lerp(Position, targethorizontal, t);
        if (t < 1f) return;
        stopMove = true;
        int n = posList.Count;
        if (isloop)
        {
            if (currentPageIndex == n - 1) Jump(1);
            else if (currentPageIndex == 0) Jump(n - 2);
            SetTabIndex(currentPageIndex - 1);
        }
        else SetTabIndex(currentPageIndex);
    }

    private void Jump(int page)
    {
        Position = posList[page];
        currentPageIndex = page;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        isDrag = true;
        startDragHorizontal = Position;
        OnPageTouched?.Invoke(1);
    }

    /// <summary>Snaps to the page nearest to where the drag, extended by <see cref="sensitivity"/>, would end; a tie goes to the lower page.</summary>
    public void OnEndDrag(PointerEventData eventData)
    {
        if (!inited || posList.Count == 0)
        {
            isDrag = false;
            Debug.LogWarning("PageView '" + name + "': a drag before resetPageView has no page to snap to");
            return;
        }
        float p = Position;
        float q = Mathf.Clamp01(p + (p - startDragHorizontal) * sensitivity);
        int page = 0;
        float best = float.PositiveInfinity;
        for (int i = 0; i < posList.Count; i++)
        {
            float d = Math.Abs(posList[i] - q);
            if (d < best - 1e-6f)
            {
                best = d;
                page = i;
            }
        }
        currentPageIndex = page;
        targethorizontal = posList[page];
        isDrag = false;
        startTime = 0f;
        stopMove = false;
    }
}
