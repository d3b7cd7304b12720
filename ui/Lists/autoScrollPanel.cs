// The screens name these components in lower case.
#pragma warning disable CS8981
using Platform;
using Platform.Tweening;

/// <summary>A two-page panel as wide as the UI: each page sized to the UI root's width, sliding to its left or right page in 0.5 s with a touch blocker shown meanwhile.</summary>
public sealed class autoScrollPanel : MonoBehaviour
{
    public delegate void gestureDelegate();

    public RectTransform? uiRoot;
    public float width;
    public GameObject? bg;
    public gestureDelegate? onMoveToLeftEvent;
    public gestureDelegate? onMoveToRightEvent;
    public TweenCallback? tweenCallBack;

    public void SetPanelSize()
    {
        uiRoot = GameObject.Find("UIRoot")?.transform as RectTransform;
        width = uiRoot?.rect.width ?? 0f;
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
            if (t.GetChild(i) is RectTransform rt) rt.sizeDelta = new Vector2(width, rt.sizeDelta.y);
    }

    public void MoveToRight() => Slide(-width);

    public void MoveToLeft() => Slide(0f);

    private void Slide(float x)
    {
        if (transform is not RectTransform rt) return;
        bg?.SetActive(true);
        tweenCallBack = () => bg?.SetActive(false);
        rt.TweenAnchorPosX(x, 0.5f).OnComplete(tweenCallBack);
    }

    public void ToLeft() => onMoveToLeftEvent?.Invoke();

    public void ToRight() => onMoveToRightEvent?.Invoke();
}
