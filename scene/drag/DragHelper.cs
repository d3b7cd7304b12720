using Platform;
using Platform.UI;

/// <summary>The options and the gate of an item drag: a long press before the lift, a direction test, a half-transparent copy left in place, the lift onto the drag layer "dragParent" at 1.2 × scale.</summary>
/// <remarks>
/// Its <see cref="DragEventListener"/> owns the drag itself and asks the gate: the direction test at drag begin, the
/// press state during the drag (<see cref="canDrag"/>), whether the press was broken at drag end
/// (<see cref="breakPress"/>). With a long press required, pressing starts a timer; when it reaches
/// <see cref="pressSec"/> the item is lifted and the listener's begin callback is called, before any movement.
/// </remarks>
public sealed class DragHelper : MonoBehaviour, IAngleDrag, ICloneDrag, IPointerDownHandler, IPointerUpHandler
{
    public enum AngleTyep
    {
        Horizontal = 1001,
        Vertical = 1002,
    }

    public bool needClone;
    public bool needAngle;
    public bool needPress;
    public float pressSec = 0.1f;
    public AngleTyep angleType = AngleTyep.Horizontal;

    /// <summary>Half the width, in degrees, of the horizontal band of the direction test.</summary>
    public float angleValue = 30f;

    public bool isPress;
    public GameObject? DragParent;
    public GameObject? mClone;
    public CanvasGroup? cloneCanvasGroup;
    public DragEventListener? mDragEventListener;
    public bool breakPress;
    public float nowtime;
    public bool canDrag = true;
    public bool beginDrag;
    public PointerEventData? tempData;

    public DragEventListener? Listener
    {
        get => mDragEventListener;
        set => mDragEventListener = value;
    }

    public void SetListener(DragEventListener listener) => mDragEventListener = listener;

    public void SetAngleMode(bool isHorizontal) => angleType = isHorizontal ? AngleTyep.Horizontal : AngleTyep.Vertical;

    protected override void Start()
    {
        if (mDragEventListener != null) return;
        var l = GetComponent<DragEventListener>();
        if (l != null)
        {
            l.mDragHelper = this;
            mDragEventListener = l;
        }
        else mDragEventListener = gameObject.AddComponent<DragEventListener>();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!needPress) return;
        tempData = eventData;
        canDrag = beginDrag = breakPress = false;
        isPress = true;
        nowtime = 0f;
    }

    protected override void Update()
    {
        if (!needPress || !isPress) return;
        if (nowtime >= pressSec)
        {
            isPress = false;
            canDrag = true;
            BeginDrag();
            if (mDragEventListener?.onBeginDrag is { } begin && tempData != null) begin(gameObject, tempData);
        }
        nowtime += Time.deltaTime;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!needPress) return;
        if (!beginDrag && mDragEventListener?.onEndDrag is { } end && tempData != null)
        {
            EndDrag();
            end(gameObject, tempData);
        }
        isPress = false;
        canDrag = true;
        tempData = null;
    }

    /// <summary>Lifts the item onto the drag layer (with its copy when asked); a drag that began before the long press completed only breaks the press.</summary>
    public void BeginDrag()
    {
        if (needPress && !canDrag)
        {
            isPress = false;
            breakPress = true;
            return;
        }
        DragParent ??= GameObject.Find("dragParent");
        if (needClone) Clone();
        if (DragParent != null) transform.SetParent(DragParent.transform, true);
        transform.localScale = new Vector3(1.2f, 1.2f, 1f);
    }

    public void EndDrag()
    {
        DestoryClone();
        transform.localScale = Vector3.one;
    }

    public void Clone()
    {
        if (mClone == null)
        {
            var parent = transform.parent;
            mClone = EngineObject.Instantiate(gameObject, parent, false);
            mClone.transform.localPosition = transform.localPosition;
            mClone.transform.localScale = transform.localScale;
            mClone.transform.localRotation = transform.localRotation;
            // The copy is a picture only: no gate or listener of its own.
            if (mClone.GetComponent<DragHelper>() is { } h) EngineObject.DestroyImmediate(h);
            if (mClone.GetComponent<DragEventListener>() is { } l) EngineObject.DestroyImmediate(l);
            cloneCanvasGroup = mClone.GetComponent<CanvasGroup>() ?? mClone.AddComponent<CanvasGroup>();
            int mine = transform.GetSiblingIndex(), copy = mClone.transform.GetSiblingIndex();
            mClone.transform.SetSiblingIndex(mine);
            transform.SetSiblingIndex(copy);
        }
        mClone.SetActive(true);
        if (cloneCanvasGroup != null) cloneCanvasGroup.alpha = 0.5f;
    }

    public void DestoryClone()
    {
        if (mClone != null) EngineObject.Destroy(mClone);
        mClone = null;
    }

    public void Clear()
    {
        DragParent = null;
        DestoryClone();
        cloneCanvasGroup = null;
        mDragEventListener = null;
    }

    public bool CheckAngleToDrag(PointerEventData eventData) => ConditionToDrag(eventData);

    /// <summary>True without the direction test; else whether this event's movement lies in the horizontal band (horizontal items) or outside it (vertical items).</summary>
    public bool ConditionToDrag(PointerEventData eventData)
    {
        if (!needAngle) return true;
        var m = new Vector3(eventData.delta.x, eventData.delta.y, 0f);
        float angle = m.sqrMagnitude == 0f ? 0f : Vector3.Angle(m, Vector3.up);
        bool inBand = angle >= 90f - angleValue && angle <= 90f + angleValue;
        return angleType == AngleTyep.Horizontal ? inBand : !inBand;
    }
}
