/// <summary>The on-screen log view: shows the latest critical line.</summary>
public class LogBehaviour : Manager
{
    private string m_strScreenMsg = "";
    private bool m_ScreenEnable = true;
    private bool m_Enable = true;

    /// <summary>Font size of the view's text.</summary>
    public int FontSize { get; private set; }

    public bool ScreenEnable
    {
        get => m_ScreenEnable;
        set => m_ScreenEnable = value;
    }

    public string ShownText => m_strScreenMsg;

    public void ScreenLog(string strMsg) => m_strScreenMsg = strMsg ?? "";

    public void ClearScreenLog() => m_strScreenMsg = "";

    protected override void Awake() => FontSize = 20;

    protected override void Update()
    {
        var log = AppFacade.Instance.LogMgr;
        if (log != null) log.LogEnable = m_Enable;
    }

    private ScreenOverlay? _overlay;
    private Platform.UI.Text? _label;
    private string? _drawn;

    /// <summary>The text the view draws now, or null while it draws nothing (for checks).</summary>
    internal string? DrawnText => _overlay is { Visible: true } ? _label!.text : null;

    // Drawn in red from (10, 10), as wide as the screen and 10 less than its height, while the view is switched on.
    protected override void LateUpdate()
    {
        bool show = m_ScreenEnable && m_strScreenMsg.Length > 0;
        if (!show)
        {
            if (_overlay != null) _overlay.Visible = false;
            return;
        }
        if (_overlay == null)
        {
            _overlay = new ScreenOverlay(transform, "LogOverlay");
            _label = _overlay.Label("ScreenLog", new Platform.Rect(10, 10, Platform.Screen.width, Platform.Screen.height - 10), FontSize, Platform.Screen.width);
        }
        _overlay.Visible = true;
        if (!ReferenceEquals(_drawn, m_strScreenMsg))
        {
            _drawn = m_strScreenMsg;
            _label!.text = "<color=red>" + m_strScreenMsg + "</color>";
        }
    }
}
