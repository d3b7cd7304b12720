using System.Runtime.CompilerServices;

namespace Platform.BehaviorTree.Typed;

/// <summary>
/// A leaf asking the agent the test that <typeparamref name="TTest"/> names: success when it holds, failure otherwise,
/// as a <see cref="CallLeaf{TCall}"/> of a condition answers; it never runs.
/// </summary>
public readonly struct Cond<TTest> : INodeType where TTest : struct, IAgentTest
{
    public bool NeverRuns
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public BehaviorStatus Tick(Agent agent, int depth)
    {
        agent.ReachedLeaf();
        return default(TTest).Holds(agent) ? BehaviorStatus.Success : BehaviorStatus.Failure;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public BehaviorStatus TickFresh(Agent agent, int depth) =>
        default(TTest).Holds(agent) ? BehaviorStatus.Success : BehaviorStatus.Failure;

    // No tick resumes through a node that never runs, so reaching it changes nothing on the agent.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Passes(Agent agent) => default(TTest).Holds(agent);
}
