using System.Collections;
using Platform;
using Platform.UI;

/// <summary>The start-up component on the persistent object: prepares the device and the UI root, starts the SDK and the start-up command, then keeps the idle memory release and the exit key.</summary>
public class GameMain : MonoBehaviour
{
    private static GameMain? instance;

    /// <summary>Devices with less system memory (MB) are low-memory devices.</summary>
    public static int nLowMemory = 1536;

    public int realWidth;
    public int realHeight;
    public float clearInterval;
    private volatile bool _clearIntervalFlag = true;
    private HotupdateUI? m_HotupdateUI;

    public static GameMain? Instance => instance;

    /// <summary>The update screen of the start-up scene (set when the scene is built).</summary>
    public HotupdateUI? HotupdateUI
    {
        get => m_HotupdateUI;
        set => m_HotupdateUI = value;
    }

    /// <summary>Idle release allowed; the real-time match's engine thread clears it while it runs (read and written atomically).</summary>
    public bool clearIntervalFlag
    {
        get => _clearIntervalFlag;
        set => _clearIntervalFlag = value;
    }

    public GameMode GameMode => AppConst.BuildMode;

    public bool UseAssetsBundle => true;

    /// <summary>The arguments handed to the full-screen sizing at creation (for checks).</summary>
    public (float AndroidCenter, float Scale) FullScreenArgs { get; private set; }

    /// <summary>Number of memory releases so far (for checks).</summary>
    public int ReleaseCount { get; private set; }

    protected override void Awake()
    {
        instance = this;
        DontDestroyOnLoad(gameObject);
        ShellServices.Current.SetStreamingLoadLocation?.Invoke();
        Application.lowMemory += OnLowMemory;
        Screen.sleepTimeout = Screen.NeverSleep;

        float H = Screen.height, W = Screen.width;
        AppConst.IsIphoneX = AndroidUtil.Instance.checkIsNotch();
        int N = AppConst.IsIphoneX ? AndroidUtil.Instance.getNotchHeight() : 0;
        AppConst.IsBottomUp = true;

        var uiRoot = transform.Find("UIRoot");
        var scaler = uiRoot?.GetComponent<CanvasScaler>();
        var R = scaler?.referenceResolution ?? new Vector2(1080f, 1920f);
        realHeight = (int)(H / W * R.x);
        realWidth = (int)R.x;

        if (uiRoot?.Find("CanvasRoot") is RectTransform canvasRoot)
        {
            var sd = canvasRoot.sizeDelta;
            canvasRoot.sizeDelta = new Vector2(sd.x, sd.y - 2 * N);
            if (AppConst.IsIphoneX) canvasRoot.anchoredPosition = new Vector2(0f, -15f);
            var om = canvasRoot.offsetMin;
            canvasRoot.offsetMin = new Vector2(om.x, 15f);
        }

        float E = MathF.Abs(MathF.Max(H / W, 1f) * 1080f) - 2 * N;
        if (AppConst.IsIphoneX) E = E + N - 15f;
        FullScreenArgs = (1920f, (E - 15f) / 1920f);
        ShellServices.Current.InitFullScreenSize?.Invoke(FullScreenArgs.AndroidCenter, FullScreenArgs.Scale);

        if (SystemInfo.systemMemorySize < nLowMemory)
        {
            AppConst.IsLowMemoryDevice = true;
            ShellServices.Current.DisableBlurredBackgrounds?.Invoke();
        }
    }

    protected override void Start()
    {
        Screen.sleepTimeout = Screen.NeverSleep;
        Application.targetFrameRate = AppConst.GameFrameRate;
        StartCoroutine(GameStart());
    }

    protected override void OnDestroy()
    {
        Application.lowMemory -= OnLowMemory;
        if (instance == this) instance = null;
    }

    private static bool Reachable => Application.internetReachability != NetworkReachability.NotReachable;

    /// <summary>One frame after start the SDK starts when online; 2 s later, still offline, the screen offers a retry.</summary>
    /// <remarks>
    /// A device that comes online only within those 2 s starts the SDK at the check: the start-up goes on through
    /// the SDK's answer alone, and without it the client would wait on the first screen for good.
    /// </remarks>
    private IEnumerator GameStart()
    {
        yield return null;
        bool sdkStarted = Reachable;
        if (sdkStarted) InitChannelSdk();
        yield return new WaitForSeconds(2f);
        if (Reachable)
        {
            if (!sdkStarted) InitChannelSdk();
            yield break;
        }
        Debug.Log("internet reachability: " + Application.internetReachability);
        HotupdateUI?.SetState(global::HotupdateUI.State.Network_Error_Retry, () => StartCoroutine(GameStart()), null);
    }

    private void InitChannelSdk() =>
        SDKManager.InitSDK(
            () => AppFacade.Instance.StartUp(),
            msg =>
            {
                if (HotupdateUI == null) return;
                HotupdateUI.SetDesc(msg);
                HotupdateUI.SetState(global::HotupdateUI.State.Default, SDKManager.InitFailedExit, null);
            });

    protected override void Update()
    {
        clearInterval += Time.deltaTime;
        if (clearIntervalFlag && clearInterval > GameConfig.LuaGCTime) ReleaseMemory();
        if (Input.touchCount > 0 || Input.GetMouseButtonDown(0)) clearInterval = 0f;
        else if (Input.GetKeyUp(KeyCode.Escape)) SDKManager.ExitSDK();
    }

    /// <summary>The platform's notice that memory is short: release on the next frame, if release is allowed.</summary>
    public void OnLowMemory() => clearInterval = GameConfig.LuaGCTime;

    /// <summary>Clears the template and sprite caches, unloads unused assets and collects the Lua garbage.</summary>
    public void ReleaseMemory()
    {
        ReleaseCount++;
        var services = ShellServices.Current;
        services.ReleaseCaches?.Invoke(AppConst.IsLowMemoryDevice);
        services.UnloadUnusedAssets?.Invoke();
        if (AppFacade.Instance.LuaMgr != null) services.LuaGC?.Invoke();
        clearInterval = 0f;
    }
}
