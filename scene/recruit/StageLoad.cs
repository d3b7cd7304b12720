/*
 * Supplies the load as a coroutine for its owner to run, and an unload that takes the owner's
 * handle back.
 */
using System.Collections;
using Platform;
using Platform.SceneManagement;

/// <summary>Loads a recruit stage (its bundle, then its scene beside the open ones) and unloads it again.</summary>
internal static class StageLoad
{
    public static IEnumerator Load(string bundleName, string scene)
    {
        AssetBundle? bundle = null;
        if (AppFacade.Instance.ABMgr is AssetBundleManager bundles)
        {
            // Stepped by hand, so the bundle's waits pass through to the owner's coroutine and the
            // scene load starts only afterwards.
            IEnumerator load = bundles.LoadAsync(bundleName, args => bundle = args is { Length: > 0 } ? args[0] as AssetBundle : null, false);
            while (load.MoveNext()) yield return load.Current;
        }
        yield return SceneManager.LoadSceneAsync(scene, LoadSceneMode.Additive);
        // False keeps the assets already loaded from the bundle alive for the scene.
        bundle?.Unload(false);
    }

    public static void Unload(MonoBehaviour owner, ref Coroutine? load, string scene)
    {
        if (load != null) owner.StopCoroutine(load);
        load = null;
        if (SceneManager.GetSceneByName(scene) is { isLoaded: true }) SceneManager.UnloadSceneAsync(scene);
    }
}
