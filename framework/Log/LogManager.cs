using Platform;

/// <summary>The framework's log front: information, warning and error lines to the console, the screen view and this run's file.</summary>
/// <remarks>
/// While the file is open it also keeps the warnings and errors that reach the console another way, whole, with their
/// stacks, and the console shows the first line of each: a stack trace is for the file, not for the player's terminal.
/// </remarks>
public class LogManager : Manager
{
    private bool _consoleWasFirstLineOnly;

    private FileLogActor? m_kFileActor;
    private readonly LogProcessor m_kLogProcessor = new();
    private bool m_bLogEnable = true;

    /// <summary>The log file name pattern under the persistent data path.</summary>
    public const string LogFilePattern = "{0}/log_{1}.log";

    /// <summary>The clock that names the file and stamps the lines; tests set a fixed one before the manager wakes.</summary>
    public static Func<DateTime> Clock { get; set; } = static () => DateTime.Now;

    public bool LogEnable
    {
        get => m_bLogEnable;
        set => m_bLogEnable = value;
    }

    /// <summary>The file this run writes to ("" when it could not be opened).</summary>
    public string LogFilePath { get; private set; } = "";

    public LogProcessor Processor => m_kLogProcessor;

    protected override void Awake()
    {
        m_kLogProcessor.Init(LogProcessor.DefaultLevelMask);
        m_kLogProcessor.Postfix.Now = Clock;
        m_kLogProcessor.RegisterLogActor(new ConsoleLogActor());
        m_kLogProcessor.RegisterLogActor(new ScreenLogActor());
        var path = string.Format(System.Globalization.CultureInfo.InvariantCulture, LogFilePattern, Application.persistentDataPath, m_kLogProcessor.GetDatePrefix());
        try
        {
            m_kFileActor = new FileLogActor(path);
            m_kLogProcessor.RegisterLogActor(m_kFileActor);
            LogFilePath = path;
            Debug.logMessageReceived += KeepConsoleLine;
            _consoleWasFirstLineOnly = Debug.consoleFirstLineOnly;
            Debug.consoleFirstLineOnly = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a file, lines still reach the console and the screen view.
            Debug.LogError($"log file {path} could not be opened: {e.Message}");
        }
    }

    protected override void OnDestroy()
    {
        if (m_kFileActor is null) return;
        Debug.logMessageReceived -= KeepConsoleLine;
        Debug.consoleFirstLineOnly = _consoleWasFirstLineOnly;
        m_kLogProcessor.UnRegisterLogActor(m_kFileActor);
        m_kFileActor.UnInit();
        m_kFileActor = null;
    }

    // A warning or error that reached the console without the pipeline (the engine's, the channels'), kept in the file whole.
    private void KeepConsoleLine(string text, string stack, LogType type)
    {
        if (type == LogType.Log || ConsoleLogActor.Writing || m_kFileActor is not { } file) return;
        string whole = stack.Length > 0 ? text + "\n" + stack.TrimEnd() : text;
        file.Log(m_kLogProcessor.BuildLine(type == LogType.Warning ? ELogLevel.ELL_WRN : ELogLevel.ELL_CRI, whole));
    }

    public void Log(string text) { if (m_bLogEnable) m_kLogProcessor.Log(ELogLevel.ELL_INF, (ushort)ELogType.ELType_COMMON, false, text, null); }
    public void Log(string strFormat, object?[]? args) { if (m_bLogEnable) m_kLogProcessor.Log(ELogLevel.ELL_INF, (ushort)ELogType.ELType_COMMON, false, strFormat, args); }
    public void LogWarning(string text) { if (m_bLogEnable) m_kLogProcessor.Log(ELogLevel.ELL_WRN, (ushort)ELogType.ELType_COMMON, false, text, null); }
    public void LogWarning(string strFormat, object?[]? args) { if (m_bLogEnable) m_kLogProcessor.Log(ELogLevel.ELL_WRN, (ushort)ELogType.ELType_COMMON, false, strFormat, args); }
    public void LogError(string text) { if (m_bLogEnable) m_kLogProcessor.Log(ELogLevel.ELL_CRI, (ushort)ELogType.ELType_COMMON, false, text, null); }
    public void LogError(string strFormat, object?[]? args) { if (m_bLogEnable) m_kLogProcessor.Log(ELogLevel.ELL_CRI, (ushort)ELogType.ELType_COMMON, false, strFormat, args); }

    /// <summary>An information line wrapped in a colour mark; the arguments are applied after wrapping.</summary>
    public void ColorLog(string strColor, string strFormat, object?[]? args)
    {
        if (!m_bLogEnable) return;
        var wrapped = string.Format(System.Globalization.CultureInfo.InvariantCulture, "<color={0}>{1}</color>", strColor, strFormat);
        m_kLogProcessor.Log(ELogLevel.ELL_INF, (ushort)ELogType.ELType_COMMON, false, wrapped, args);
    }

    public void RedLog(string strFormat) => ColorLog("red", strFormat, null);
    public void RedLog(string strFormat, object?[]? args) => ColorLog("red", strFormat, args);
    public void YellowLog(string strFormat) => ColorLog("yellow", strFormat, null);
    public void YellowLog(string strFormat, object?[]? args) => ColorLog("yellow", strFormat, args);
    public void GreenLog(string strFormat) => ColorLog("green", strFormat, null);
    public void GreenLog(string strFormat, object?[]? args) => ColorLog("green", strFormat, args);
    public void BlackLog(string strFormat) => ColorLog("black", strFormat, null);
    public void BlackLog(string strFormat, object?[]? args) => ColorLog("black", strFormat, args);
    public void WhiteLog(string strFormat) => ColorLog("#FFFFFFFF", strFormat, null);
    public void WhiteLog(string strFormat, object?[]? args) => ColorLog("#FFFFFFFF", strFormat, args);
}
