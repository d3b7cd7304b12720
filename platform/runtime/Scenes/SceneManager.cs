namespace Platform.SceneManagement;

/// <summary>Loads scenes that are built in code, by name, singly or beside others.</summary>
public static class SceneManager
{
    /// <summary>Makes a scene loadable by name; the builder creates its objects when it is loaded.</summary>
    public static void RegisterScene(string name, Action<Scene> build) => World.Current.Scenes.Register(name, build);

    /// <summary>True when a scene of that name can be loaded.</summary>
    public static bool HasScene(string name) => World.Current.Scenes.IsRegistered(name);

    /// <summary>Loads the scene at the start of the next frame.</summary>
    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => World.Current.Scenes.Queue(name, mode);

    /// <summary>Loads the scene at the start of the next frame; the operation is done once it has been built.</summary>
    public static AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => World.Current.Scenes.Queue(name, mode);

    /// <summary>Unloads a loaded scene at the start of the next frame.</summary>
    public static AsyncOperation UnloadSceneAsync(string name) => World.Current.Scenes.QueueUnload(name);

    /// <summary>The scene that new objects join and that a single load replaces.</summary>
    public static Scene GetActiveScene() => World.Current.Scenes.Active;

    public static bool SetActiveScene(Scene scene) => World.Current.Scenes.SetActive(scene);

    public static Scene? GetSceneByName(string name) => World.Current.Scenes.Find(name);

    public static int sceneCount => World.Current.Scenes.LoadedCount;

    /// <summary>Called after a scene has been built, with its mode.</summary>
    public static event Action<Scene, LoadSceneMode>? sceneLoaded
    {
        add => World.Current.Scenes.Loaded += value;
        remove => World.Current.Scenes.Loaded -= value;
    }
}
