/*
 * Wraps one child and hides its failure from the parent: a child that never runs is asked through
 * Passes, any other is ticked one level deeper and its running answer handed up.
 */
using System.Runtime.CompilerServices;

namespace Platform.BehaviorTree.Typed;

/// <summary>Success whether its child succeeded or failed; a running child still runs, as <see cref="AlwaysSuccess"/>.</summary>
public readonly struct Always<T> : INodeType where T : struct, INodeType
{
    public bool NeverRuns
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => default(T).NeverRuns;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public BehaviorStatus Tick(Agent agent, int depth)
    {
        if (default(T).NeverRuns)
        {
            // The answer is dropped, but the child still has to be run.
            default(T).Passes(agent);
            return BehaviorStatus.Success;
        }
        var status = default(T).Tick(agent, depth + 1);
        return status == BehaviorStatus.Running ? BehaviorStatus.Running : BehaviorStatus.Success;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public BehaviorStatus TickFresh(Agent agent, int depth)
    {
        if (default(T).NeverRuns)
        {
            default(T).Passes(agent);
            return BehaviorStatus.Success;
        }
        // Depth + 1 must match Tick: a composite below records its index at that depth here and
        // reads it back there when a later tick resumes.
        var status = default(T).TickFresh(agent, depth + 1);
        return status == BehaviorStatus.Running ? BehaviorStatus.Running : BehaviorStatus.Success;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Passes(Agent agent)
    {
        if (!default(T).NeverRuns)
            throw NodeType.CanRun();
        default(T).Passes(agent);
        // True even after a failed test, so a selector holding this node stops here.
        return true;
    }
}
