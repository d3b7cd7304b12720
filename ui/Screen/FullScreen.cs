using Platform;

/// <summary>A full-screen background that must cover the whole display: it cancels the canvas root's shift for a notch and grows (never shrinks) with screens taller than 16:9.</summary>
/// <remarks>The position and scale are set once per run by the start-up (<see cref="InitSizeData"/>); objects that start before it take scale (0, 0).</remarks>
public sealed class FullScreen : MonoBehaviour
{
    public static RectTransform? rtUIRoot;

    /// <summary>The anchored position a full-screen object takes.</summary>
    public static Vector2 v2XCenter;

    /// <summary>The scale it takes; (0, 0) until the start-up has measured the screen.</summary>
    public static Vector2 _v2XScale;

    public static bool _inited;

    /// <summary>Records the position and scale of the run (the first call counts); <paramref name="androidCenter"/> is not used.</summary>
    public static void InitSizeData(float androidCenter, float sc)
    {
        if (_inited) return;
        _inited = true;
        rtUIRoot = GameObject.Find("GameMain/UIRoot")?.transform as RectTransform;
        float a = rtUIRoot?.Find("CanvasRoot") is RectTransform canvasRoot ? canvasRoot.anchoredPosition.y : 0f;
        v2XCenter = new Vector2(0f, -a);
        float s = Math.Max(sc, 1f);
        _v2XScale = new Vector2(s, s);
    }

    /// <summary>Forgets the run's values (a new run in tests).</summary>
    internal static void ResetForNewRun()
    {
        _inited = false;
        rtUIRoot = null;
        v2XCenter = Vector2.zero;
        _v2XScale = Vector2.zero;
    }

    protected override void Start()
    {
        if (transform is RectTransform rt) rt.anchoredPosition = v2XCenter;
        transform.localScale = new Vector3(_v2XScale.x, _v2XScale.y, 0f);
    }
}
