using Platform;
using Platform.Rendering;
using Platform.SceneManagement;
using Platform.UI;

/// <summary>The first scene, "Init": the persistent start-up object with its UI root, the update screen and a camera.</summary>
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

        var root = new GameObject("GameMain") { tag = "GameMain" };
        var uiRoot = new GameObject("UIRoot", typeof(RectTransform));
        uiRoot.transform.SetParent(root.transform, false);
        uiRoot.AddComponent<Canvas>();
        var scaler = uiRoot.AddComponent<CanvasScaler>();
        scaler.referenceResolution = ReferenceResolution;
        scaler.matchWidthOrHeight = 0f;

        var canvasRoot = new GameObject("CanvasRoot", typeof(RectTransform));
        canvasRoot.transform.SetParent(uiRoot.transform, false);
        ((RectTransform)canvasRoot.transform).Stretch();

        root.AddComponent<EventSystem>();
        var screen = UpdateScreenBuilder.Build((RectTransform)canvasRoot.transform);
        var main = root.AddComponent<GameMain>();
        main.HotupdateUI = screen;
        return main;
    }
}
