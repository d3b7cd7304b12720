/*
 * Passes a component's life cycle on to global script functions under LuaObjMgr, with the
 * component's id as first argument so that the scripts can tell objects apart. Awake loads the
 * manager script and hands over the Lua file and game object; Start calls its counterpart and
 * caches the two per-frame functions, which Update and LateUpdate then invoke until OnDestroy
 * releases them. One-off calls look their function up by name each time.
 */
using Platform;

/// <summary>Forwards its object's life cycle to the scripts' object manager "LuaObjMgr", with the component's id.</summary>
public class LuaExtension : MonoBehaviour
{
    static int s_nextId;

    /// <summary>The Lua file that drives this object; set in the template, empty by default.</summary>
    public string m_LuaFile = "";

    LuaFunction? m_UpdateFunc;
    LuaFunction? m_LateUpdateFunc;
    /// <summary>
    /// Increment returns the new value, so the first component gets 1; being atomic, it gives no
    /// two constructors the same number.
    /// </summary>
    readonly int _id = Interlocked.Increment(ref s_nextId);

    /// <summary>The component's id, unique among live objects of a run.</summary>
    public int GetInstanceID() => _id;

    static LuaManager? Host => LuaManager.Instance;

    protected override void Awake()
    {
        if (string.IsNullOrEmpty(m_LuaFile)) return;
        LuaManager? host = Host;
        if (host?.LuaState == null) return;
        try
        {
            host.DoFile("Logic/Common/LuaObjMgr");
        }
        catch (Exception e)
        {
            // Any failure to load ends Awake here, so LuaObjMgr.Awake is not called for this
            // object.
            Debug.LogError(e.Message);
            return;
        }
        CallOnce(host, "LuaObjMgr.Awake", _id, m_LuaFile, gameObject);
    }

    protected override void Start()
    {
        LuaManager? host = Host;
        if (host?.LuaState == null) return;
        CallOnce(host, "LuaObjMgr.Start", _id);
        m_UpdateFunc = host.GetFunction("LuaObjMgr.Update");
        m_LateUpdateFunc = host.GetFunction("LuaObjMgr.LateUpdate");
    }

    protected override void Update() => CallFrame(m_UpdateFunc);

    protected override void LateUpdate() => CallFrame(m_LateUpdateFunc);

    protected override void OnDestroy()
    {
        // Released before the host check, so the references are let go even when the host is
        // already gone.
        m_UpdateFunc?.Dispose();
        m_LateUpdateFunc?.Dispose();
        m_UpdateFunc = m_LateUpdateFunc = null;
        LuaManager? host = Host;
        if (host?.LuaState == null) return;
        CallOnce(host, "LuaObjMgr.OnDestroy", _id);
    }

    void CallFrame(LuaFunction? f)
    {
        // Null before Start has run, after OnDestroy, or when the lookup found nothing.
        if (f == null || !f.IsAlive) return;
        try
        {
            f.Invoke(_id, (double)Time.deltaTime);
        }
        catch (LuaException e)
        {
            // The cached function is kept after an error, so a failing script is called, and
            // reported, again next frame.
            LuaManager.ReportScriptError(e);
        }
    }

    static void CallOnce(LuaManager host, string name, params object?[] args)
    {
        using LuaFunction? f = host.GetFunction(name);
        // A function the scripts don't define is skipped without a report.
        if (f == null) return;
        try
        {
            f.Call(args);
        }
        catch (LuaException e)
        {
            LuaManager.ReportScriptError(e);
        }
    }
}
