using Platform;
using Platform.UI;

/// <summary>The drag listener of a draggable UI object: begin, move, end and drop as call-backs, gated by the object's
/// drag helper, with previews of the drop targets it hovers over.</summary>
/// <remarks>
/// While disabled, begin, move and end are ignored (a drop is still reported). A drag it does not take (no begin
/// call-back, or refused by the drag helper) is handed on to the scroll view behind the object (the UI object named
/// "ScrollView" under the pointer), so a list of draggable items still scrolls. A target becomes the previewed one
/// after the pointer has rested on it for <see cref="previewTime"/>; targets are told apart by their code, and two
/// distinct targets that both kept code 0 count as different targets.
/// </remarks>
public sealed class DragEventListener : EventTriggerListener
{
    /// <summary>A press that did not become a drag of this object: object, event data, whether it may still count as a click.</summary>
    public delegate void NewVoidDelegate(GameObject go, PointerEventData eventData, bool canClick);

    public const string ScrollViewName = "ScrollView";
    /// <summary>Screen units the pointer may stray from where a preview began, off every target, before it ends.</summary>
    public const float PreviewSlack = 20f;

    public new VoidDelegate? onBeginDrag;
    public new VoidDelegate? onDrag;
    public new VoidDelegate? onEndDrag;
    public new VoidDelegate? onDrop;
    public NewVoidDelegate? onNotDrag;

    public GameObject? svobj;
    public DragHelper? mDragHelper;
    public bool isDrag;
    public bool canDrag = true;
    public bool emAble = true;
    public PointerEventData? dragEventData;
    public DragPreviewListener? mTempPreviewTarget;
    public DragPreviewListener? mPreviewTarget;
    /// <summary>Hover time before a candidate target is entered; set in the object template.</summary>
    public float previewTime;
    public float curPreviewTime;
    public Vector2 getpos;

    private GameObject? _clone;

    public static new DragEventListener Get(GameObject? go)
    {
        if (go == null) throw new ArgumentNullException(nameof(go), "no object to listen on");
        return go.GetComponent<DragEventListener>() ?? go.AddComponent<DragEventListener>();
    }

    public void SetEnAble(bool value) => emAble = value;

    /// <summary>Empties the begin, drag, end and drop call-backs; the not-drag call-back stays.</summary>
    public void ClearDelegate()
    {
        onBeginDrag = null;
        onDrag = null;
        onEndDrag = null;
        onDrop = null;
    }

    /// <summary>Enables the listener again; restores no call-back.</summary>
    public void RevertDelegate() => emAble = true;

    public void SetDragHelper(DragHelper? helper) => mDragHelper = helper;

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
            HandOn(eventData, HandOnKind.Begin);
            return;
        }
        var gate = mDragHelper ??= GetComponent<DragHelper>();
        canDrag = gate == null || gate.CanDrag(eventData);
        if (!canDrag)
        {
            onNotDrag?.Invoke(gameObject, eventData, false);
            svobj = null;
            HandOn(eventData, HandOnKind.Begin);
            return;
        }
        // Without a gate the begin call-back is made too: the screens' begin call-back lets the pointer through the
        // item so that the target under it receives the drop.
        if (gate is { needClone: true }) MakeClone();
        onBeginDrag(gameObject, eventData);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        if (!emAble || !isDrag) return;
        dragEventData = eventData;
        if (onDrag != null && canDrag)
        {
            if (transform is RectTransform rt && RectTransformUtility.ScreenPointToWorldPointInRectangle(rt, eventData.position, eventData.pressEventCamera, out var world))
                rt.position = world;
            onDrag(gameObject, eventData);
            return;
        }
        HandOn(eventData, HandOnKind.Drag);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        curPreviewTime = 0f;
        mTempPreviewTarget = null;
        mPreviewTarget = null;
        if (!emAble || !isDrag) return;
        if (onEndDrag != null && canDrag)
        {
            onEndDrag(gameObject, eventData);
            canDrag = false;
            if (_clone != null) EngineObject.Destroy(_clone);
            _clone = null;
        }
        else
        {
            onNotDrag?.Invoke(gameObject, eventData, true);
            HandOn(eventData, HandOnKind.End);
        }
        isDrag = false;
    }

    public override void OnDrop(PointerEventData eventData) => onDrop?.Invoke(gameObject, eventData);

    protected override void Update()
    {
        if (!emAble || !isDrag || onDrag == null || !canDrag || dragEventData == null) return;
        var e = dragEventData;
        var hits = Hits;
        hits.Clear();
        UIRenderer.RaycastAll(World.Current, e.position, hits);
        DragPreviewListener? under = null;
        foreach (var h in hits)
        {
            if (h.gameObject == null || h.gameObject == gameObject) continue;
            under = h.gameObject.GetComponent<DragPreviewListener>();
            if (under != null) break;
        }
        hits.Clear();
        if (under != null)
        {
            TargetStep(under, e);
            return;
        }
        if (mPreviewTarget != null && (e.position - getpos).magnitude < PreviewSlack) return;
        mPreviewTarget?.OnLeavePreview(e);
        mPreviewTarget = null;
        mTempPreviewTarget = null;
        curPreviewTime = 0f;
    }

    private void TargetStep(DragPreviewListener t, PointerEventData e)
    {
        if (mPreviewTarget == null && mTempPreviewTarget == null)
        {
            mTempPreviewTarget = t;
            curPreviewTime = 0f;
            if (previewTime <= 0f) Enter(t, e);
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
        getpos = e.position;
        t.OnEnterPreview(e);
    }

    private enum HandOnKind { Begin, Drag, End }

    /// <summary>Executes the drag event on the scroll view behind the object: the one found before, or the first UI hit
    /// named "ScrollView" other than the pointer's own hit.</summary>
    private void HandOn(PointerEventData e, HandOnKind kind)
    {
        if (svobj == null)
        {
            var hits = Hits;
            hits.Clear();
            UIRenderer.RaycastAll(World.Current, e.position, hits);
            var own = e.pointerCurrentRaycast.gameObject;
            foreach (var h in hits)
            {
                if (h.gameObject == null || h.gameObject == own || h.gameObject == gameObject) continue;
                if (h.gameObject.name != ScrollViewName) continue;
                svobj = h.gameObject;
                break;
            }
            hits.Clear();
            if (svobj == null) return;
        }
        Execute(svobj, e, kind);
    }

    private static void Execute(GameObject target, PointerEventData e, HandOnKind kind)
    {
        var handlers = Handlers;
        handlers.Clear();
        target.GetComponents(handlers);
        foreach (var h in handlers)
        {
            switch (kind)
            {
                case HandOnKind.Begin: (h as IBeginDragHandler)?.OnBeginDrag(e); break;
                case HandOnKind.Drag: (h as IDragHandler)?.OnDrag(e); break;
                default: (h as IEndDragHandler)?.OnEndDrag(e); break;
            }
        }
        handlers.Clear();
    }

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

    [ThreadStatic] private static List<RaycastResult>? s_hits;
    [ThreadStatic] private static List<IEventSystemHandler>? s_handlers;

    private static List<RaycastResult> Hits => s_hits ??= new List<RaycastResult>();

    private static List<IEventSystemHandler> Handlers => s_handlers ??= new List<IEventSystemHandler>();
}
