using Platform;
using Platform.Tweening;

/// <summary>A straight line between two points drawn as a thin rectangle (its own image), that can grow in when shown and shrink away.</summary>
public sealed class LineObj : MonoBehaviour
{
    private Transform? _start, _end;
    private float _length;
    private Tween? _anim;

    /// <summary>Thickness in UI units.</summary>
    public float mHight = 10f;

    /// <summary>Whether the line grows to its length (in 0.4 s) when shown.</summary>
    public bool growOnShow;

    public float Length => _length;

    public bool Drawing => _start != null && _end != null;

    private RectTransform Rect => (RectTransform)transform;

    public void Set2Point(Transform? startPoint, Transform? endPoint)
    {
        _start = startPoint;
        _end = endPoint;
        if (!Drawing) return;
        var a = _start!.position;
        var b = _end!.position;
        var rt = Rect;
        rt.pivot = new Vector2(0f, 0.5f);
        rt.position = a;
        var d = b - a;
        rt.rotation = Quaternion.Euler(0f, 0f, MathF.Atan2(d.y, d.x) * Mathf.Rad2Deg);
        var scale = rt.parent?.lossyScale ?? Vector3.one;
        _length = new Vector2(d.x / Math.Max(1e-4f, scale.x), d.y / Math.Max(1e-4f, scale.y)).magnitude;
        rt.sizeDelta = new Vector2(growOnShow ? 0f : _length, mHight);
        if (growOnShow && gameObject.activeInHierarchy) Grow(0.4f, null);
    }

    protected override void OnEnable()
    {
        if (growOnShow && Drawing) Grow(0.4f, null);
    }

    private void Grow(float time, TweenCallback? done)
    {
        _anim?.Kill();
        Rect.sizeDelta = new Vector2(0f, mHight);
        _anim = Rect.TweenSizeDelta(new Vector2(_length, mHight), time).OnComplete(done);
    }

    public void HideLineWithAnim(float time)
    {
        if (!gameObject.activeInHierarchy) return;
        _anim?.Kill();
        _anim = Rect.TweenSizeDelta(new Vector2(0f, mHight), time).OnComplete(() => gameObject.SetActive(false));
    }

    public void SetAnimState(bool value) => growOnShow = value;

    /// <summary>Shrinks the line away, calls back, then grows it again (and stops growing on later shows).</summary>
    public void ChangeWithAnim(float time, Action? cb)
    {
        if (!gameObject.activeInHierarchy) return;
        _anim?.Kill();
        _anim = Rect.TweenSizeDelta(new Vector2(0f, mHight), time).OnComplete(() =>
        {
            cb?.Invoke();
            _anim = Rect.TweenSizeDelta(new Vector2(_length, mHight), time);
            growOnShow = false;
        });
    }
}
