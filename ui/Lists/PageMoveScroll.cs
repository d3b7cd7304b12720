using Platform;
using Platform.UI;

/// <summary>Counts the pages (active children of the content) of its scroll view.</summary>
public sealed class PageMoveScroll : MonoBehaviour
{
    public bool needScriptToInit;
    public ScrollRect? mScrollRect;
    public int count;
    public float onePageValue;
    public bool needTween;

    protected override void Start()
    {
        if (!needScriptToInit) Init();
    }

    public void Init()
    {
        mScrollRect = GetComponent<ScrollRect>();
        count = mScrollRect?.content is { } c ? ExtendUtil.GetActiveChildCount(c) : 0;
        // Whole-number division, as the pager counts: 1 for one page, 0 for more.
        onePageValue = count > 0 ? 1 / count : 0;
    }
}
