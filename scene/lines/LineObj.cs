using Platform;
using Platform.Tweening;

/// <summary>A straight line on a canvas: its own stretched image placed, turned and sized between two anchors, which can grow in, shrink away, or shrink and grow back round a change.</summary>
/// <remarks>
/// The anchors and the line share one parent space: place, direction and length come from the anchors' local
/// positions. The rectangle's width is the length and its height the thickness. The line does not follow its
/// anchors; moving one takes effect at the next <see cref="Set2Point"/>.
/// </remarks>
public sealed class LineObj : MonoBehaviour
{
    /// <summary>Thickness in UI units.</summary>
    public float mHight = 10f;

    public bool canDraw;
    public Transform? mStartPos;
    public Transform? mEndPos;
    public RectTransform? rect;

    /// <summary>The line appears by growing: the next layout gives it length 0 and the next enabling grows it.</summary>
    public bool needAnim;

    /// <summary>The full length of the last layout.</summary>
    public float md;

    /// <summary>The running shrink of the last change.</summary>
    public Tween? changeTween;

    public void Set2Point(Transform? startPoint, Transform? endPoint)
    {
        mStartPos = startPoint;
        mEndPos = endPoint;
        canDraw = mStartPos != null && mEndPos != null;
        if (canDraw) Draw();
    }

    public void Draw()
    {
        if (mStartPos == null || mEndPos == null) return;
        if (rect == null)
        {
            rect = (RectTransform)transform;
            // The line grows from its start anchor along its own x axis.
            rect.pivot = new Vector2(0f, 0.5f);
        }
        var a = mStartPos.localPosition;
        var b = mEndPos.localPosition;
        rect.localPosition = a;
        float angle = MathF.Atan2(b.x - a.x, b.y - a.y) * Mathf.Rad2Deg;
        rect.rotation = Quaternion.Euler(0f, 0f, -(angle + 270f));
        // A line pointing leftwards is mirrored vertically so that its picture stays upright.
        float z = Mathf.Repeat(rect.localEulerAngles.z, 360f);
        var s = rect.localScale;
        float y = MathF.Abs(s.y);
        rect.localScale = new Vector3(s.x, z >= 90f && z < 270f ? -y : y, s.z);
        md = Vector3.Distance(a, b);
        rect.sizeDelta = new Vector2(needAnim ? 0f : md, mHight);
    }

    public void SetAnimState(bool value) => needAnim = value;

    protected override void OnEnable()
    {
        if (!needAnim || rect == null) return;
        var r = rect;
        TweenCallback grown = () =>
        {
            r.sizeDelta = new Vector2(md, mHight);
            needAnim = false;
        };
        r.TweenSizeDelta(new Vector2(md, mHight), 0.4f).OnComplete(grown).OnKill(grown);
    }

    /// <summary>Shrinks the line to nothing over <paramref name="time"/> seconds and then hides it; nothing on an inactive line.</summary>
    public void HideLineWithAnim(float time)
    {
        if (!gameObject.activeInHierarchy) return;
        var r = (RectTransform)transform;
        TweenCallback hidden = () =>
        {
            r.sizeDelta = new Vector2(0f, mHight);
            gameObject.SetActive(false);
        };
        r.TweenSizeDelta(new Vector2(0f, mHight), time).OnComplete(hidden).OnKill(hidden);
    }

    /// <summary>Shrinks the line, calls back, then grows it again over the same time; nothing on an inactive line.</summary>
    /// <remarks>
    /// The end of the shrink is handled both at its completion and at its kill, and a shrink that runs to its end is
    /// first completed and then removed: it calls back twice and starts two regrowths. A shrink cut short by a newer
    /// change calls back once, at that moment.
    /// </remarks>
    public void ChangeWithAnim(float time, Action? cb)
    {
        if (!gameObject.activeInHierarchy) return;
        if (changeTween != null && changeTween.IsPlaying()) changeTween.Kill();
        var r = (RectTransform)transform;
        TweenCallback regrown = () =>
        {
            r.sizeDelta = new Vector2(md, mHight);
            needAnim = false;
        };
        TweenCallback shrunk = () =>
        {
            cb?.Invoke();
            r.TweenSizeDelta(new Vector2(md, mHight), time).OnComplete(regrown).OnKill(regrown);
        };
        changeTween = r.TweenSizeDelta(new Vector2(0f, mHight), time).OnComplete(shrunk).OnKill(shrunk);
    }
}
