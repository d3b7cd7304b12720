namespace Platform.BehaviorTree;

/// <summary>
/// A leaf whose agent method is named by a struct type: each kind of leaf ticks through code of its own, in which
/// the method is called straight (a delegate call through a shared tick is a second guessed jump per leaf).
/// </summary>
public sealed class CallLeaf<TCall> : ActionLeaf where TCall : struct, IAgentCall
{
    public CallLeaf(string name) : base(name) { }

    // The typed trees' leaf, inlined: a leaf object and a leaf type tick alike.
    internal override BehaviorStatus Tick(Agent agent, int depth) => default(Typed.Leaf<TCall>).Tick(agent, depth);
}
