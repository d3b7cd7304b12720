using Platform;

/// <summary>A dot bar like <see cref="ScrollTabBar"/>: with fewer than 8 pages exactly that many dots and no slide; with 8 or more all dots, sliding by <see cref="moveDelta"/>.</summary>
public sealed class ScrollTabBarEx : ScrollTabBar
{
    private float _start;
    private bool _hasStart;

    public float moveDelta = 40f;

    public override void InitTabBar(int count, int index)
    {
        if (!_hasStart)
        {
            _start = Panel.anchoredPosition.x;
            _hasStart = true;
        }
        base.InitTabBar(count, index);
        var t = Panel;
        for (int i = 0; i < t.childCount; i++) t.GetChild(i).gameObject.SetActive(count >= 8 || i < count);
    }

    protected override bool Slides => count >= 8;

    protected override int DotOf(int page) => count >= 8 ? Math.Min(page, Panel.childCount - 1) : page;

    protected override float SlideTarget(int step) => _start + (step < 0 ? moveDelta : -moveDelta);

    protected override float RestX => _start;
}
