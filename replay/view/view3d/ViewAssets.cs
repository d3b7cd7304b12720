using Platform;
using Platform.Rendering;

namespace Pelko;

/// <summary>The 3D view's templates, textures and texts, loaded by name through the client's resource layer
/// (<c>AppFacade.Instance.ResMgr</c>); pictures are read once per name and shared.</summary>
public static class ViewAssets
{
    // The view's own components may be named by its templates.
    static ViewAssets() => ComponentRegistry.RegisterAssembly(typeof(ViewAssets).Assembly);

    private static readonly Dictionary<string, Texture2D?> Textures = new(StringComparer.Ordinal);
    private static readonly PlatformTemplateInstantiator Instantiator = new();

    public static ResourceManager? Resources => AppFacade.Instance.ResMgr as ResourceManager;

    /// <summary>The object template of that name ("3dEnginePrefabs/Ball"), or none.</summary>
    public static ObjectTemplate? LoadTemplate(string name) => Resources?.Load(name, false) as ObjectTemplate;

    /// <summary>A new copy of a template at the scene's root; none, with the fault logged, when it cannot be built.</summary>
    public static GameObject? Instantiate(ObjectTemplate template) => Instantiator.Instantiate(template, null) as GameObject;

    /// <summary>The whole text of a text asset, or none.</summary>
    public static string? LoadText(string name) => Resources?.LoadText(name);

    /// <summary>The picture of that name, or the folder's "Default" one; none when neither exists or it is no PNG that can be read.</summary>
    public static Texture2D? LoadTexture(string name)
    {
        if (Textures.TryGetValue(name, out var known)) return known;
        Texture2D? texture = null;
        if (Resources?.LoadTexture(name) is Texture picture)
        {
            try
            {
                texture = Texture2D.FromPng(picture.name, picture.bytes);
            }
            catch (InvalidDataException e)
            {
                Debug.LogError("3D replay view: the kit picture " + name + " cannot be read: " + e.Message);
            }
        }
        Textures[name] = texture;
        return texture;
    }

    /// <summary>Registers a resource layer over a folder of loose content (the desktop package's) when the client has
    /// none yet: the asset bundle and resource managers on an object tagged "GameMain" in the current world.</summary>
    public static void UseContentFolder(string contentRoot)
    {
        if (Resources != null) return;
        ResourceHost.Current = new ResourceHost
        {
            StreamingAssetsPath = contentRoot,
            PersistentDataPath = Application.persistentDataPath,
            DataPath = contentRoot,
            GameMode = GameModes.DEV,
            DeltaTime = () => Time.deltaTime,
            Builtin = new FolderResources(contentRoot),
        };
        if (AppFacade.Instance.AppGameMgr == null) new GameObject("GameManager") { tag = "GameMain" };
        AppFacade.Instance.AddManager<AssetBundleManager>();
        AppFacade.Instance.AddManager<ResourceManager>();
    }
}
