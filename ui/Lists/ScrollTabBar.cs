using System.Globalization;
using Platform;
using Platform.Tweening;
using Platform.UI;

/// <summary>A strip of five page dots for a long list: the lit dot follows the current item, and in the middle of the list the strip seems to slide (a short slide of its panel) while the middle dot stays lit.</summary>
public sealed class ScrollTabBar : MonoBehaviour
{
    /// <summary>Where the panel rests.</summary>
    public static readonly Vector2 RestPosition = new(-134f, 0f);

    public Toggle[] dots = Array.Empty<Toggle>();
    public RectTransform? panel;
    public int totalCount = 10;
    public int currentIndex;
    public int lightIndex = 1;

    protected override void Start() => panel = transform.Find("panel") as RectTransform;

    private void Compute()
    {
        int n = currentIndex + 1;
        if (n >= totalCount - 2) lightIndex = currentIndex - totalCount + 6;
        else if (n > 2) lightIndex = 3;
        else lightIndex = n;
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
        Compute();
        Light();
    }

    public void ScrollLeft()
    {
        if (currentIndex <= 0) return;
        currentIndex--;
        Move(-94f);
    }

    public void ScrollRight()
    {
        if (currentIndex >= totalCount - 1) return;
        currentIndex++;
        Move(-174f);
    }

    private void Move(float slideTo)
    {
        int before = lightIndex;
        Compute();
        if (lightIndex != before)
        {
            Light();
            return;
        }
        panel ??= transform.Find("panel") as RectTransform;
        if (panel == null) return;
        var p = panel;
        TweenCallback back = () => p.localPosition = new Vector3(RestPosition.x, RestPosition.y, p.localPosition.z);
        p.TweenLocalMoveX(slideTo, 0.3f).OnComplete(back).OnKill(back);
    }
}
