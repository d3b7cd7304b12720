using Platform;
using Platform.Tweening;
using Platform.UI;

namespace TestSupport;

/// <summary>A headless client screen: a world on a manual clock of 1/30 s frames, scripted input, and the UI root
/// "UIRoot" (1080 by 1920, one unit a pixel) with its "CanvasRoot" and an event system.</summary>
public sealed class Screen : HeadlessScreen, IDisposable
{
    public Screen() : this(null) { }

    /// <summary>A screen whose persistent data live in <paramref name="dataPath"/> (the default folder when null).</summary>
    public Screen(string? dataPath) : base(new DesktopDevice { ScreenWidth = 1080, ScreenHeight = 1920 }, dataPath)
    {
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

    public T Add<T>(string name, Vector2 pos, Vector2 size) where T : Component, new() => Node(name, pos, size).gameObject.AddComponent<T>();
}
