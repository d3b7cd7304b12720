using Platform;
using Platform.UI;

/// <summary>A carousel of items on a curve, dragged sideways and settling with one item at the centre; the scripts may veto drags and clicks.</summary>
public sealed class Turnplate : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private float _position;
    private float _target;
    private bool _dragging;
    private bool _settling;
    private float _itemWidth = 200f;
    private int _centre = -1;

    public int startIndex;
    public bool loop;
    public float sideScale = 0.7f;
    public List<TurnItem> listTurnItems = new();

    public Action<int>? onItemClick;
    public Action<int>? OnItemChanged;
    public Action<int>? OnDragingToCenterHandler;
    public Action<Vector2>? OnDragingHandler;
    public Func<float, int, bool>? OnDragCheck;

    public int CentreIndex => _centre;

    /// <summary>Whether the plate takes a jump now (it has items and is not being dragged).</summary>
    public bool AcceptsChanges => listTurnItems.Count > 0 && !_dragging;

    public void SetItems(GameObject[] objects, float itemWidth)
    {
        ArgumentNullException.ThrowIfNull(objects);
        var items = new List<TurnItem>();
        foreach (var o in objects)
            if (o != null && o.GetComponent<TurnItem>() is { } t) items.Add(t);
        if (items.Count == 0) return;
        listTurnItems = items;
        _itemWidth = itemWidth;
        for (int i = 0; i < items.Count; i++)
        {
            items[i].index = i;
            items[i].plate = this;
        }
        int start = loop ? items.Count / 2 : Math.Clamp(startIndex, 0, items.Count - 1);
        _position = _target = start;
        _centre = -1;
        Place();
    }

    public void JumpToItem(TurnItem item)
    {
        if (!AcceptsChanges || _centre < 0) return;
        ArgumentNullException.ThrowIfNull(item);
        _target = item.index;
        _settling = true;
        Page(item.index);
        OnDragingToCenterHandler?.Invoke(item.index);
    }

    internal void ItemClicked(TurnItem item)
    {
        if (item.index == _centre)
        {
            onItemClick?.Invoke(item.type);
            return;
        }
        if (!item.centreOnClick) return;
        if (OnDragCheck != null && !OnDragCheck(0f, item.index)) return;
        JumpToItem(item);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _dragging = true;
        _settling = false;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging) return;
        var d = eventData.delta;
        if (d.x != 0f && OnDragCheck != null && !OnDragCheck(d.x, _centre))
        {
            // Refused: the drag ends here and the plate settles as at a normal end.
            EndDrag();
            return;
        }
        float scale = Math.Max(1e-4f, transform.lossyScale.x);
        _position = Math.Clamp(_position - d.x / scale / Math.Max(1f, _itemWidth), -0.4f, listTurnItems.Count - 1 + 0.4f);
        OnDragingHandler?.Invoke(d);
        Place();
    }

    public void OnEndDrag(PointerEventData eventData) => EndDrag();

    private void EndDrag()
    {
        if (!_dragging) return;
        _dragging = false;
        int index = Math.Clamp((int)MathF.Round(_position), 0, Math.Max(0, listTurnItems.Count - 1));
        _target = index;
        _settling = true;
        Page(index);
    }

    private void Page(int index)
    {
        if (index == _centre) return;
        _centre = index;
        OnItemChanged?.Invoke(index);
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

    private void Place()
    {
        for (int i = 0; i < listTurnItems.Count; i++)
        {
            var it = listTurnItems[i];
            if (it == null || it.transform is not RectTransform rt) continue;
            float d = i - _position;
            rt.anchoredPosition = new Vector2(d * _itemWidth, -Math.Abs(d) * _itemWidth * 0.15f);
            float s = 1f - (1f - sideScale) * Math.Min(1f, Math.Abs(d));
            rt.localScale = new Vector3(s, s, 1f);
        }
        if (_centre < 0 && listTurnItems.Count > 0) Page((int)MathF.Round(_position));
    }
}
