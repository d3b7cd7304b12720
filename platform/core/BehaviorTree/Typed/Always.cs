using System.Runtime.CompilerServices;

namespace Platform.BehaviorTree.Typed;

/// <summary>Success whether its child succeeded or failed; a running child still runs, as <see cref="AlwaysSuccess"/>.</summary>
public struct Always<T> : INodeType where T : struct, INodeType
{
    public static bool NeverRuns
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => T.NeverRuns;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        if (T.NeverRuns)
        {
            T.Passes(agent);
            return BehaviorStatus.Success;
        }
        var status = T.Tick(agent, depth + 1);
        return status == BehaviorStatus.Running ? BehaviorStatus.Running : BehaviorStatus.Success;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Passes(Agent agent)
    {
        if (!T.NeverRuns)
            throw NodeType.CanRun();
        T.Passes(agent);
        return true;
    }
}
