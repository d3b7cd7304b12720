using Platform;
using Platform.Rendering;
using Platform.SceneManagement;
using Platform.UI;

/// <summary>The first scene, "Init": the persistent start-up object with its UI roots, the update screen and a camera.</summary>
/// <remarks>
/// The start-up object "GameMain" carries the UI root "UIRoot" with the canvas root "CanvasRoot" (the update
/// screen, then the windows' attach root "UIAttach" above it) and the perspective UI root "UIRoot_Perspective"
/// with its own "UIAttach", drawn below the main UI.
/// </remarks>
public static class InitScene
{
    public const string Name = "Init";

    /// <summary>The reference resolution of the client's portrait UI.</summary>
    public static readonly Vector2 ReferenceResolution = new(1080f, 1920f);

    /// <summary>Makes the scene loadable by name.</summary>
    public static void Register() => SceneManager.RegisterScene(Name, _ => Build());

    /// <summary>Builds the scene's objects; the start-up component wakes last, once the UI root exists.</summary>
    public static GameMain Build()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>().backgroundColor = new Color(0.09f, 0.36f, 0.2f, 1f);
        camera.transform.position = new Vector3(0f, 1f, -10f);
        // The scripts' line drawers draw over this camera's picture, when the client has the screen drawer.
        if (ComponentRegistry.Find("Screen2DDrawer") is { } drawer) camera.AddComponent(drawer);

        GameObject root = BuildRoot();
        var canvasRoot = (RectTransform)root.transform.Find("UIRoot/CanvasRoot")!;
        var screen = UpdateScreenBuilder.Build(canvasRoot);
        // The windows open over the update screen.
        screen.transform.SetAsFirstSibling();
        // The frame-rate overlay and its low-frame-rate watch live on the start-up object.
        root.AddComponent<FPS>();
        var main = root.AddComponent<GameMain>();
        main.HotupdateUI = screen;
        return main;
    }

    /// <summary>The start-up object "GameMain" with its UI roots and event system, without the start-up component (hosts that run the scripts without the start-up use it too).</summary>
    public static GameObject BuildRoot()
    {
        var root = new GameObject("GameMain") { tag = "GameMain" };
        var uiRoot = MakeCanvas(root, "UIRoot", 0);
        var canvasRoot = Rect("CanvasRoot", uiRoot);
        // The touch-point effect, when the client has it.
        if (ComponentRegistry.Find("PointEffect") is { } pointEffect) uiRoot.gameObject.AddComponent(pointEffect);
        Rect("UIAttach", canvasRoot);
        Rect("UIAttach", MakeCanvas(root, "UIRoot_Perspective", -1));
        var events = new GameObject("EventSystem");
        events.transform.SetParent(root.transform, false);
        events.AddComponent<EventSystem>();
        return root;
    }

    private static RectTransform MakeCanvas(GameObject parent, string name, int order)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent.transform, false);
        go.AddComponent<Canvas>().sortingOrder = order;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = ReferenceResolution;
        scaler.matchWidthOrHeight = 0f;
        // The whole portrait layout shows in a window of any shape: a phone's tall screen fits it by its width as before,
        // a desktop window wider than that by its height, so that nothing at the bottom of a screen falls out of reach.
        scaler.screenMatchMode = CanvasScaler.ScreenMatchMode.Expand;
        return (RectTransform)go.transform;
    }

    private static RectTransform Rect(string name, RectTransform parent)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent, false);
        var rect = (RectTransform)go.transform;
        rect.Stretch();
        return rect;
    }
}
