using Platform;
using Platform.UI;

/// <summary>The drag listener of a draggable UI item: at drag begin it decides (one pointer, the item's <see cref="DragHelper"/> gate) whether the item may be dragged, moves it with the pointer, reports begin, drag, end, refusal and drop, and previews the drop targets it hovers over.</summary>
/// <remarks>
/// A drag it refuses (or has no callback for) is handed on, as the same kind of event, to the scroll view behind the
/// item (the object named "ScrollView" under the pointer), so a list of draggable items still scrolls. While disabled
/// it ignores drags; a drop is still reported.
/// </remarks>
public sealed class DragEventListener : EventTriggerListener
{
    /// <summary>A refused drag: the item, the event data, whether the press may still count as a click.</summary>
    public delegate void NewVoidDelegate(GameObject go, PointerEventData eventData, bool canClick);

    public new VoidDelegate? onBeginDrag;
    public new VoidDelegate? onDrag;
    public new VoidDelegate? onEndDrag;
    public new VoidDelegate? onDrop;
    public NewVoidDelegate? onNotDrag;

    public const string ScrollViewName = "ScrollView";
    /// <summary>Screen units the pointer may stray from where a preview began, off every target, before it ends.</summary>
    public const float PreviewSlack = 20f;
    public GameObject? svobj;
    public DragHelper? mDragHelper;
    public bool isDrag;
    public bool canDrag = true;
    public bool emAble = true;
    public PointerEventData? dragEventData;
    public DragPreviewListener? mTempPreviewTarget;
    public DragPreviewListener? mPreviewTarget;

    /// <summary>Hover time before a candidate target is entered; set in the template.</summary>
    public float previewTime;

    public float curPreviewTime;
    public Vector2 getpos;

    private readonly List<RaycastResult> _hits = new();

    public static new DragEventListener Get(GameObject? go)
    {
        if (go == null) throw new ArgumentNullException(nameof(go), "no object to listen on");
        return go.GetComponent<DragEventListener>() ?? go.AddComponent<DragEventListener>();
    }

    public void SetEnAble(bool value) => emAble = value;

    public void ClearDelegate()
    {
        onBeginDrag = null;
        onDrag = null;
        onEndDrag = null;
        onDrop = null;
    }

    public void RevertDelegate() => emAble = true;

    public void SetDragHelper(DragHelper helper) => mDragHelper = helper;

    /// <summary>Whether two targets are the same target: by code, except that distinct targets both at code 0 differ.</summary>
    internal static bool SameTarget(DragPreviewListener a, DragPreviewListener b) =>
        a.Code == b.Code && (a.Code != 0 || a == b);

    public override void OnBeginDrag(PointerEventData eventData)
    {
        if (!emAble) return;
        if (Input.touchCount > 1 && !isDrag) return;
        isDrag = true;
        if (onBeginDrag == null)
        {
            svobj = null;
            HandOn<IBeginDragHandler>(eventData, static (h, e) => h.OnBeginDrag(e));
            return;
        }
        var gate = mDragHelper ??= GetComponent<DragHelper>();
        if (gate == null) canDrag = true;
        else if (gate.needAngle) canDrag = gate.ConditionToDrag(eventData);
        else if (!gate.needPress || gate.canDrag) canDrag = true;
        else
        {
            canDrag = false;
            gate.BeginDrag();
        }
        if (!canDrag)
        {
            onNotDrag?.Invoke(gameObject, eventData, false);
            svobj = null;
            HandOn<IBeginDragHandler>(eventData, static (h, e) => h.OnBeginDrag(e));
            return;
        }
        if (gate == null) return;
        if (gate.needPress) gate.beginDrag = true;
        else
        {
            gate.BeginDrag();
            onBeginDrag(gameObject, eventData);
        }
    }

    public override void OnDrag(PointerEventData eventData)
    {
        if (!emAble || !isDrag) return;
        dragEventData = eventData;
        if (mDragHelper is { needPress: true } gate) canDrag = gate.canDrag;
        if (onDrag != null && canDrag)
        {
            if (transform is RectTransform rt && RectTransformUtility.ScreenPointToWorldPointInRectangle(rt, eventData.position, eventData.pressEventCamera, out var world))
                rt.position = world;
            onDrag(gameObject, eventData);
            return;
        }
        HandOn<IDragHandler>(eventData, static (h, e) => h.OnDrag(e));
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        curPreviewTime = 0f;
        mTempPreviewTarget = null;
        mPreviewTarget = null;
        if (!emAble || !isDrag) return;
        if (mDragHelper is { needPress: true } gate) canDrag = !gate.breakPress;
        if (onEndDrag != null && canDrag)
        {
            onEndDrag(gameObject, eventData);
            canDrag = false;
            mDragHelper?.EndDrag();
        }
        else
        {
            onNotDrag?.Invoke(gameObject, eventData, true);
            HandOn<IEndDragHandler>(eventData, static (h, e) => h.OnEndDrag(e));
        }
        isDrag = false;
    }

    public override void OnDrop(PointerEventData eventData) => onDrop?.Invoke(gameObject, eventData);

    protected override void Update()
    {
        if (!emAble || !isDrag || onDrag == null || !canDrag || dragEventData == null) return;
        _hits.Clear();
        EventSystem.current?.RaycastAll(dragEventData, _hits);
        DragPreviewListener? target = null;
        for (int i = 0; i < _hits.Count; i++)
        {
            var go = _hits[i].gameObject;
            if (go != null && go.GetComponent<DragPreviewListener>() is { } t)
            {
                target = t;
                break;
            }
        }
        _hits.Clear();
        if (target != null)
        {
            TargetStep(target);
            return;
        }
        if (mPreviewTarget != null && (dragEventData.position - getpos).magnitude < PreviewSlack) return;
        mPreviewTarget?.OnLeavePreview(dragEventData);
        mPreviewTarget = null;
        mTempPreviewTarget = null;
        curPreviewTime = 0f;
    }

    private void TargetStep(DragPreviewListener t)
    {
        var e = dragEventData!;
        if (mPreviewTarget == null && mTempPreviewTarget == null)
        {
            mTempPreviewTarget = t;
            if (previewTime == 0f) Enter(t, e);
            curPreviewTime = 0f;
            return;
        }
        if (mPreviewTarget != null)
        {
            if (SameTarget(mPreviewTarget, t)) return;
            mPreviewTarget.OnLeavePreview(e);
            mTempPreviewTarget = t;
            mPreviewTarget = null;
            curPreviewTime = 0f;
            return;
        }
        if (!SameTarget(mTempPreviewTarget!, t)) return;
        curPreviewTime += Time.deltaTime;
        if (curPreviewTime >= previewTime) Enter(t, e);
    }

    private void Enter(DragPreviewListener t, PointerEventData e)
    {
        mPreviewTarget = t;
        mTempPreviewTarget = null;
        t.OnEnterPreview(e);
        getpos = e.position;
    }

    /// <summary>Hands a drag event on to the scroll view behind the item (found once per gesture by its name "ScrollView").</summary>
    private void HandOn<T>(PointerEventData e, Action<T, PointerEventData> call) where T : class
    {
        if (svobj == null)
        {
            _hits.Clear();
            EventSystem.current?.RaycastAll(e, _hits);
            var current = e.pointerCurrentRaycast.gameObject;
            for (int i = 0; i < _hits.Count; i++)
            {
                var go = _hits[i].gameObject;
                if (go == null || go == current) continue;
                if (go.name != "ScrollView") continue;
                svobj = go;
                break;
            }
            _hits.Clear();
        }
        if (svobj == null) return;
        if (svobj.GetComponent<T>() is { } h) call(h, e);
    }
}
