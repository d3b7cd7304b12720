using System.Collections;
using Platform;
using Platform.SceneManagement;

/// <summary>Keeps the ground that fits the local time of day loaded: the day ground from 06:00 to 17:59, the night
/// ground from 18:00 to 05:59, switched two minutes before the hour; checks every 20 s while no ground is shown.</summary>
public sealed class GroundLoader : MonoBehaviour
{
    public const string DayBundle = "Scenes/Ground", NightBundle = "Scenes/Ground_Night";
    public const string DayScene = "Ground", NightScene = "Ground_Night";
    public const float CheckSeconds = 20f;

    /// <summary>0: no ground chosen yet; 1: day; 2: night.</summary>
    public static int GroundState;
    /// <summary>The periodic check runs only while this is true.</summary>
    public static bool NeedUpdate = true;

    /// <summary>The device's local time (a test sets its own clock).</summary>
    public static Func<DateTime> Clock = () => DateTime.Now;

    public AssetBundle? abLight, abNight;
    public float delay;

    private Coroutine? _dayLoad, _nightLoad;

    public static int GetHour() => Clock().Hour;

    public static int GetMin() => Clock().Minute;

    private static bool NightHours(int h) => h < 6 || h > 17;

    public static bool IsWillNight()
    {
        int h = GetHour();
        return (h == 17 && GetMin() > 57) || NightHours(h);
    }

    public static bool IsWillDay()
    {
        int h = GetHour();
        return (h == 5 && GetMin() > 57) || !NightHours(h);
    }

    public static bool IsDayValid() => SceneManager.GetSceneByName(DayScene) is { isLoaded: true };

    public static bool IsNightValid() => SceneManager.GetSceneByName(NightScene) is { isLoaded: true };

    protected override void Start()
    {
        delay = 0f;
        CheckGroundState();
    }

    protected override void Update()
    {
        if (NeedUpdate && isNeedUpdate()) CheckGroundState();
    }

    /// <summary>Advances the delay by the frame time; true (and back to 0) once it exceeds 20 s.</summary>
    public bool isNeedUpdate()
    {
        delay += Time.deltaTime;
        if (delay <= CheckSeconds) return false;
        delay = 0f;
        return true;
    }

    public void CheckGroundState()
    {
        int h = GetHour();
        switch (GroundState)
        {
            case 0:
                if (NightHours(h))
                {
                    GroundState = 2;
                    _nightLoad = StartCoroutine(LoadNightGround());
                }
                else
                {
                    GroundState = 1;
                    _dayLoad = StartCoroutine(LoadGround());
                }
                return;
            case 1 when IsWillNight():
                _nightLoad = StartCoroutine(LoadNightGround());
                return;
            case 2 when IsWillDay():
                _dayLoad = StartCoroutine(LoadGround());
                return;
        }
        if (NightHours(h) && GroundState == 2)
        {
            if (_dayLoad != null) StopCoroutine(_dayLoad);
            _dayLoad = null;
            Release(ref abLight);
            if (IsDayValid()) SceneManager.UnloadSceneAsync(DayScene);
        }
        else if (!NightHours(h) && GroundState == 1)
        {
            if (_nightLoad != null) StopCoroutine(_nightLoad);
            _nightLoad = null;
            Release(ref abNight);
            if (IsNightValid()) SceneManager.UnloadSceneAsync(NightScene);
        }
    }

    private static void Release(ref AssetBundle? bundle)
    {
        bundle?.Unload(false);
        bundle = null;
    }

    public IEnumerator LoadGround() => Load(DayBundle, DayScene, night: false);

    public IEnumerator LoadNightGround() => Load(NightBundle, NightScene, night: true);

    private IEnumerator Load(string bundleName, string sceneName, bool night)
    {
        if (night ? IsNightValid() : IsDayValid()) yield break;
        NeedUpdate = false;
        if (AppFacade.Instance.ABMgr is AssetBundleManager bundles)
        {
            IEnumerator load = bundles.LoadAsync(bundleName, args =>
            {
                if (args is { Length: > 0 } && args[0] is AssetBundle b)
                {
                    if (night) abNight = b;
                    else abLight = b;
                }
            }, false);
            while (load.MoveNext()) yield return load.Current;
        }
        yield return SceneManager.LoadSceneAsync(sceneName, LoadSceneMode.Additive);
        // The bundle is let go, keeping what it loaded: the scene stays.
        if (night) Release(ref abNight);
        else Release(ref abLight);
        GroundState = night ? 2 : 1;
        NeedUpdate = true;
        UIHelper.CloseGround();
    }

    protected override void OnDestroy()
    {
        delay = 0f;
        NeedUpdate = true;
        GroundState = 0;
    }
}
