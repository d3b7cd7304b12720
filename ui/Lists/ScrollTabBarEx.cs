/*
 * InitTabBar sets the count and mode, then each scroll step moves currentIndex by one and
 * recomputes the lit dot. If the dot changes it is lit; if it stays the same in a long list, the
 * panel slides by moveDelta and snaps back to initPos, which Start records.
 */
using System.Globalization;
using Platform;
using Platform.Tweening;
using Platform.UI;

/// <summary>A strip of page dots for lists of any length: below eight items one dot per item; from eight on all dots, the lit dot following the item at the ends and the strip seeming to slide in the middle.</summary>
public sealed class ScrollTabBarEx : MonoBehaviour
{
    public Toggle[] dots = Array.Empty<Toggle>();
    public float moveDelta;
    public RectTransform? panel;
    public int totalCount = 10;
    public int currentIndex;
    public int lightIndex = 1;
    public Vector2 initPos;
    public Tween? tween;
    public bool isNormal;
    public bool DebugModel;

    protected override void Start()
    {
        panel = transform.Find("panel") as RectTransform;
        if (panel != null) initPos = panel.localPosition;
        if (DebugModel) InitTabBar(20, 0);
    }

    private void Compute()
    {
        if (isNormal) lightIndex = currentIndex;
        else
        {
            // With seven dots and twenty items, h is 3: index 0 lights dot 1, index 1 dot 2,
            // indexes 2 to 17 dot 3, and 18 and 19 dots 4 and 5.
            int h = dots.Length / 2, n = currentIndex + 1;
            lightIndex = n < totalCount - h + 1 ? Math.Min(n, h) : currentIndex + 2 * h - totalCount;
        }
        Debug.Log("LightIndex: " + lightIndex.ToString(CultureInfo.InvariantCulture));
    }

    private void Light()
    {
        if (lightIndex >= 0 && lightIndex < dots.Length && dots[lightIndex] != null) dots[lightIndex].isOn = true;
    }

    public void InitTabBar(int count, int index)
    {
        totalCount = count;
        currentIndex = index;
        // Must be decided before Compute, which picks its formula by it.
        isNormal = count < 8;
        for (int i = 0; i < dots.Length; i++)
            if (dots[i] != null) dots[i].gameObject.SetActive(!isNormal || i < totalCount);
        Compute();
        Light();
    }

    public void ScrollLeft()
    {
        if (currentIndex <= 0) return;
        currentIndex--;
        Move(initPos.x + moveDelta);
    }

    public void ScrollRight()
    {
        if (currentIndex >= totalCount - 1) return;
        currentIndex++;
        Move(initPos.x - moveDelta);
    }

    private void Move(float slideTo)
    {
        int before = lightIndex;
        Compute();
        // Ends a running slide first, even when only a dot changes, so that its kill callback
        // returns the panel to rest before anything new starts.
        tween?.Kill();
        tween = null;
        if (isNormal || lightIndex != before)
        {
            Light();
            return;
        }
        panel ??= transform.Find("panel") as RectTransform;
        if (panel == null) return;
        var p = panel;
        var home = initPos;
        // Serves both completion and kill, so an interrupted slide also ends at rest; z is read
        // when it runs and so is kept.
        TweenCallback back = () => p.localPosition = new Vector3(home.x, home.y, p.localPosition.z);
        tween = p.TweenLocalMoveX(slideTo, 0.3f).OnComplete(back).OnKill(back);
    }
}
