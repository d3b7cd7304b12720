using Platform;
using Platform.UI;

/// <summary>The endless curve carousel: a few item objects show a window of 1-based real indices around the centre, which the player drags sideways.</summary>
/// <remarks>
/// Items lie along the x axis at <see cref="spacing"/> from the centre, shrinking with their distance. The last
/// <see cref="noUseNum"/> entries never reach the centre; with spring-back on, a drag that ends with the centre past
/// the spring-back index glides back to it.
/// </remarks>
public sealed class CurveInfiScroll : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private readonly List<CurveInfiItem> _items = new();
    private float _position;
    private float _target;
    private bool _dragging;
    private bool _settling;
    private int _centre = -1;
    private int _reBack = -1;

    public GameObject? itemTemplate;
    public int viewCount;
    public int maxCount;
    public int noUseNum;
    public float spacing = 260f;
    public float sideScale = 0.75f;

    /// <summary>The real index at the centre (1-based).</summary>
    public int CentreRealIndex => _centre;

    public IReadOnlyList<CurveInfiItem> Items => _items;

    private int LastCentre => Math.Max(1, maxCount - noUseNum);

    public void SetNoUseNum(int num) => noUseNum = Math.Max(0, num);

    public void SetInit(int viewCount, int maxCount)
    {
        if (viewCount <= 0 || maxCount <= 0) return;
        _dragging = _settling = false;
        _position = _target = 0f;
        _centre = -1;
        this.viewCount = viewCount;
        this.maxCount = maxCount;
        CreatItems(viewCount);
        foreach (var it in _items) it.RealIndex = 0;
        Place();
    }

    public void CreatItems(int viewCount)
    {
        var parent = (RectTransform)transform;
        for (int slot = _items.Count; slot < viewCount; slot++)
        {
            var go = itemTemplate != null ? EngineObject.Instantiate(itemTemplate, parent, false) : new GameObject("CurveItem", typeof(RectTransform));
            if (go.transform.parent != parent) go.transform.SetParent(parent, false);
            go.name = "CurveItem" + slot;
            go.SetActive(true);
            var item = go.GetComponent<CurveInfiItem>() ?? go.AddComponent<CurveInfiItem>();
            item.SlotIndex = slot;
            item.Scroll = this;
            _items.Add(item);
        }
    }

    public void SetReBack(int index) => _reBack = index;

    public void CloseReBack() => _reBack = -1;

    private bool Refused(int realIndex) =>
        realIndex == _centre || realIndex <= 1 || realIndex > LastCentre || _dragging || _settling;

    public void MovingTo(int realIndex)
    {
        if (Refused(realIndex)) return;
        _target = realIndex - 1;
        _settling = true;
    }

    public void SetTo(int realIndex)
    {
        if (Refused(realIndex)) return;
        _position = _target = realIndex - 1;
        Place();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _dragging = true;
        _settling = false;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging) return;
        float scale = Math.Max(1e-4f, transform.lossyScale.x);
        _position = Math.Clamp(_position - eventData.delta.x / scale / spacing, -0.4f, LastCentre - 1 + 0.4f);
        Place();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        _dragging = false;
        int real = Math.Clamp((int)MathF.Round(_position) + 1, 1, LastCentre);
        if (_reBack > 0 && real > _reBack) real = _reBack;
        _target = real - 1;
        _settling = true;
    }

    protected override void LateUpdate()
    {
        if (!_settling) return;
        _position += (_target - _position) * Math.Min(1f, 12f * Time.unscaledDeltaTime);
        if (Math.Abs(_target - _position) < 0.002f)
        {
            _position = _target;
            _settling = false;
        }
        Place();
    }

    /// <summary>Gives the slots the real indices around the centre, places them and tells the centre items.</summary>
    private void Place()
    {
        if (_items.Count == 0 || maxCount <= 0) return;
        int centreReal = Math.Clamp((int)MathF.Round(_position) + 1, 1, maxCount);
        int first = centreReal - viewCount / 2;
        for (int slot = 0; slot < _items.Count; slot++)
        {
            var it = _items[slot];
            int real = first + slot;
            bool show = real >= 1 && real <= maxCount;
            it.gameObject.SetActive(show);
            if (!show) continue;
            it.Show(real);
            float d = real - 1 - _position;
            var rt = (RectTransform)it.transform;
            rt.anchoredPosition = new Vector2(d * spacing, rt.anchoredPosition.y);
            float s = 1f - (1f - sideScale) * Math.Min(1f, Math.Abs(d));
            rt.localScale = new Vector3(s, s, 1f);
        }
        if (centreReal == _centre) return;
        int old = _centre;
        _centre = centreReal;
        foreach (var it in _items)
        {
            if (!it.gameObject.activeSelf) continue;
            if (it.RealIndex == old) it.Centred(false);
        }
        foreach (var it in _items)
            if (it.gameObject.activeSelf && it.RealIndex == centreReal) it.Centred(true);
    }
}
