namespace Platform.BehaviorTree;

/// <summary>Answers success whether its child succeeded or failed; a running child still runs.</summary>
public sealed class AlwaysSuccess : BehaviorNode
{
    private readonly BehaviorNode _child;

    public AlwaysSuccess(BehaviorNode child) => _child = child ?? throw new ArgumentNullException(nameof(child));

    internal override BehaviorStatus Tick(Agent agent, int depth)
    {
        var status = _child.Tick(agent, depth + 1);
        return status == BehaviorStatus.Running ? BehaviorStatus.Running : BehaviorStatus.Success;
    }

    internal override bool Resolve(BehaviorWorkspace workspace, out string? missing) => _child.Resolve(workspace, out missing);
}
