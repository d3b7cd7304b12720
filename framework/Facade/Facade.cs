using Platform;

/// <summary>The registry of the client's managers by type name, and the owner of the command bus.</summary>
public class Facade
{
    protected readonly Dictionary<string, object> m_kMgrList = new(StringComparer.Ordinal);
    protected IController? m_kController;
    protected GameObject? m_kGameMgr;

    protected Facade() => InitFramework();

    protected virtual void InitFramework()
    {
        m_kController ??= new Controller();
    }

    /// <summary>The command bus, created when missing.</summary>
    public IController Controller => m_kController ??= new Controller();

    /// <summary>The start-up object, found by the tag "GameMain" and cached; looked up again once it is gone.</summary>
    public GameObject? AppGameMgr
    {
        get
        {
            if (m_kGameMgr == null) m_kGameMgr = GameObject.FindWithTag("GameMain");
            return m_kGameMgr;
        }
    }

    /// <summary>The manager of the type, adding it to the start-up object when there is none yet.</summary>
    public T AddManager<T>() where T : Component, new() => (T)AddManager(typeof(T));

    /// <summary>The manager of the type, adding it to the start-up object when there is none yet.</summary>
    public Component AddManager(Type type)
    {
        var name = type.Name;
        if (m_kMgrList.TryGetValue(name, out var existing))
            return existing as Component is { } c && type.IsInstanceOfType(c)
                ? c
                : throw new InvalidOperationException($"the manager registered as '{name}' is a {existing.GetType().FullName}, not a {type.FullName}");
        var host = AppGameMgr ?? throw new InvalidOperationException($"cannot add the manager '{name}': there is no object tagged \"GameMain\"");
        // The manager wakes as it is added, so managers wake in the order the start-up adds them.
        var component = host.AddComponent(type);
        m_kMgrList[name] = component;
        return component;
    }

    /// <summary>The manager registered under the type's name, or null.</summary>
    public T? GetManager<T>() where T : class
    {
        if (!m_kMgrList.TryGetValue(typeof(T).Name, out var m)) return null;
        if (m is T t) return t;
        throw new InvalidOperationException($"the manager registered as '{typeof(T).Name}' is a {m.GetType().FullName}, not a {typeof(T).FullName}");
    }

    /// <summary>Destroys and unregisters the manager of the type, when there is one.</summary>
    public void RemoveManager<T>()
    {
        var name = typeof(T).Name;
        if (!m_kMgrList.TryGetValue(name, out var m)) return;
        if (m is Behaviour b) EngineObject.Destroy(b);
        m_kMgrList.Remove(name);
    }

    /// <summary>Sends a message without type through the command bus.</summary>
    public void SendCommand(string kMsg, object? kBody) => Controller.ExecuteCommand(new Message(kMsg, kBody));
}
