namespace Platform.SceneManagement;

/// <summary>The world's scenes: those that can be built by name, those loaded, and the persistent set.</summary>
internal sealed class SceneRegistry
{
    private readonly World _world;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = new();
    private readonly List<(string Name, LoadSceneMode Mode, AsyncOperation Op, bool Unload)> _queue = new();
    private int _nextHandle = 1;
    private Scene? _building;

    public SceneRegistry(World world)
    {
        _world = world;
        Persistent = new Scene("DontDestroyOnLoad", 0) { isLoaded = true };
        Active = new Scene("", _nextHandle++) { isLoaded = true };
        _loaded.Add(Active);
    }

    public Scene Active { get; private set; }

    public Scene Persistent { get; }

    public int LoadedCount => _loaded.Count;

    public event Action<Scene, LoadSceneMode>? Loaded;

    /// <summary>The scene that a new root object joins.</summary>
    public Scene Target => _building ?? Active;

    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public Scene? Find(string name)
    {
        foreach (var s in _loaded) if (s.name == name) return s;
        return null;
    }

    public bool SetActive(Scene scene)
    {
        if (!scene.isLoaded || !_loaded.Contains(scene)) return false;
        Active = scene;
        return true;
    }

    public AsyncOperation Queue(string name, LoadSceneMode mode)
    {
        if (!_builders.ContainsKey(name))
            throw new ArgumentException($"scene '{name}' cannot be loaded: no scene of that name is registered", nameof(name));
        var op = new AsyncOperation();
        _queue.Add((name, mode, op, false));
        return op;
    }

    public AsyncOperation QueueUnload(string name)
    {
        var op = new AsyncOperation();
        _queue.Add((name, LoadSceneMode.Additive, op, true));
        return op;
    }

    /// <summary>Carries out the loads and unloads asked for during the previous frames, in order.</summary>
    /// <remarks>
    /// A load whose activation is held (<see cref="AsyncOperation.allowSceneActivation"/> false) stops at a
    /// progress of 0.9 without building its scene; it and everything asked for after it wait for the frame
    /// in which the activation is allowed.
    /// </remarks>
    public void ProcessQueue()
    {
        if (_queue.Count == 0) return;
        var work = _queue.ToArray();
        _queue.Clear();
        for (int i = 0; i < work.Length; i++)
        {
            var (name, mode, op, unload) = work[i];
            if (!unload && !op.allowSceneActivation)
            {
                op.SetProgress(0.9f);
                for (int j = i; j < work.Length; j++) _queue.Add(work[j]);
                return;
            }
            if (unload)
            {
                var s = Find(name);
                if (s is not null) Unload(s);
            }
            else Load(name, mode);
            op.Complete();
        }
    }

    /// <summary>Builds a scene now (the host's first scene is loaded this way before the first frame).</summary>
    public Scene Load(string name, LoadSceneMode mode)
    {
        if (!_builders.TryGetValue(name, out var build))
            throw new ArgumentException($"scene '{name}' cannot be loaded: no scene of that name is registered", nameof(name));
        if (mode == LoadSceneMode.Single)
            foreach (var s in _loaded.ToArray()) Unload(s);
        var scene = new Scene(name, _nextHandle++) { isLoaded = true };
        _loaded.Add(scene);
        if (mode == LoadSceneMode.Single || _loaded.Count == 1) Active = scene;
        var before = _building;
        _building = scene;
        try { build(scene); }
        finally { _building = before; }
        Loaded?.Invoke(scene, mode);
        return scene;
    }

    private void Unload(Scene s)
    {
        foreach (var g in s.Roots.ToArray()) _world.DestroyNow(g);
        foreach (var g in s.Roots) g.ListedAsRoot = false;
        s.Roots.Clear();
        s.isLoaded = false;
        _loaded.Remove(s);
        if (Active == s)
        {
            if (_loaded.Count == 0)
            {
                Active = new Scene("", _nextHandle++) { isLoaded = true };
                _loaded.Add(Active);
            }
            else Active = _loaded[0];
        }
    }

    // An object knows whether it is listed among its scene's roots, so that adding one costs the same however many
    // roots a scene has (a search of the list made creating many objects quadratic).
    public void AddRoot(GameObject go)
    {
        var s = go.SceneOfRoot ?? Target;
        go.SceneOfRoot = s;
        if (go.ListedAsRoot) return;
        s.Roots.Add(go);
        go.ListedAsRoot = true;
    }

    public void RemoveRoot(GameObject go)
    {
        if (go.ListedAsRoot) go.SceneOfRoot?.Roots.Remove(go);
        go.ListedAsRoot = false;
        go.SceneOfRoot = null;
    }

    public void MakePersistent(GameObject root)
    {
        if (root.SceneOfRoot == Persistent) return;
        RemoveRoot(root);
        root.SceneOfRoot = Persistent;
        Persistent.Roots.Add(root);
        root.ListedAsRoot = true;
    }

    /// <summary>Every root object: the persistent ones first, then each loaded scene's in load order.</summary>
    public void CollectRoots(List<GameObject> into)
    {
        into.AddRange(Persistent.Roots);
        foreach (var s in _loaded) into.AddRange(s.Roots);
    }

    public int RootIndex(GameObject go) => go.SceneOfRoot?.Roots.IndexOf(go) ?? -1;
}
