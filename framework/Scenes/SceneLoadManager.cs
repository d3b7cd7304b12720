using System.Collections;
using Platform;
using Platform.SceneManagement;

/// <summary>Adds scenes to the running world beside those loaded, one load at a time with a queue, from the bundles "Scenes/" + name, and removes them again.</summary>
public class SceneLoadManager : Manager
{
    private readonly Dictionary<string, SceneLoader> mSceneLoader = new(StringComparer.Ordinal);
    private readonly List<SceneLoader> mAsyncList = new();
    private SceneLoader? mCurLoader;
    private Coroutine? _routine;
    private AsyncOperation? _currentLoad;

    /// <summary>The load in progress (for checks).</summary>
    internal SceneLoader? Current => mCurLoader;

    /// <summary>The loads waiting for their turn (for checks).</summary>
    internal int Queued => mAsyncList.Count;

    public void LoadScene(string name) => LoadScene(name, null);

    /// <summary>Asks for the scene; <paramref name="callback"/> runs once it is there (at once when it already is).</summary>
    public void LoadScene(string name, Action? callback)
    {
        if (IsSceneValid(name))
        {
            callback?.Invoke();
            return;
        }
        if (mSceneLoader.TryGetValue(name, out SceneLoader? known))
        {
            known.LoadedCallback = callback;
            return;
        }
        var loader = new SceneLoader { SceneName = name, LoadedCallback = callback };
        mSceneLoader[name] = loader;
        if (mCurLoader != null)
        {
            mAsyncList.Add(loader);
            return;
        }
        mCurLoader = loader;
        _routine = StartCoroutine(LoadRoutine(loader));
    }

    /// <summary>Removes a scene asked for through this manager; a scene never asked for here stays.</summary>
    public void UnloadScene(string name)
    {
        if (!mSceneLoader.TryGetValue(name, out SceneLoader? loader)) return;
        if (ReferenceEquals(mCurLoader, loader))
        {
            // The world's own load may already be under way: it is undone as soon as it lands, so that a
            // stopped scene does not stay loaded with nothing left to unload it.
            AsyncOperation? started = _currentLoad;
            StopLoading();
            if (started is { isDone: false }) SceneManager.UnloadSceneAsync(name);
        }
        // A scene still waiting for its turn is not loaded later: it would stay with nothing left to unload it.
        mAsyncList.Remove(loader);
        mSceneLoader.Remove(name);
        if (loader.Res != null)
        {
            loader.Res.Unload(false);
            loader.Res = null;
        }
        if (IsSceneValid(name)) SceneManager.UnloadSceneAsync(name);
    }

    /// <summary>True when a scene of that name is loaded in the world.</summary>
    public bool IsSceneValid(string name) => SceneManager.GetSceneByName(name) is { isLoaded: true };

    /// <summary>Stops the load in progress; the loads queued wait for the next one.</summary>
    public void StopLoading()
    {
        if (_routine != null) StopCoroutine(_routine);
        _routine = null;
        _currentLoad = null;
        mCurLoader = null;
    }

    private IEnumerator LoadRoutine(SceneLoader loader)
    {
        string name = loader.SceneName;
        if (AppFacade.Instance.ABMgr is AssetBundleManager bundles)
        {
            IEnumerator bundle = bundles.LoadAsync("Scenes/" + name, args =>
            {
                if (args is { Length: > 0 } && args[0] is AssetBundle b) loader.Res = b;
            }, false);
            while (bundle.MoveNext()) yield return bundle.Current;
        }
        // A scene that got there meanwhile is not loaded twice.
        if (!IsSceneValid(name))
        {
            if (!SceneManager.HasScene(name))
            {
                Debug.LogError("scene " + name + " cannot be loaded: the client has no scene of that name");
            }
            else
            {
                AsyncOperation op = SceneManager.LoadSceneAsync(name, LoadSceneMode.Additive);
                _currentLoad = op;
                while (!op.isDone) yield return null;
                _currentLoad = null;
            }
        }
        if (loader.Res != null)
        {
            loader.Res.Unload(false);
            loader.Res = null;
        }
        if (IsSceneValid(name))
        {
            try
            {
                loader.LoadedCallback?.Invoke();
            }
            catch (Exception e)
            {
                // The queue goes on whatever one callback does.
                Debug.LogError("scene " + name + " loaded, its callback failed: " + e.Message);
            }
        }
        loader.Finish = true;
        mCurLoader = null;
        _routine = null;
        if (mAsyncList.Count == 0) yield break;
        SceneLoader next = mAsyncList[0];
        mAsyncList.RemoveAt(0);
        mCurLoader = next;
        _routine = StartCoroutine(LoadRoutine(next));
    }

    protected override void OnDestroy()
    {
        mSceneLoader.Clear();
        mAsyncList.Clear();
        mCurLoader = null;
    }
}
