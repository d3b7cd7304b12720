using Platform;
using Platform.UI;

/// <summary>Keeps a target centred in a horizontal view: every frame while following, the content moves so that the target stands in the middle, within the content's ends.</summary>
public sealed class FollowView : MonoBehaviour
{
    private RectTransform? _target;
    private bool _follow;

    public RectTransform? content;

    public void SetTarget(GameObject? target) => _target = target?.transform as RectTransform;

    public void SetFollow(bool flag) => _follow = flag;

    protected override void LateUpdate()
    {
        var c = content ?? GetComponent<ScrollRect>()?.content;
        if (!_follow || _target == null || c == null || transform is not RectTransform view) return;
        float w = view.rect.width;
        float x = w / 2f - _target.localPosition.x;
        x = Math.Clamp(x, Math.Min(0f, w - c.rect.width), 0f);
        c.anchoredPosition = new Vector2(x, c.anchoredPosition.y);
    }
}
