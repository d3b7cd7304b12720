using System.Runtime.CompilerServices;

namespace Platform.BehaviorTree.Typed;

/// <summary>A leaf calling the agent method that <typeparamref name="TCall"/> names, as <see cref="CallLeaf{TCall}"/> does.</summary>
public readonly struct Leaf<TCall> : INodeType where TCall : struct, IAgentCall
{
    public bool NeverRuns
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => false;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public BehaviorStatus Tick(Agent agent, int depth)
    {
        agent.ReachedLeaf();
        var status = default(TCall).Invoke(agent);
        if (status == BehaviorStatus.Running)
            agent.RecordRunningLeaf(depth);
        return status;
    }

    // No tick is on its way to a running leaf here, so the mark that this one was reached is already down.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public BehaviorStatus TickFresh(Agent agent, int depth)
    {
        var status = default(TCall).Invoke(agent);
        if (status == BehaviorStatus.Running)
            agent.RecordRunningLeaf(depth);
        return status;
    }

    public bool Passes(Agent agent) => throw NodeType.CanRun();
}
