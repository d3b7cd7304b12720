using System.Runtime.CompilerServices;

namespace Platform.BehaviorTree.Typed;

/// <summary>
/// A tree node whose shape is its type: a struct naming its children (or its agent method) by type parameters.
/// </summary>
/// <remarks>
/// A tree written this way is walked through code of its own, made for its shape: every child is called straight
/// and small ones are inlined into their parent, where a tree of node objects asks each child for its kind. It
/// walks exactly as the same tree of <see cref="Sequence"/>, <see cref="Selector"/>, <see cref="AlwaysSuccess"/>,
/// <see cref="TreeReference"/> and <see cref="CallLeaf{TCall}"/> objects does: the same leaves in the same order,
/// the same answers, and the same place kept on the agent for a running leaf. <see cref="TypedNode{T}"/> puts such
/// a tree where a node object is wanted.
/// </remarks>
public interface INodeType
{
    /// <summary>Runs the node for the agent at that depth on the path from the root.</summary>
    static abstract BehaviorStatus Tick(Agent agent, int depth);

    /// <summary>
    /// Whether the node never answers running: a test, or a composite of nodes that never run. Such a node keeps no
    /// place on the agent and is never on a running leaf's path, so it is never entered while a tick resumes.
    /// </summary>
    static virtual bool NeverRuns
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => false;
    }

    /// <summary>For a node that never runs: runs it and answers whether it succeeded, as its tick would.</summary>
    static virtual bool Passes(Agent agent) => throw NodeType.CanRun();
}

internal static class NodeType
{
    /// <summary>The fault of asking a node that can run for a bool answer.</summary>
    public static InvalidOperationException CanRun() => new("A node that can answer running has no bool answer");
}

/// <summary>A tree whose shape is the type <typeparamref name="T"/>, as a node of a loaded tree.</summary>
public sealed class TypedNode<T> : BehaviorNode where T : struct, INodeType
{
    internal override BehaviorStatus Tick(Agent agent, int depth) => T.Tick(agent, depth);

    internal override bool Resolve(BehaviorWorkspace workspace, out string? missing)
    {
        missing = null;
        return true;
    }
}

/// <summary>A leaf calling the agent method that <typeparamref name="TCall"/> names, as <see cref="CallLeaf{TCall}"/> does.</summary>
public struct Leaf<TCall> : INodeType where TCall : struct, IAgentCall
{
    public static bool NeverRuns
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => false;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        agent.ReachedLeaf();
        var status = default(TCall).Invoke(agent);
        if (status == BehaviorStatus.Running)
            agent.RecordRunningLeaf(depth);
        return status;
    }
}

/// <summary>
/// A leaf asking the agent the test that <typeparamref name="TTest"/> names: success when it holds, failure otherwise,
/// as a <see cref="CallLeaf{TCall}"/> of a condition answers; it never runs.
/// </summary>
public struct Cond<TTest> : INodeType where TTest : struct, IAgentTest
{
    public static bool NeverRuns
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static BehaviorStatus Tick(Agent agent, int depth)
    {
        agent.ReachedLeaf();
        return default(TTest).Holds(agent) ? BehaviorStatus.Success : BehaviorStatus.Failure;
    }

    // No tick resumes through a node that never runs, so reaching it changes nothing on the agent.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Passes(Agent agent) => default(TTest).Holds(agent);
}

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

/// <summary>Another tree in its own place, one level deeper, as a bound <see cref="TreeReference"/> runs it.</summary>
public struct Sub<T> : INodeType where T : struct, INodeType
{
    public static bool NeverRuns
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => T.NeverRuns;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static BehaviorStatus Tick(Agent agent, int depth) => T.Tick(agent, depth + 1);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Passes(Agent agent) => T.Passes(agent);
}
