namespace Platform.BehaviorTree;

/// <summary>An agent method named by a type, so that a leaf can call it without a delegate.</summary>
public interface IAgentCall
{
    BehaviorStatus Invoke(Agent agent);
}

/// <summary>An agent test named by a type: a condition that holds or not, and never runs.</summary>
public interface IAgentTest
{
    bool Holds(Agent agent);
}

/// <summary>
/// A leaf whose agent method is named by a struct type: each kind of leaf ticks through code of its own, in which
/// the method is called straight (a delegate call through a shared tick is a second guessed jump per leaf).
/// </summary>
public sealed class CallLeaf<TCall> : ActionLeaf where TCall : struct, IAgentCall
{
    public CallLeaf(string name) : base(name) { }

    internal override BehaviorStatus Tick(Agent agent, int depth)
    {
        agent.ReachedLeaf();
        var status = default(TCall).Invoke(agent);
        if (status == BehaviorStatus.Running)
            agent.RecordRunningLeaf(depth);
        return status;
    }
}
