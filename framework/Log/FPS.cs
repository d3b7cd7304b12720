using Platform;

/// <summary>The frame-rate overlay, which also proposes a lower resolution after a lasting low frame rate.</summary>
/// <remarks>
/// The overlay (the screen size and the frame rate, toggled by the back key) shows only in the development and
/// test builds, outside the trial channel and public tests: never in the shipped build.
/// </remarks>
public class FPS : MonoBehaviour
{
    public static FPS? Instance;
    public static float avgCalDuration = -1f;
    public static string netMsg = "";
    public static string viewMsg = "";

    public int originWidth, originHeight;
    public float avgFPS = 30f;
    public Vector2 resToSet;
    public bool bShow;
    private float m_FPSUpdateInterval = 0.5f;
    private float m_AccumulatedFrames;
    private int m_FramesInInterval;
    private float m_TimeLeft;
    private float m_CurrentFPS;
    public Rect m_Rect1, m_Rect2, m_Rect3, m_Rect4;
    public int m_GUIStyleFontSize, m_GUIStyle2FontSize;
    public string m_strResolution = "";

    public float CurrentFPS => m_CurrentFPS;

    private ScreenOverlay? _overlay;
    private Platform.UI.Text? _resolutionLabel;
    private Platform.UI.Text? _fpsLabel;
    private float _shownFps = float.NaN;

    /// <summary>Whether a build of this mode, channel and test flag may show the overlay at all.</summary>
    public static bool OverlayAllowed(GameMode mode, int serverChannelId, bool publicTest) =>
        mode is not (GameMode.REL or GameMode.BETA) && serverChannelId != AppConst.betaChannelID && !publicTest;

    /// <summary>The overlay's two labels, when it has been drawn (for checks).</summary>
    internal (string Resolution, string Fps)? OverlayTexts =>
        _overlay is { Visible: true } && _resolutionLabel != null && _fpsLabel != null ? (_resolutionLabel.text, _fpsLabel.text) : null;

    public static void SetOrigin()
    {
        if (Instance == null) return;
        Instance.resToSet = new Vector2(Instance.originWidth, Instance.originHeight);
        avgCalDuration = 0f;
        Instance.avgFPS = 30f;
    }

    protected override void Awake()
    {
        Instance = this;
        originWidth = Screen.width;
        originHeight = Screen.height;
        m_TimeLeft = m_FPSUpdateInterval;
        m_Rect1 = new Rect(20, 20, 70, 50);
        m_Rect2 = new Rect(20, 70, 70, 50);
        m_Rect3 = new Rect(20, 120, 70, 50);
        m_Rect4 = new Rect(20, 170, 70, 50);
        ReCal();
    }

    protected override void OnApplicationPause(bool pause)
    {
        if (pause) return;
        Screen.SetResolution(Screen.width, Screen.height, true);
        ReCal();
    }

    public void ReCal()
    {
        m_GUIStyleFontSize = (int)(Screen.width * 0.037037037f);
        m_GUIStyle2FontSize = (int)(Screen.width * 0.027777778f);
        m_strResolution = Screen.width + "*" + Screen.height;
        if (_resolutionLabel != null)
        {
            _resolutionLabel.text = m_strResolution;
            _resolutionLabel.fontSize = Math.Max(1, m_GUIStyleFontSize);
            _fpsLabel!.fontSize = Math.Max(1, m_GUIStyleFontSize);
        }
    }

    protected override void LateUpdate() =>
        DrawOverlay(bShow && OverlayAllowed(GameMain.Instance?.GameMode ?? AppConst.BuildMode, AppConst.ServerChannelID, AppConst.IsPublicTest));

    /// <summary>Shows or hides the overlay: the resolution in the first rectangle, the frame rate in red in the second.</summary>
    internal void DrawOverlay(bool show)
    {
        if (!show)
        {
            if (_overlay != null) _overlay.Visible = false;
            return;
        }
        if (_overlay == null)
        {
            _overlay = new ScreenOverlay(transform, "FPSOverlay");
            float width = Math.Max(m_Rect1.width, Screen.width - m_Rect1.x);
            _resolutionLabel = _overlay.Label("Resolution", m_Rect1, m_GUIStyleFontSize, width);
            _fpsLabel = _overlay.Label("FPS", m_Rect2, m_GUIStyleFontSize, width);
            _resolutionLabel.text = m_strResolution;
        }
        _overlay.Visible = true;
        // The text changes twice a second, when the rate is measured again.
        if (m_CurrentFPS != _shownFps)
        {
            _shownFps = m_CurrentFPS;
            _fpsLabel!.text = "<color=red>FPS:" + m_CurrentFPS.ToString("F2", System.Globalization.CultureInfo.InvariantCulture) + "</color>";
        }
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        m_TimeLeft -= dt;
        if (dt > 0f) m_AccumulatedFrames += Time.timeScale / dt;
        m_FramesInInterval++;
        if (m_TimeLeft < 0f)
        {
            m_CurrentFPS = m_FramesInInterval > 0 ? m_AccumulatedFrames / m_FramesInInterval : 0f;
            m_TimeLeft = m_FPSUpdateInterval;
            m_AccumulatedFrames = 0f;
            m_FramesInInterval = 0;
        }
        if (Input.GetKeyUp(KeyCode.Escape)) bShow = !bShow;
        WatchLowFrameRate(dt, Screen.width, Screen.height);
    }

    /// <summary>The low-frame-rate watch of one frame.</summary>
    public void WatchLowFrameRate(float dt, int screenWidth, int screenHeight)
    {
        if (avgCalDuration < 0f) return;
        avgFPS = (avgFPS + m_CurrentFPS) / 2f;
        if (avgFPS >= 20f)
        {
            if (avgCalDuration > 0f) avgCalDuration = 0f;
            return;
        }
        avgCalDuration += dt;
        if (avgCalDuration <= 10f) return;
        int w;
        if (screenWidth >= 721) w = 720;
        else if (screenWidth >= 641) w = 640;
        else
        {
            avgCalDuration = -1f;
            return;
        }
        resToSet = new Vector2(w, (int)((float)w / screenWidth * screenHeight));
        avgCalDuration = 0f;
        avgFPS = 30f;
    }

    /// <summary>
    /// A routine that applies the proposed resolution: when the screen's width is not the proposed one, the screen is
    /// set to the proposed width and height in full-screen mode and, a frame later, the styles and the resolution text
    /// follow; otherwise it ends at once. Nothing runs it by itself.
    /// </summary>
    public System.Collections.IEnumerator ApplyProposedResolution()
    {
        bool changed;
        lock (Instance ?? this)
        {
            changed = Screen.width != (int)resToSet.x;
            if (changed) Screen.SetResolution((int)resToSet.x, (int)resToSet.y, true);
        }
        if (!changed) yield break;
        yield return null;
        ReCal();
    }

    /// <summary>Sets the current frame-rate reading (for checks of the watch).</summary>
    public void SetCurrentFps(float fps) => m_CurrentFPS = fps;
}
