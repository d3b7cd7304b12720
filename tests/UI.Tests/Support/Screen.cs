using Platform.Tweening;
using Platform.UI;

namespace UI.Tests;

/// <summary>A headless client screen: a world on a manual clock of 1/30 s frames, scripted input, and the UI root
/// "UIRoot" (1080 by 1920, one unit a pixel) with its "CanvasRoot" and an event system.</summary>
public sealed class Screen : IDisposable
{
    public const float Frame = 1f / 30f;

    public readonly ScriptedInput Input = new();
    public readonly World World;
    public readonly RectTransform Root;

    public Screen() : this(null) { }

    /// <summary>A screen whose persistent data live in <paramref name="dataPath"/> (the default folder when null).</summary>
    public Screen(string? dataPath)
    {
        var options = new WorldOptions { Input = Input, PersistSettings = false, Device = new DesktopDevice { ScreenWidth = 1080, ScreenHeight = 1920 } };
        if (dataPath != null) options = new WorldOptions { Input = Input, PersistSettings = false, Device = new DesktopDevice { ScreenWidth = 1080, ScreenHeight = 1920 }, PersistentDataPath = dataPath };
        World = new World(options);
        AppFacade.ResetForNewWorld();
        Tweens.autoUpdate = true;
        var ui = new GameObject("UIRoot", typeof(RectTransform));
        ui.AddComponent<Canvas>();
        ui.AddComponent<CanvasScaler>().referenceResolution = new Vector2(1080f, 1920f);
        ui.AddComponent<GraphicRaycaster>();
        var canvasRoot = Node("CanvasRoot", (RectTransform)ui.transform, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
        canvasRoot.Stretch();
        Root = canvasRoot;
        ui.GetComponent<Canvas>()!.FitToScreen(1080, 1920);
        new GameObject("EventSystem").AddComponent<EventSystem>();
    }

    public void Dispose() => AppFacade.ResetForNewWorld();

    public static RectTransform Node(string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        rt.anchorMin = rt.anchorMax = anchor;
        rt.anchoredPosition = pos;
        rt.sizeDelta = size;
        return rt;
    }

    public RectTransform Node(string name, Vector2 pos, Vector2 size) => Node(name, Root, new Vector2(0.5f, 0.5f), pos, size);

    public T Add<T>(string name, Vector2 pos, Vector2 size) where T : Component, new() => Node(name, pos, size).gameObject.AddComponent<T>();

    /// <summary>A screen point given from the screen's centre.</summary>
    public static Vector2 At(float x, float y) => new(540f + x, 960f + y);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Frame);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    public void Click(Vector2 at)
    {
        Input.MousePosition = at;
        Input.Press(KeyCode.Mouse0);
        Step();
        Input.Release(KeyCode.Mouse0);
        Step();
    }
}
