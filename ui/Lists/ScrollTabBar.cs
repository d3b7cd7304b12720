using Platform;
using Platform.Tweening;

/// <summary>A dot bar of pages that steps left and right; when the lit dot does not change, the dot panel gives a short slide and returns.</summary>
public class ScrollTabBar : MonoBehaviour
{
    protected int count;
    protected int current;
    private Tween? _slide;

    /// <summary>The panel holding the dots (children); none uses this object's children.</summary>
    public RectTransform? dotPanel;

    public float restX = -134f;
    public float leftX = -94f;
    public float rightX = -174f;

    public int Current => current;

    protected RectTransform Panel => dotPanel ?? (RectTransform)transform;

    public virtual void InitTabBar(int count, int index)
    {
        this.count = Math.Max(0, count);
        current = Math.Clamp(index, 0, Math.Max(0, this.count - 1));
        Light(current);
    }

    public void ScrollLeft() => Step(-1);

    public void ScrollRight() => Step(1);

    protected virtual int DotOf(int page) => page;

    protected virtual bool Slides => true;

    protected virtual float SlideTarget(int step) => step < 0 ? leftX : rightX;

    protected virtual float RestX => restX;

    private void Step(int step)
    {
        int before = DotOf(current);
        current = Math.Clamp(current + step, 0, Math.Max(0, count - 1));
        int after = DotOf(current);
        if (after != before)
        {
            Light(after);
            return;
        }
        if (!Slides) return;
        _slide?.Kill();
        var p = Panel;
        var back = new Vector2(RestX, p.anchoredPosition.y);
        _slide = p.TweenAnchorPosX(SlideTarget(step), 0.3f).OnKill(() => p.anchoredPosition = back);
    }

    protected void Light(int dot)
    {
        var t = Panel;
        for (int i = 0; i < t.childCount; i++)
        {
            var d = t.GetChild(i);
            var on = d.Find("On");
            if (on != null) on.gameObject.SetActive(i == dot);
            else if (d.gameObject.GetComponent<Platform.UI.Graphic>() is { } g) g.color = new Color(g.color.r, g.color.g, g.color.b, i == dot ? 1f : 0.4f);
        }
    }
}
