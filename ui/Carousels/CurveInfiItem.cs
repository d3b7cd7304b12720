using Platform;
using Platform.UI;

/// <summary>One slot of the curve carousel: the data index it shows, its slot index, whether it is the centre, and its four events (new content, goes to the centre, leaves it, clicked).</summary>
/// <remarks>Every event hands (the data index, the slot index, the slot's object). A drag on a slot drags the whole ring.</remarks>
public sealed class CurveInfiItem : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public delegate void VoidDelegate(int index, int realIndex, GameObject obj);

    public int RealIndex;

    /// <summary>The next centre-flag update raises its event even without a change.</summary>
    public bool isFirst = true;

    public bool isCenter;
    public int index;
    public VoidDelegate? OnUpdateItem;
    public VoidDelegate? OnGoCenter;
    public VoidDelegate? OnLeaveCenter;
    public VoidDelegate? OnClick;
    public CurveInfiScroll? mCIScorll;
    public bool isDrag;

    /// <summary>Writing it raises go-centre on a change to true (or a first write), leave-centre on a change to false (or a first write).</summary>
    public bool IsCenter
    {
        get => isCenter;
        set
        {
            if (value)
            {
                if (!isCenter || isFirst) GoCenter();
            }
            else if (isCenter || isFirst) LeaveCenter();
            isFirst = false;
            isCenter = value;
        }
    }

    /// <summary>Draws the slot on top of the others and raises go-centre.</summary>
    public void GoCenter()
    {
        transform.SetAsLastSibling();
        OnGoCenter?.Invoke(RealIndex, index, gameObject);
    }

    public void LeaveCenter() => OnLeaveCenter?.Invoke(RealIndex, index, gameObject);

    public int GetIndex() => index;

    public void ReSet() => isFirst = true;

    public void SetCIScorll(CurveInfiScroll ci)
    {
        mCIScorll = ci;
        isDrag = false;
        var b = GetComponent<Button>() ?? gameObject.AddComponent<Button>();
        b.onClick.RemoveAllListeners();
        b.onClick.AddListener(() => OnClick?.Invoke(RealIndex, index, gameObject));
    }

    public void SetIndex(int index)
    {
        this.index = index;
        gameObject.name = "CurveItem" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Shows a new data index: the script fills the slot for it.</summary>
    public void SetRealIndex(int realIndex)
    {
        RealIndex = realIndex;
        OnUpdateItem?.Invoke(RealIndex, index, gameObject);
    }

    public void SetPos(Vector3 pos) => transform.localPosition = pos;

    public void SetScale(Vector3 scale) => transform.localScale = scale;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (mCIScorll == null) return;
        isDrag = true;
        mCIScorll.DragBegin();
    }

    public void OnDrag(PointerEventData eventData) => mCIScorll?.DragStep(eventData.delta);

    public void OnEndDrag(PointerEventData eventData)
    {
        if (mCIScorll == null) return;
        isDrag = false;
        mCIScorll.DragEnd();
    }

    /// <summary>A cancelled drag ends as a drag end.</summary>
    public void OnCancel()
    {
        if (mCIScorll == null || !isDrag) return;
        isDrag = false;
        mCIScorll.DragEnd();
    }
}
