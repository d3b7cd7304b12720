using Platform;
using Platform.Rendering;
using Platform.UI;

namespace Vantor.Display;

/// <summary>A short burst where a touch begins, on the UI root: a copy of the effect shows at the pointer for 0.6 s of game
/// time and then goes back to a pool of idle copies, which grows only when a touch begins while none is idle.</summary>
/// <remarks>The UI toolkit switches it on and off (<c>UIHelper.PointEffectEnabled</c>). On a desktop the left mouse
/// button's press is the first touch. Without an effect set in the scene the component makes its own: a golden ring
/// that widens and fades.</remarks>
public sealed class PointEffect : MonoBehaviour
{
    public const float ShowSeconds = 0.6f;
    public const float Depth = -9000f;

    /// <summary>The template of the effect's copies.</summary>
    public GameObject? effect;
    public readonly Queue<GameObject> objCache = new();
    public Vector3 pos;
    /// <summary>The reference resolution of the UI root's canvas scaler.</summary>
    public Vector2 refRes = new(1080f, 1920f);
    public readonly WaitForSeconds wfs = new(ShowSeconds);

    /// <summary>How many copies exist (for checks).</summary>
    public int Copies { get; private set; }

    private readonly List<(GameObject Copy, float At)> _shown = new();

    // The UI root's canvas fits its whole reference in the screen: its units follow the height on a screen wider than that.
    private bool _expands;

    protected override void Start()
    {
        if (GetComponent<CanvasScaler>() is { } scaler)
        {
            refRes = scaler.referenceResolution;
            _expands = scaler.screenMatchMode == CanvasScaler.ScreenMatchMode.Expand;
        }
        effect ??= DefaultEffect(transform);
        effect.SetActive(false);
    }

    protected override void Update()
    {
        ReturnDue();
        if (!Began()) return;
        var copy = getObj();
        copy.SetActive(true);
        var p = Input.mousePosition;
        int w = Math.Max(1, Screen.width), h = Math.Max(1, Screen.height);
        // Both axes in the canvas's units from the screen's middle (whole-number halves of its size): the reference width's,
        // or the reference height's where the canvas fits a screen wider than the reference by its height.
        bool byHeight = _expands && refRes.y * w > refRes.x * h;
        float units = byHeight ? refRes.y : refRes.x;
        int pixels = byHeight ? h : w;
        pos = new Vector3(units * (p.x - w / 2) / pixels, units * (p.y - h / 2) / pixels, Depth);
        copy.transform.localPosition = pos;
        copy.GetComponent<PointBurst>()?.Restart();
        _shown.Add((copy, Time.time + ShowSeconds));
    }

    protected override void OnDisable()
    {
        // Switched off, what shows goes back to the pool at once.
        foreach (var (copy, _) in _shown) recycleNow(copy);
        _shown.Clear();
    }

    private static bool Began()
    {
        if (Input.touchCount > 0) return Input.GetTouch(0).phase == TouchPhase.Began;
        return Input.GetMouseButtonDown(0);
    }

    /// <summary>An idle copy of the effect, or a new one beside the template.</summary>
    public GameObject getObj()
    {
        if (objCache.Count > 0) return objCache.Dequeue();
        var template = effect ?? DefaultEffect(transform);
        effect = template;
        var copy = Instantiate(template, template.transform.parent ?? transform);
        // It shows where the touch was and takes none: the next click on that spot reaches what is under it.
        foreach (var g in copy.GetComponentsInChildren<Graphic>(true)) g.raycastTarget = false;
        Copies++;
        return copy;
    }

    /// <summary>Hides a copy 0.6 s of game time from now and returns it to the pool.</summary>
    public void recycle(GameObject obj) => _shown.Add((obj, Time.time + ShowSeconds));

    private void ReturnDue()
    {
        float now = Time.time;
        for (int i = 0; i < _shown.Count; i++)
        {
            if (now < _shown[i].At) continue;
            recycleNow(_shown[i].Copy);
            _shown.RemoveAt(i--);
        }
    }

    private void recycleNow(GameObject obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.SetActive(false);
        objCache.Enqueue(obj);
    }

    private static Texture2D? s_ring;

    /// <summary>The effect when the scene sets none: a golden ring drawn in code.</summary>
    private static GameObject DefaultEffect(Transform root)
    {
        var go = new GameObject("PointFx", typeof(RectTransform));
        go.transform.SetParent(root, false);
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = new Vector2(120f, 120f);
        var image = go.AddComponent<RawImage>();
        image.pixelTexture = s_ring ??= Ring(64);
        image.color = new Color(1f, 0.85f, 0.35f, 0.9f);
        image.raycastTarget = false;
        go.AddComponent<PointBurst>();
        return go;
    }

    private static Texture2D Ring(int size)
    {
        var t = new Texture2D("PointFx", size, size, new byte[size * size * 4], repeat: false, mipmaps: false);
        float c = (size - 1) / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / c;
                float a = Math.Clamp(1f - MathF.Abs(d - 0.8f) / 0.14f, 0f, 1f);
                t.SetPixel(x, y, new Color(1f, 1f, 1f, a));
            }
        return t;
    }
}
