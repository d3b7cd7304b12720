using Platform;
using Platform.UI;

/// <summary>Pages of a horizontal scroll bar (a nested page scroll): page i at value i / (count - 1); a drag released settles on the nearest page.</summary>
public sealed class NestScrollControler : MonoBehaviour, IBeginDragHandler, IEndDragHandler, IDragHandler
{
    private int _count = 1;
    private int _current;
    private int _target;
    private bool _canDrag = true;
    private bool _dragging;
    private bool _moving;
    private float _speed = 8f;
    private float _lerp = 0.2f;
    private ScrollViewHelper? _helper;
    private GameObject? _background;
    private TabBar? _tabBar;

    /// <summary>The scroll bar whose value is the page position.</summary>
    public Scrollbar? bar;

    /// <summary>Called with the target page whenever the page display updates.</summary>
    public Action<int>? OnPageChanged;

    public int CurrentPage => _current;

    public void SetCanDrag(bool flag)
    {
        _canDrag = flag;
        if (!flag) _moving = false;
    }

    public void SetHelperValue()
    {
        _helper = GetComponent<ScrollViewHelper>();
        if (_helper == null) return;
        _count = Math.Max(1, _helper.ChildNum);
        _speed = _helper.moveSpeed;
        _lerp = _helper.lerpValue;
        _current = _target = Math.Clamp(_helper.StarIndex, 0, _count - 1);
        _background = _helper.background;
        _tabBar = _helper.tabBar;
    }

    public void Init()
    {
        _moving = true;
        Show();
    }

    private float ValueOf(int page) => _count <= 1 ? 0f : page / (float)(_count - 1);

    private Scrollbar? Bar => bar ?? GetComponent<Scrollbar>() ?? GetComponentInChildren<Scrollbar>(true);

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!_canDrag) return;
        _dragging = true;
        _moving = false;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_canDrag || Bar is not { } b || transform is not RectTransform rt) return;
        float width = Math.Max(1f, rt.rect.width * rt.lossyScale.x) * Math.Max(1, _count - 1);
        b.value = Mathf.Clamp01(b.value - eventData.delta.x / width);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!_dragging) return;
        _dragging = false;
        if (Bar is { } b) _target = Math.Clamp((int)MathF.Round(b.value * (_count - 1)), 0, _count - 1);
        _moving = _canDrag;
        Show();
    }

    /// <summary>Moves to a page (the buttons and the scripts).</summary>
    public void MoveTo(int page)
    {
        if (!_canDrag) return;
        _target = Math.Clamp(page, 0, _count - 1);
        _moving = true;
        Show();
    }

    private void Show()
    {
        _tabBar?.Select(_target);
        OnPageChanged?.Invoke(_target);
    }

    protected override void Update()
    {
        if (!_moving || Bar is not { } b) return;
        float goal = ValueOf(_target);
        float k = Math.Min(1f, _lerp * _speed * Time.deltaTime * 30f / 8f);
        b.value = Math.Abs(b.value - goal) < 0.001f ? goal : b.value + (goal - b.value) * k;
        if (b.value != goal) return;
        _moving = false;
        _current = _target;
        _helper?.MoveEndCb?.Invoke(_current);
    }
}
