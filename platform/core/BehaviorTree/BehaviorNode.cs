namespace Platform.BehaviorTree;

/// <summary>One node of a behaviour tree. Trees are shared by every agent; what a tick remembers lives on the agent.</summary>
public abstract class BehaviorNode
{
    /// <summary>Runs the node for the agent. <paramref name="depth"/> is the node's depth on the path from the root.</summary>
    internal abstract BehaviorStatus Tick(Agent agent, int depth);

    /// <summary>Binds the references below this node to loaded trees; false names the first tree that is missing.</summary>
    internal abstract bool Resolve(BehaviorWorkspace workspace, out string? missing);
}
