using Platform;
using Platform.UI;

namespace App.Commands;

/// <summary>What a script's screen stands on when "lua run" runs it for frames: the start-up object with the resource
/// managers over the content folder, and the UI root "UIRoot" (a 1080 by 1920 canvas scaled to the screen) with its
/// "CanvasRoot" and an event system.</summary>
/// <remarks>
/// A script finds the root with GameObject.Find("CanvasRoot") and loads its screen's template below it with
/// LuaHelper.LoadPrefab("Prefabs/UI/...", root), as the client's windows do; the templates and pictures are the
/// content folder's files.
/// </remarks>
internal static class ScriptStage
{
    public const float ReferenceWidth = 1080f, ReferenceHeight = 1920f;

    /// <summary>Builds the stage in the current world; the content folder may be missing (nothing then loads).</summary>
    public static void Build(string? contentFolder)
    {
        // The UI toolkit's and the scene's components may be named by templates.
        ComponentRegistry.RegisterAssembly(typeof(TweenHelper).Assembly);
        ComponentRegistry.RegisterAssembly(typeof(UIHelper).Assembly);
        AppFacade.ResetForNewWorld();
        ResourceHost.Current = new ResourceHost
        {
            UseAssetsBundle = false,
            StreamingAssetsPath = contentFolder ?? "",
            Builtin = new FolderResources(contentFolder),
            DeltaTime = () => Time.deltaTime,
        };
        _ = new GameObject("GameManager") { tag = "GameMain" };
        AppFacade.Instance.AddManager(typeof(AssetBundleManager));
        AppFacade.Instance.AddManager(typeof(ResourceManager));

        var ui = new GameObject("UIRoot", typeof(RectTransform));
        ui.AddComponent<Canvas>();
        var scaler = ui.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(ReferenceWidth, ReferenceHeight);
        ui.AddComponent<GraphicRaycaster>();
        var root = new GameObject("CanvasRoot", typeof(RectTransform));
        var rt = (RectTransform)root.transform;
        rt.SetParent(ui.transform, false);
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.one;
        rt.sizeDelta = Vector2.zero;
        new GameObject("EventSystem").AddComponent<EventSystem>();
    }

    /// <summary>Puts back what <see cref="Build"/> set process-wide.</summary>
    public static void TearDown()
    {
        AppFacade.ResetForNewWorld();
        ResourceHost.Current = null!;
    }
}
