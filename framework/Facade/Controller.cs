/// <summary>The command bus: delivers a message to every command registered for its name, in order of first registration.</summary>
/// <remarks>Any thread may register, remove or send; handlers run outside the lock on the sender's thread.</remarks>
public class Controller : IController
{
    protected Dictionary<ICommand, List<string>> m_kCmdMap = null!;
    /// <summary>Commands in the order they were first registered; a command never leaves the map.</summary>
    private readonly List<ICommand> _order = new();
    protected readonly object m_kSyncRoot = new();

    public Controller() => InitializeController();

    public virtual void RegisterCommands(ICommand kCmd, string[] commandNames)
    {
        ArgumentNullException.ThrowIfNull(kCmd);
        lock (m_kSyncRoot)
        {
            if (!m_kCmdMap.TryGetValue(kCmd, out var list))
            {
                m_kCmdMap[kCmd] = new List<string>(commandNames);
                _order.Add(kCmd);
                return;
            }
            foreach (var n in commandNames)
                if (!list.Contains(n)) list.Add(n);
        }
    }

    public virtual void ExecuteCommand(IMessage message)
    {
        List<ICommand>? targets = null;
        lock (m_kSyncRoot)
        {
            foreach (var cmd in _order)
            {
                if (!m_kCmdMap[cmd].Contains(message.Name)) continue;
                (targets ??= new List<ICommand>()).Add(cmd);
            }
        }
        if (targets is null) return;
        // The collected list belongs to this dispatch: handlers may register, remove and send freely.
        foreach (var cmd in targets) cmd.OnMessage(message);
    }

    public virtual void RemoveCommands(ICommand kCmd, string[] commandNames)
    {
        lock (m_kSyncRoot)
        {
            if (!m_kCmdMap.TryGetValue(kCmd, out var list)) return;
            foreach (var n in commandNames) list.Remove(n);
        }
    }

    protected virtual void InitializeController() => m_kCmdMap = new Dictionary<ICommand, List<string>>(ReferenceEqualityComparer.Instance);

    /// <summary>The names a command handles now, in order (for checks).</summary>
    public IReadOnlyList<string> NamesOf(ICommand kCmd)
    {
        lock (m_kSyncRoot)
            return m_kCmdMap.TryGetValue(kCmd, out var list) ? list.ToArray() : Array.Empty<string>();
    }
}
