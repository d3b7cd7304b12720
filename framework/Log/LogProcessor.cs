using System.Globalization;

/// <summary>Filters log lines by level, builds their text and delivers them to the actors on the main thread.</summary>
/// <remarks>
/// Lines logged on another thread are built there and only queued; the next line logged on the main thread
/// delivers them first, in order. The lock guards the queue alone and is never held while actors run.
/// </remarks>
public class LogProcessor
{
    private uint m_dwLogLevel;
    private Thread? m_oMainThread;
    private object m_oLogLock = new();
    private List<string> m_oVecLogMsgs = new();
    private readonly List<ILogActor> _actorOrder = new();
    private Dictionary<string, ILogActor> m_oMapLogActor = new(StringComparer.Ordinal);
    private ILogPrefix m_oLogPrefix = new();
    private ILogPostfix m_kLogPostfix = new();
    private string m_strFileName = "";
    private string m_strFuncName = "";
    private int m_nLineNumber;

    /// <summary>The mask the pipeline runs with: information, warning and critical; debug lines never pass.</summary>
    public const uint DefaultLevelMask = 14;

    public bool Init() => Init(DefaultLevelMask);

    public bool Init(uint dwLogLevel)
    {
        m_dwLogLevel = dwLogLevel;
        m_oLogLock = new object();
        m_oLogPrefix = new ILogPrefix();
        m_kLogPostfix = new ILogPostfix();
        m_oVecLogMsgs = new List<string>();
        m_oMapLogActor = new Dictionary<string, ILogActor>(StringComparer.Ordinal);
        _actorOrder.Clear();
        m_oMainThread = Thread.CurrentThread;
        return true;
    }

    public void UnInit() { }

    /// <summary>The clock of the time stamps (tests set a fixed one).</summary>
    public ILogPostfix Postfix => m_kLogPostfix;

    /// <summary>Stores the actor under its name, replacing one of the same name in its place.</summary>
    public bool RegisterLogActor(ILogActor roLogActor)
    {
        var name = roLogActor.GetName();
        if (m_oMapLogActor.TryGetValue(name, out var old)) _actorOrder[_actorOrder.IndexOf(old)] = roLogActor;
        else _actorOrder.Add(roLogActor);
        m_oMapLogActor[name] = roLogActor;
        return true;
    }

    public bool UnRegisterLogActor(ILogActor roLogActor)
    {
        var name = roLogActor.GetName();
        if (m_oMapLogActor.Remove(name, out var old)) _actorOrder.Remove(old);
        return true;
    }

    public void SetUserLogPrefix(ILogPrefix roLogPrefix) => m_oLogPrefix = roLogPrefix;

    public bool Log(ELogLevel eLogLevel, ushort wLogType, bool bDirect, string strFormat, object?[]? args)
    {
        if (((uint)eLogLevel & m_dwLogLevel) == 0) return false;
        m_strFileName = "";
        m_strFuncName = "";
        m_nLineNumber = 0;
        _Log(eLogLevel, strFormat, args);
        return true;
    }

    public bool LOG_DBG(string strFormat, params object?[]? args) => Log(ELogLevel.ELL_DBG, (ushort)ELogType.ELType_COMMON, false, strFormat, args);
    public bool LOG_INF(string strFormat, params object?[]? args) => Log(ELogLevel.ELL_INF, (ushort)ELogType.ELType_COMMON, false, strFormat, args);
    public bool LOG_WRN(string strFormat, params object?[]? args) => Log(ELogLevel.ELL_WRN, (ushort)ELogType.ELType_COMMON, false, strFormat, args);
    public bool LOG_CRI(string strFormat, params object?[]? args) => Log(ELogLevel.ELL_CRI, (ushort)ELogType.ELType_COMMON, false, strFormat, args);

    /// <summary>The local time as it names log files: "yyyyMMdd_HH_mm_ss".</summary>
    public string GetDatePrefix() => m_kLogPostfix.Now().ToString("yyyyMMdd_HH_mm_ss", CultureInfo.InvariantCulture);

    public static string _GetLogLevelString(ELogLevel level) => level switch
    {
        ELogLevel.ELL_DBG => "[DBG]",
        ELogLevel.ELL_INF => "<color=green>[INF]信息</color>",
        ELogLevel.ELL_WRN => "<color=yellow>[WRN]警告</color>",
        ELogLevel.ELL_CRI => "<color=red>[CRI]错误</color>",
        _ => "",
    };

    public static string _GetLogMsg(string strLogPrefix, string strLogPostfix, string strFormat, object?[]? args)
    {
        var msg = args is { Length: > 0 } ? string.Format(CultureInfo.InvariantCulture, strFormat, args) : strFormat;
        return strLogPrefix + " \uFF1A \n" + msg + "\n" + strLogPostfix;
    }

    private void _Log(ELogLevel level, string strFormat, object?[]? args)
    {
        var prefix = m_oLogPrefix.GetLogPrefix(m_strFileName, m_nLineNumber, m_strFuncName, _GetLogLevelString(level));
        var line = _GetLogMsg(prefix, m_kLogPostfix.GetLogPostfix(), strFormat, args);
        if (Thread.CurrentThread == m_oMainThread) _ProcessLog(line);
        else _RecordLog(line);
    }

    /// <summary>A line built as the pipeline builds its own (level text, location, message, time stamp), for a line that reaches the log another way.</summary>
    public string BuildLine(ELogLevel level, string message) =>
        _GetLogMsg(m_oLogPrefix.GetLogPrefix("", 0, "", _GetLogLevelString(level)), m_kLogPostfix.GetLogPostfix(), message, null);

    private void _RecordLog(string line)
    {
        lock (m_oLogLock) m_oVecLogMsgs.Add(line);
    }

    private void _ProcessLog(string line)
    {
        List<string> taken;
        lock (m_oLogLock)
        {
            m_oVecLogMsgs.Add(line);
            taken = m_oVecLogMsgs;
            m_oVecLogMsgs = new List<string>();
        }
        foreach (var l in taken) _ActLog(l);
    }

    private void _ActLog(string line)
    {
        for (int i = 0; i < _actorOrder.Count; i++) _actorOrder[i].Log(line);
    }

    /// <summary>Lines queued by other threads and not yet delivered (for checks).</summary>
    public int PendingCount
    {
        get { lock (m_oLogLock) return m_oVecLogMsgs.Count; }
    }
}
