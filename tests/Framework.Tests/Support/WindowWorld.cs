using Platform;

namespace Framework.Tests;

/// <summary>Records the messages of the command bus it listens to.</summary>
public sealed class BusRecorder : ICommand
{
    public readonly List<string> Names = new();

    public BusRecorder(params string[] names) => AppFacade.Instance.Controller.RegisterCommands(this, names);

    public void OnMessage(IMessage message) => Names.Add(message.Name);
}

/// <summary>
/// A scripted client with the start-up object's UI roots, the resource layer over a test package (templates built
/// with their real components), the log manager and the window view.
/// </summary>
public class WindowWorld : ScriptedWorld
{
    public readonly BundleFixture Files = new(GameModes.DEV);
    public readonly AppView View;
    public readonly BusRecorder Resorts;

    public WindowWorld() : base(1f / 30f, uiRoots: true)
    {
        Files.Host.Routines = null;
        Files.Host.DeltaTime = () => Time.deltaTime;
        Files.Host.Instantiator = new PlatformTemplateInstantiator();
        Files.Host.Scenes = new PlatformSceneLoader();
        ResourceHost.Current = Files.Host;
        CacheMgr<PrefabCache>.Instance.Clear(-1, 0, null);
        AppFacade.Instance.AddManager(typeof(AssetBundleManager));
        AppFacade.Instance.AddManager(typeof(ResourceManager));
        AppFacade.Instance.AddManager(typeof(LogManager));
        // The start-up object outlives every change of scene, as the start-up makes it.
        EngineObject.DontDestroyOnLoad(Root);
        View = Root.AddComponent<AppView>();
        Resorts = new BusRecorder(NotiConst.RESORTING_UI);
    }

    public Transform Attach => Root.transform.Find("UIRoot/CanvasRoot/UIAttach")!;
    public Transform PerspectiveAttach => Root.transform.Find("UIRoot_Perspective/UIAttach")!;
    public Transform CanvasRoot => Root.transform.Find("UIRoot/CanvasRoot")!;

    /// <summary>A template below "Prefabs/UI/" in the package.</summary>
    public void Template(string name, string json = "") =>
        Files.WriteBuiltin("Prefabs/UI/" + name + ".prefab.json", json.Length > 0 ? json : $$"""{ "name": "{{Path.GetFileName(name)}}", "components": [ { "type": "RectTransform" } ] }""");

    /// <summary>The framework's own window template, from the client's content.</summary>
    public void ContentTemplate(string name) =>
        Files.WriteBuiltin("Prefabs/UI/" + name + ".prefab.json", File.ReadAllText(ContentFolder.PathOf("Prefabs/UI/" + name + ".prefab.json")));

    public static void Send(string name, object? body) => AppFacade.Instance.SendCommand(name, body);

    public override void Dispose()
    {
        base.Dispose();
        CacheMgr<PrefabCache>.Instance.Clear(-1, 0, null);
        ResourceHost.Current = null!;
        Files.Dispose();
    }
}
