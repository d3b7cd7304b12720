using System.Collections;
using Platform;

/// <summary>One window-creation request, the body of "CreateWindow", "CreateLoadingWindow" and "GetWindowPrefab": which template below "Prefabs/UI/", under which parent, what to call it and whom to tell.</summary>
/// <remarks>
/// The templates of a folder are loaded together into the folder's record of the template cache, where they
/// stay until the idle memory release empties it.
/// </remarks>
public class CreateWndData
{
    /// <summary>Told of the result: the created instance, or nothing.</summary>
    public delegate void CallbackDelegate(object? obj);

    private GameObject? mParent;
    private bool mCreateInPerspective;
    private string mPrefabName = "";
    private string mPrefabCache = "";
    private string mWndName = "unknonw";
    private WindowEffect mEffect = WindowEffect.None;
    private CallbackDelegate? mCallback;
    private object? mLuaFunction;
    private bool mVisible = true;
    private WindowType mWndType = WindowType.Window;
    private bool mAsync;
    private int mMultiInsNum = 1;

    /// <summary>The object the instance goes under; when empty, the message decides.</summary>
    public GameObject? Parent { get => mParent; set => mParent = value; }

    /// <summary>With no parent given, "CreateWindow" uses the perspective UI attach root.</summary>
    public bool CreateInPerspectiveRoot { get => mCreateInPerspective; set => mCreateInPerspective = value; }

    /// <summary>The template's path below "Prefabs/UI/" ("Common/NormalPop/ExitPop"); a backslash counts as a slash.</summary>
    public string PrefabName { get => mPrefabName; set => mPrefabName = value ?? ""; }

    /// <summary>The template folder whose record is used.</summary>
    public string Prefabs { get => mPrefabCache; set => mPrefabCache = value ?? ""; }

    /// <summary>The name of the instance and of every copy.</summary>
    public string WndName { get => mWndName; set => mWndName = value ?? ""; }

    public WindowEffect Effect { get => mEffect; set => mEffect = value; }

    public CallbackDelegate? Callback { get => mCallback; set => mCallback = value; }

    /// <summary>A script function called with the result; any other value is ignored.</summary>
    public object? LuaCallback { get => mLuaFunction; set => mLuaFunction = value; }

    public bool Visible { get => mVisible; set => mVisible = value; }

    public WindowType Type { get => mWndType; set => mWndType = value; }

    /// <summary>"CreateWindow" loads the template folder asynchronously.</summary>
    public bool Async { get => mAsync; set => mAsync = value; }

    /// <summary>How many instances the script function gets; 2 or more makes copies.</summary>
    public int MultiInstNum { get => mMultiInsNum; set => mMultiInsNum = value; }

    private static CacheMgr<PrefabCache> Cache => CacheMgr<PrefabCache>.Instance;

    /// <summary>"Prefabs/UI/" + the name split at its last slash: the folder and the template's name.</summary>
    public static (string Folder, string Template) Split(string prefabName)
    {
        string path = ("Prefabs/UI/" + prefabName).Replace('\\', '/');
        int slash = path.LastIndexOf('/');
        return (path[..slash], path[(slash + 1)..]);
    }

    /// <summary>Creates the instance from the folder's record, loading the folder when the record lacks the template.</summary>
    public GameObject? CreateObject()
    {
        var (folder, template) = Split(PrefabName);
        Prefabs = folder;
        if (Cache.TryGetCache(folder, out _) && GetPrefab(template) is { } made) return made;
        LoadAllPrefabs(folder);
        return GetPrefab(template);
    }

    /// <summary>A routine: loads the folder asynchronously (also when its record exists), then calls <paramref name="action"/> with the instance or nothing.</summary>
    public IEnumerator CreateObjectAsync(Action<GameObject?> action)
    {
        var (folder, template) = Split(PrefabName);
        yield return LoadAllPrefabsAsync(folder);
        action(GetPrefab(template));
        yield return null;
    }

    /// <summary>A new instance of the named template of the current folder's record, under <see cref="Parent"/>; nothing when missing.</summary>
    public GameObject? GetPrefab(string strPrefab)
    {
        if (!Cache.TryGetCache(Prefabs, out PrefabCache? record) || record == null || record.mPrefabs.Count == 0)
        {
            LogError("Prefabs is null");
            return null;
        }
        if (!record.mPrefabs.TryGetValue(strPrefab ?? "", out ObjectTemplate? template) || template == null) return null;
        if (ResourceHost.Current.Instantiator?.Instantiate(template, Parent != null ? Parent.transform : null) is not GameObject go) return null;
        go.name = WndName;
        if (Parent != null && Parent.name == "UIAttach") AppFacade.Instance.SendCommand(NotiConst.RESORTING_UI, null);
        return go;
    }

    /// <summary>Adds every asset of the folder to its record (templates, and other assets as empty entries).</summary>
    public void LoadAllPrefabs(string strPath)
    {
        Prefabs = strPath;
        object[] assets = (AppFacade.Instance.ResMgr as ResourceManager)?.LoadAll(strPath) ?? Array.Empty<object>();
        Add(strPath, assets);
    }

    /// <summary>A routine: loads the folder asynchronously and adds what arrives to its record.</summary>
    public IEnumerator LoadAllPrefabsAsync(string strPath)
    {
        Prefabs = strPath;
        IEnumerable? delivered = null;
        bool done = false;
        if (AppFacade.Instance.ResMgr is ResourceManager res)
            res.LoadAllAsync(strPath, args =>
            {
                delivered = args is { Length: > 0 } ? args[0] as IEnumerable : null;
                done = true;
            });
        else done = true;
        while (!done) yield return null;
        Add(strPath, delivered ?? Array.Empty<object>());
        yield return null;
    }

    private static void Add(string folder, IEnumerable assets)
    {
        if (!Cache.TryGetCache(folder, out PrefabCache? record) || record == null)
        {
            record = new PrefabCache();
            Cache.AddCache(folder, record);
        }
        foreach (object? a in assets)
        {
            string? name = a switch
            {
                Asset asset => asset.name,
                EngineObject e => e.name,
                _ => null,
            };
            if (name == null || record.mPrefabs.ContainsKey(name)) continue;
            record.mPrefabs[name] = a as ObjectTemplate;
        }
    }

    /// <summary>Hands the result to the callbacks: the native one, then the script function (a list of copies for 2 or more instances).</summary>
    public void Process(object? kObj)
    {
        Callback?.Invoke(kObj);
        if (LuaCallback is not LuaFunction fn || !fn.IsAlive) return;
        if (MultiInstNum <= 1)
        {
            fn.Call(kObj);
            return;
        }
        var list = new List<object?> { kObj };
        if (kObj is GameObject go && go != null)
            for (int i = 1; i < MultiInstNum; i++)
            {
                GameObject copy = EngineObject.Instantiate(go, Parent != null ? Parent.transform : null);
                copy.name = WndName;
                list.Add(copy);
            }
        AppFacade.Instance.LogMgr?.Log("Objects " + list.Count);
        fn.Call(list);
    }

    private static void LogError(string line) => AppFacade.Instance.LogMgr?.LogError(line);
}
