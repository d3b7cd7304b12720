using Pelko;
using Platform;

namespace App.Client;

/// <summary>The 2D pitch panel of a screen built by a script, with its 3D view: placed on a template object, it loads the
/// replay's stadium ("3DEngineNode", its camera off until a script shows it) and, once the stadium's objects are in, builds
/// the replay's panel ("EngineNode", with its factory and the replay host <c>EngineStart</c>) to the object's size. When
/// the script wakes the host, the stadium is attached to it, so that the same replay plays on the panel and in 3D; the
/// replay's texts and pictures are read by name through the resource layer.</summary>
/// <remarks>Without the stadium in the content (or when it cannot load) the panel comes at once, in 2D only. The stadium
/// goes when the panel does.</remarks>
public sealed class ScriptPitchPanel : MonoBehaviour
{
    private StadiumManager? view3d;
    private GameObject? scene3d;
    private bool built;

    protected override void Start()
    {
        try
        {
            if (ViewAssets.LoadTemplate(StadiumScene.Template) != null)
            {
                view3d = StadiumScene.Load();
                scene3d = GameObject.Find(StadiumManager.SceneRoot);
                scene3d?.transform.Find(StadiumManager.CameraPath)?.gameObject.SetActive(false);
            }
        }
        catch (InvalidDataException e)
        {
            Debug.LogError("the replay's 3D view cannot load: " + e.Message);
        }
        if (view3d == null) Build();
    }

    protected override void Update()
    {
        if (built || view3d == null) return;
        if (view3d.LoadError != null)
        {
            Debug.LogError("the replay's 3D view cannot load: " + view3d.LoadError);
            DropView();
            Build();
        }
        else if (view3d.IsLoaded) Build();
    }

    private void Build()
    {
        built = true;
        Vector2 size = transform is RectTransform rt ? rt.size : new Vector2(FieldConfig.FIELD_X, FieldConfig.FIELD_Y);
        EngineStart host = PitchPanel.Build(transform, size, new ResourceAssets());
        if (view3d != null)
        {
            host.Awakened += awake => StadiumScene.Attach(awake, view3d);
            // The names in the 3D view keep clear of the script's board, commentary and buttons.
            if (GameObject.Find(UIObjectClick.Root) is { } canvas) NamePlacement.Covers = new Vantor.Display.ScreenPanels(canvas.transform).Collect;
        }
    }

    private void DropView()
    {
        if (scene3d != null) EngineObject.Destroy(scene3d);
        scene3d = null;
        view3d = null;
    }

    protected override void OnDestroy() => DropView();

    /// <summary>The replay's assets through the resource layer.</summary>
    private sealed class ResourceAssets : IReplayAssets
    {
        private static ResourceManager? Resources => AppFacade.Instance.ResMgr as ResourceManager;

        public string? LoadText(string name) => Resources?.LoadText(name);

        public Sprite? LoadSprite(string name) => Resources?.LoadSprite(name);
    }
}
