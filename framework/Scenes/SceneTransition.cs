using System.Collections;
using Platform;

/// <summary>The change of scene that a loading window carries out: out of the old scenes, hold, load the new scene in their place, into it, then the window goes.</summary>
/// <remarks>
/// The variants (fade, immediate, loading bar, no fade) differ in how long each phase lasts and in what
/// holds the new scene's activation. After an asynchronous load, only a variant whose progress routine
/// releases the activation later (the loading bar, once the resources it loads are in) waits for it; the
/// others end once the new scene is there, so that no transition hangs with its window on screen.
/// </remarks>
public abstract class SceneTransition : MonoBehaviour
{
    /// <summary>Loads the scene asynchronously (set on the template).</summary>
    public bool LoadAsync = true;

    protected string? m_strSceneName;
    protected object? m_onInPrepare;
    protected object? m_onFinish;
    protected object? m_onLoadRes;
    protected bool m_DontRemoveUIAttach;
    protected LuaTable? m_ResTbl;
    protected TransitionState m_kState = TransitionState.Out;
    protected AsyncOperation? m_kAsync;

    /// <summary>The scene to change to.</summary>
    public string? SceneName { get => m_strSceneName; set => m_strSceneName = value; }

    /// <summary>Called without arguments once the new scene is there, when it is a script function.</summary>
    public object? PrepareFunc { get => m_onInPrepare; set => m_onInPrepare = value; }

    /// <summary>Called without arguments at the very end, when it is a script function.</summary>
    public object? FinishFunc { get => m_onFinish; set => m_onFinish = value; }

    /// <summary>The loading variant's resource function, when it is a script function.</summary>
    public object? ResLoadFunc { get => m_onLoadRes; set => m_onLoadRes = value; }

    /// <summary>Keeps the ordinary windows open during the change.</summary>
    public bool DontRemoveUIAttach { get => m_DontRemoveUIAttach; set => m_DontRemoveUIAttach = value; }

    /// <summary>The current phase (for checks).</summary>
    internal TransitionState State => m_kState;

    /// <summary>The asynchronous load, once handed over (for checks).</summary>
    internal AsyncOperation? Operation => m_kAsync;

    /// <summary>Whether the final step waits for a progress routine to release the activation after the load.</summary>
    protected virtual bool WaitsForActivation => false;

    /// <summary>Starts the transition on this component.</summary>
    public void StartTransition() => StartCoroutine(DoTransition());

    protected static void CallScript(object? fn, params object?[] args)
    {
        if (fn is not LuaFunction f || !f.IsAlive) return;
        try
        {
            f.Call(args);
        }
        catch (LuaException e)
        {
            LuaManager.LogScriptError(e);
        }
    }

    /// <summary>The common routine: out, hold, the windows removed, the load, in, the window destroyed.</summary>
    protected virtual IEnumerator DoTransition()
    {
        m_kState = TransitionState.Out;
        Prepare();
        float time = 0f;
        while (Process(time))
        {
            time += Time.deltaTime;
            yield return null;
        }
        yield return null;
        m_kState = TransitionState.Hold;
        yield return null;
        if (!m_DontRemoveUIAttach) AppFacade.Instance.SendCommand(NotiConst.REMOVE_UIATTACH, null);
        yield return null;
        while (Process(time))
        {
            time += Time.deltaTime;
            yield return null;
        }
        yield return null;
        yield return Load();
        m_kState = TransitionState.In;
        Prepare();
        yield return null;
        while (m_kAsync != null && !m_kAsync.allowSceneActivation && (WaitsForActivation || !m_kAsync.isDone)) yield return null;
        Finish();
    }

    /// <summary>Loads the scene in place of the open ones (asynchronously when set) and waits a frame.</summary>
    protected IEnumerator Load()
    {
        var res = AppFacade.Instance.ResMgr as ResourceManager;
        if (!Platform.SceneManagement.SceneManager.HasScene(m_strSceneName ?? ""))
        {
            // Nothing can be loaded: the transition ends where it is instead of holding its window up for good.
            Debug.LogError("scene " + m_strSceneName + " cannot be loaded: the client has no scene of that name");
            yield return null;
            yield break;
        }
        if (LoadAsync)
        {
            if (res != null)
                res.LoadLevelAsync(m_strSceneName ?? "", args =>
                {
                    if (m_kAsync == null && args is { Length: > 0 } && args[0] is AsyncOperation op) m_kAsync = op;
                });
            else m_kAsync = Platform.SceneManagement.SceneManager.LoadSceneAsync(m_strSceneName ?? "");
            while (m_kAsync == null) yield return null;
            while (!m_kAsync.isDone) yield return null;
            m_kAsync.allowSceneActivation = false;
        }
        else if (res != null) res.LoadLevel(m_strSceneName ?? "");
        else Platform.SceneManagement.SceneManager.LoadScene(m_strSceneName ?? "");
        yield return null;
    }

    /// <summary>The last step: the loading window goes, unused assets are unloaded, and the finish function runs.</summary>
    protected void Finish()
    {
        EngineObject.Destroy(gameObject);
        ShellServices.Current.UnloadUnusedAssets?.Invoke();
        LoadFinished();
    }

    /// <summary>Calls the prepare function, in the phase In only.</summary>
    protected virtual void Prepare()
    {
        if (m_kState == TransitionState.In) CallScript(m_onInPrepare);
    }

    protected virtual void LoadFinished() => CallScript(m_onFinish);

    /// <summary>The resource step: the resource function's table of tables and objects to load.</summary>
    protected virtual IEnumerator LoadRes()
    {
        if (m_onLoadRes is not LuaFunction f || !f.IsAlive) yield break;
        object?[] results;
        try
        {
            results = f.Call(this);
        }
        catch (LuaException e)
        {
            LuaManager.LogScriptError(e);
            yield break;
        }
        if (results.Length == 0 || results[0] is not LuaTable table) yield break;
        m_ResTbl = table;
        yield return LoadTables();
        yield return LoadPrefabs();
        yield return null;
    }

    protected virtual IEnumerator LoadTables()
    {
        yield return null;
    }

    protected virtual IEnumerator LoadPrefabs()
    {
        yield return null;
    }

    /// <summary>One step of the phase's progress; true while the phase goes on.</summary>
    protected abstract bool Process(float elapsedTime);
}
