namespace Platform.BehaviorTree;

/// <summary>A leaf that calls one method of the agent and answers what it returns.</summary>
/// <remarks>The method is a static delegate over the agent, so one tree serves every agent without a closure per agent.</remarks>
public class ActionLeaf : BehaviorNode
{
    private readonly Func<Agent, BehaviorStatus> _method;

    public ActionLeaf(string name, Func<Agent, BehaviorStatus> method)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        _method = method ?? throw new ArgumentNullException(nameof(method));
    }

    /// <summary>A leaf whose kind supplies its own tick, without a delegate.</summary>
    private protected ActionLeaf(string name)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        _method = null!;
    }

    /// <summary>The agent method's name, for traces and tests.</summary>
    public string Name { get; }

    internal override BehaviorStatus Tick(Agent agent, int depth)
    {
        agent.ReachedLeaf();
        var status = _method(agent);
        if (status == BehaviorStatus.Running)
            agent.RecordRunningLeaf(depth);
        return status;
    }

    internal override bool Resolve(BehaviorWorkspace workspace, out string? missing)
    {
        missing = null;
        return true;
    }
}
