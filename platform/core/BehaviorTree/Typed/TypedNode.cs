namespace Platform.BehaviorTree.Typed;

/// <summary>A tree whose shape is the type <typeparamref name="T"/>, as a node of a loaded tree.</summary>
public sealed class TypedNode<T> : BehaviorNode where T : struct, INodeType
{
    internal override BehaviorStatus Tick(Agent agent, int depth) => default(T).Tick(agent, depth);

    internal override bool Resolve(BehaviorWorkspace workspace, out string? missing)
    {
        missing = null;
        return true;
    }
}
