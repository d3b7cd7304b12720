using Platform;
using Platform.UI;

/// <summary>The drag listener of a draggable UI object: begin, move, end and drop as call-backs, gated by the object's drag helper, with previews of the targets it passes over.</summary>
/// <remarks>
/// While disabled, begin, move and end are ignored (a drop is still reported). A drag it does not take (no
/// begin call-back, or refused by the drag helper) goes on to the scroll view around the object.
/// </remarks>
public sealed class DragEventListener : EventTriggerListener
{
    /// <summary>A press that did not become a drag of this object: object, event data, whether it may still count as a click.</summary>
    public delegate void NotDragDelegate(GameObject go, PointerEventData eventData, bool canClick);

    private bool _dragging;
    private bool _allowed;
    private GameObject? _clone;
    private DragPreviewListener? _preview;
    private Vector2 _previewAt;
    private float _previewSince;
    private bool _previewEntered;

    public NotDragDelegate? onNotDrag;

    /// <summary>While false, begin, move and end of a drag are ignored.</summary>
    public bool IsEnable = true;

    public static new DragEventListener Get(GameObject? go)
    {
        if (go == null) throw new ArgumentNullException(nameof(go), "no object to listen on");
        return go.GetComponent<DragEventListener>() ?? go.AddComponent<DragEventListener>();
    }

    public void ClearDelegate()
    {
        onBeginDrag = null;
        onDrag = null;
        onEndDrag = null;
        onDrop = null;
    }

    public void RevertDelegate() => IsEnable = true;

    public void SetEnAble(bool value) => IsEnable = value;

    private ScrollRect? ScrollAround()
    {
        for (var t = transform.parent; t != null; t = t.parent)
            if (t.gameObject.GetComponent<ScrollRect>() is { } s) return s;
        return null;
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsEnable) return;
        if (Input.touchCount >= 2 && !_dragging) return;
        _dragging = true;
        var helper = GetComponent<DragHelper>();
        _allowed = helper == null || helper.CanDrag(eventData);
        if (onBeginDrag != null && _allowed)
        {
            if (helper is { needClone: true }) MakeClone();
            onBeginDrag(gameObject, eventData);
            return;
        }
        if (!_allowed) onNotDrag?.Invoke(gameObject, eventData, false);
        ScrollAround()?.OnBeginDrag(eventData);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        if (!IsEnable) return;
        if (_dragging && onDrag != null && _allowed)
        {
            if (transform is RectTransform rt && RectTransformUtility.ScreenPointToWorldPointInRectangle(rt, eventData.position, eventData.pressEventCamera, out var world))
                rt.position = world;
            onDrag(gameObject, eventData);
            Preview(eventData);
            return;
        }
        ScrollAround()?.OnDrag(eventData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        ClearPreview(eventData);
        if (!IsEnable || !_dragging) return;
        if (onEndDrag != null && _allowed) onEndDrag(gameObject, eventData);
        else
        {
            onNotDrag?.Invoke(gameObject, eventData, true);
            ScrollAround()?.OnEndDrag(eventData);
        }
        if (_clone != null) EngineObject.Destroy(_clone);
        _clone = null;
        _dragging = false;
    }

    public override void OnDrop(PointerEventData eventData) => onDrop?.Invoke(gameObject, eventData);

    /// <summary>A half-transparent copy of the object stays in its place while it is dragged.</summary>
    private void MakeClone()
    {
        var parent = transform.parent;
        int index = transform.GetSiblingIndex();
        var copy = EngineObject.Instantiate(gameObject, parent, false);
        if (copy.GetComponent<DragEventListener>() is { } l) EngineObject.DestroyImmediate(l);
        copy.transform.SetSiblingIndex(index);
        (copy.GetComponent<CanvasGroup>() ?? copy.AddComponent<CanvasGroup>()).alpha = 0.5f;
        copy.GetComponent<CanvasGroup>()!.blocksRaycasts = false;
        _clone = copy;
    }

    /// <summary>Finds the preview target under the pointer; enters it after its preview time, leaves it when the pointer moves off or onto another code.</summary>
    private void Preview(PointerEventData e)
    {
        var hits = s_hits;
        hits.Clear();
        UIRenderer.RaycastAll(World.Current, e.position, hits);
        DragPreviewListener? under = null;
        foreach (var h in hits)
        {
            if (h.gameObject == gameObject || h.gameObject == null) continue;
            under = h.gameObject.GetComponent<DragPreviewListener>() ?? h.gameObject.GetComponentInParent<DragPreviewListener>();
            if (under != null) break;
        }
        if (_preview != null && (under == null || under.Code != _preview.Code || (e.position - _previewAt).magnitude >= 20f))
            ClearPreview(e);
        if (under == null) return;
        if (_preview == null)
        {
            _preview = under;
            _previewAt = e.position;
            _previewSince = Time.unscaledTime;
            _previewEntered = false;
        }
        if (!_previewEntered && Time.unscaledTime - _previewSince >= _preview.previewTime)
        {
            _previewEntered = true;
            _preview.EnterPreview(e);
        }
    }

    private void ClearPreview(PointerEventData e)
    {
        if (_preview != null && _previewEntered) _preview.LeavePreview(e);
        _preview = null;
        _previewEntered = false;
    }

    [ThreadStatic] private static List<RaycastResult>? s_hitsField;

    private static List<RaycastResult> s_hits => s_hitsField ??= new List<RaycastResult>();
}
