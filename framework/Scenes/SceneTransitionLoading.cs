using System.Collections;
using Platform;
using Platform.UI;

/// <summary>A transition with a loading bar that runs while the new scene loads and, before it is shown, loads the resources the scripts' resource function names.</summary>
/// <remarks>
/// The bar counts in 1/300 of its length: to 280 by 2 a frame while the scene has not been handed over,
/// then, once the scene is there and the resources are in, to 300 by 9 a frame; only then is the new scene
/// let in. The resource function returns {table = {path = {...}, cb = f}, prefabs = {path = {...}, files = {...}}}:
/// every text table under each table path goes to cb(transition, name, text), a frame each; every object under
/// each prefab path is loaded and kept for the rest of the run; each single file is loaded, a frame each.
/// </remarks>
public class SceneTransitionLoading : SceneTransition
{
    /// <summary>Bar units across the marker's track.</summary>
    public const float MarkerTrack = 884f;

    protected GameObject? m_kProgressBar;
    public RectTransform? LoadingAnim;
    protected int mToProgress;
    protected int mDisplayProgress;

    /// <summary>The objects loaded by every loading transition, kept referenced for the rest of the run.</summary>
    public static readonly List<object> saveList = new();

    private bool _progressStarted;
    private bool _barLookedFor;

    /// <summary>The bar's value in 1/300 (for checks).</summary>
    internal int Shown => mDisplayProgress;

    protected override bool WaitsForActivation => true;

    protected override void Start()
    {
        _barLookedFor = true;
        Transform? bar = transform.Find("ProgressBar");
        if (bar == null) return;
        m_kProgressBar = bar.gameObject;
        // A template cannot name an image's kind ("type" names the component): the bar's image is made a filled one here.
        if (bar.gameObject.GetComponent<Image>() is { } image) image.type = Image.ImageType.Filled;
        if (bar.Find("Loading_Anim") is RectTransform anim) LoadingAnim = anim;
    }

    protected override bool Process(float elapsedTime)
    {
        if (m_kState == TransitionState.Hold && !_progressStarted)
        {
            _progressStarted = true;
            StartCoroutine(ProgressRoutine());
        }
        return false;
    }

    private IEnumerator ProgressRoutine()
    {
        // A window without a bar still loads its resources and lets the scene in; it only has nothing to draw.
        while (!_barLookedFor) yield return null;
        mToProgress = 280;
        while (mDisplayProgress < mToProgress && m_kAsync == null)
        {
            mDisplayProgress += 2;
            Write();
            yield return null;
        }
        while (m_kAsync == null || m_kAsync.allowSceneActivation) yield return null;
        yield return LoadRes();
        mToProgress = 300;
        while (mDisplayProgress < 300)
        {
            mDisplayProgress += 9;
            Write();
            yield return null;
        }
        m_kAsync.allowSceneActivation = true;
    }

    private void Write()
    {
        float value = mDisplayProgress / 300f;
        if (m_kProgressBar != null && m_kProgressBar.GetComponent<Image>() is { } image) image.fillAmount = value;
        if (LoadingAnim != null) LoadingAnim.anchoredPosition = new Vector2(value * MarkerTrack, LoadingAnim.anchoredPosition.y);
    }

    protected override IEnumerator LoadTables()
    {
        if (m_ResTbl?["table"] is not LuaTable table || table["path"] is not LuaTable paths || table["cb"] is not LuaFunction cb) yield break;
        var res = AppFacade.Instance.ResMgr as ResourceManager;
        for (int i = 1; i <= paths.Length; i++)
        {
            if (paths[i] is not string path || res == null) continue;
            foreach (TextAsset text in res.LoadTables(path))
            {
                CallScript(cb, this, text.name, text.text);
                yield return null;
            }
        }
        yield return null;
    }

    protected override IEnumerator LoadPrefabs()
    {
        if (m_ResTbl?["prefabs"] is not LuaTable prefabs || prefabs["path"] is not LuaTable paths) yield break;
        var res = AppFacade.Instance.ResMgr as ResourceManager;
        for (int i = 1; i <= paths.Length; i++)
        {
            if (paths[i] is not string path || res == null) continue;
            bool delivered = false;
            res.LoadAllAsync(path, args =>
            {
                if (args is { Length: > 0 } && args[0] is IEnumerable objects)
                    foreach (object? o in objects)
                        if (o != null) saveList.Add(o);
                delivered = true;
            });
            do yield return null;
            while (!delivered);
        }
        yield return null;
        if (prefabs["files"] is not LuaTable files) yield break;
        for (int i = 1; i <= files.Length; i++)
        {
            if (files[i] is string file) res?.Load(file, false);
            yield return null;
        }
        yield return null;
    }
}
