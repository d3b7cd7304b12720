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
}
