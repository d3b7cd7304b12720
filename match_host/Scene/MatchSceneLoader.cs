using System.Collections;
using Platform;
using Platform.SceneManagement;

namespace Vantor.Display;

/// <summary>Loads the 3D match scene "Match" additively from its asset bundle "Scenes/Match" on its first frame, and unloads it on request.</summary>
public sealed class MatchSceneLoader : MonoBehaviour
{
    public const string BundleName = "Scenes/Match";

    /// <summary>The last loader created; kept when it is destroyed.</summary>
    public static MatchSceneLoader? Instance { get; private set; }

    private Coroutine? loading;

    protected override void Awake() => Instance = this;

    protected override void Start() => loading = StartCoroutine(Load3DMatch());

    /// <summary>Without asset bundles the manager reports none and the scene comes from the client's own content.</summary>
    public IEnumerator Load3DMatch()
    {
        AssetBundle? bundle = null;
        if (AppFacade.Instance.ABMgr is AssetBundleManager manager)
        {
            var load = manager.LoadAsync(BundleName, args =>
            {
                if (args is { Length: > 0 } && args[0] is AssetBundle b) bundle = b;
            }, false);
            while (load.MoveNext()) yield return load.Current;
        }
        var op = SceneManager.LoadSceneAsync(MatchScene.Name, LoadSceneMode.Additive);
        while (!op.isDone) yield return null;
        // The scene keeps what it took from the bundle.
        bundle?.Unload(false);
        loading = null;
    }

    public bool IsLoading => loading != null;

    public void UnLoad3DMatchScene()
    {
        if (loading != null)
        {
            StopCoroutine(loading);
            loading = null;
        }
        var scene = SceneManager.GetSceneByName(MatchScene.Name);
        if (scene is { isLoaded: true }) SceneManager.UnloadSceneAsync(MatchScene.Name);
    }
}
