using Platform;

namespace Pelko;

/// <summary>The scene that carries the 3D view ("3dEnginePrefabs/3DEngineNode"): the stadium, its camera, the goal nets
/// and the coordinator; and the switch that shows a host's replay in it.</summary>
public static class StadiumScene
{
    public const string Template = "3dEnginePrefabs/3DEngineNode";
    public const string CoordinatorPath = "3DEngine/StadiumManager";

    /// <summary>Builds the scene at the world's root under the name its objects are found by, and wakes the coordinator,
    /// which then loads the view's objects over the next engine frames.</summary>
    /// <exception cref="InvalidDataException">The scene's template is missing or unfit; the message names it.</exception>
    public static StadiumManager Load()
    {
        var template = ViewAssets.LoadTemplate(Template)
            ?? throw new InvalidDataException($"the 3D replay view's scene \"{Template}\" is missing from the content");
        var scene = ViewAssets.Instantiate(template)
            ?? throw new InvalidDataException($"the 3D replay view's scene \"{Template}\" cannot be built (the log says why)");
        scene.name = StadiumManager.SceneRoot;
        // A new scene holds a new match: the registry and the relay of an earlier one are forgotten.
        EngineDataMgr.Instance.OnDestroy();
        RealTimeMatchMgr.Forget();
        var node = scene.transform.Find(CoordinatorPath);
        var coordinator = node?.gameObject.GetComponent<StadiumManager>();
        if (node == null || coordinator == null)
        {
            EngineObject.Destroy(scene);
            throw new InvalidDataException($"the 3D replay view's scene \"{Template}\" has no StadiumManager at \"{CoordinatorPath}\"");
        }
        // The coordinator wakes only now, when the scene is found by its name.
        node.gameObject.SetActive(true);
        return coordinator;
    }

    /// <summary>Shows the host's replay in 3D: its views become bridges that feed the 3D objects, and the coordinator hears
    /// every event. Call after the host has woken and before it is handed the rounds.</summary>
    public static void Attach(EngineStart host, StadiumManager coordinator)
    {
        var stadium = host.Stadium ?? throw new InvalidOperationException("the replay host has no stadium: wake it (AwakeEngine) first");
        var tokens = host.Factory ?? throw new InvalidOperationException("the replay host has no pitch panel factory");
        stadium.AddEntityFactory(BridgeFactory.Name, new BridgeFactory(tokens));
        stadium.SetEntityFactory(BridgeFactory.Name);
        foreach (EventType type in Enum.GetValues<EventType>()) stadium.AddListener(type, coordinator);
    }
}
