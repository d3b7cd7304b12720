using Platform;

/// <summary>The application facade: the client's managers, its command bus and the start-up command.</summary>
public class AppFacade : Facade
{
    private static AppFacade? m_kInstance;

    public static int m_NiceDeviceLevel = 50;
    public static int m_NiceProcessorFrequency = 4000;
    public static float m_ScreenWidth = 2160f;
    public static float m_ScreenHeight = 1080f;

    /// <summary>The shader detail the start-up allows on a weak device.</summary>
    public const int WeakDeviceShaderLod = 400;

    private AppCmds? m_kAppCmds;
    private LogManager? m_LogMgr;
    private Component? m_ResMgr, m_ABMgr, m_NetworkMgr, m_LuaMgr, m_lanMgr, m_dataMgr, m_sceneLoadMgr;

    /// <summary>The single facade, created on first use.</summary>
    public static AppFacade Instance => m_kInstance ??= new AppFacade();

    /// <summary>Forgets the facade, its managers and its bus (a new world in tests).</summary>
    public static void ResetForNewWorld() => m_kInstance = null;

    protected override void InitFramework() => base.InitFramework();

    /// <summary>Runs the start-up command once; later calls reach no command and change nothing.</summary>
    public void StartUp()
    {
        m_kAppCmds ??= new AppCmds();
        SendCommand(NotiConst.START_UP, null);
        m_kAppCmds.RemoveCommand(NotiConst.START_UP);
        if (!IsNiceDevice()) Shader.globalMaximumLOD = WeakDeviceShaderLod;
    }

    /// <summary>True only for a device at least as capable as the reference phone on every count.</summary>
    public static bool IsNiceDevice() =>
        SystemInfo.graphicsShaderLevel >= m_NiceDeviceLevel
        && SystemInfo.processorFrequency >= m_NiceProcessorFrequency
        && (float)Screen.width <= m_ScreenWidth
        && (float)Screen.height <= m_ScreenHeight;

    public LogManager? LogMgr => Cached(ref m_LogMgr);

    /// <summary>The resource manager, once the start-up has registered one.</summary>
    public Component? ResMgr => CachedByName(ref m_ResMgr, "ResourceManager");
    public Component? ABMgr => CachedByName(ref m_ABMgr, "AssetBundleManager");
    public Component? NetworkMgr => CachedByName(ref m_NetworkMgr, "NetworkManager");
    public Component? LuaMgr => CachedByName(ref m_LuaMgr, "LuaManager");
    public Component? LanMgr => CachedByName(ref m_lanMgr, "LanguageManager");
    public Component? DataMgr => CachedByName(ref m_dataMgr, "DataManager");
    public Component? SceneLoadMgr => CachedByName(ref m_sceneLoadMgr, "SceneLoadManager");

    /// <summary>The manager registered under a type name, or null.</summary>
    public object? GetManager(string typeName) => m_kMgrList.TryGetValue(typeName, out var m) ? m : null;

    private T? Cached<T>(ref T? field) where T : Component
    {
        if (field == null) field = GetManager<T>();
        return field;
    }

    private Component? CachedByName(ref Component? field, string typeName)
    {
        if (field == null) field = GetManager(typeName) as Component;
        return field;
    }
}
