/// <summary>Shows the latest critical line on the on-screen log view, when one is registered.</summary>
public class ScreenLogActor : ILogActor
{
    private LogBehaviour? m_kLogBehaviour;

    public override bool Log(string strLogText)
    {
        if (m_kLogBehaviour == null) m_kLogBehaviour = AppFacade.Instance.GetManager<LogBehaviour>();
        if (m_kLogBehaviour != null && m_kLogBehaviour.ScreenEnable && strLogText.Contains("[CRI]", StringComparison.Ordinal))
            m_kLogBehaviour.ScreenLog(strLogText);
        return true;
    }

    public override string GetName() => "ScreenActor";
}
