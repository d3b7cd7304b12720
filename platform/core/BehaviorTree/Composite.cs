namespace Platform.BehaviorTree;

/// <summary>A node with ordered children; a running child is remembered on the agent so the next tick resumes at it.</summary>
public abstract class Composite : BehaviorNode
{
    private readonly BehaviorNode[] _children;

    protected Composite(BehaviorNode[] children)
    {
        ArgumentNullException.ThrowIfNull(children);
        _children = children;
    }

    public int Count => _children.Length;

    /// <summary>The answer of a child that ends this composite at once, or <see cref="BehaviorStatus.Invalid"/> to go on.</summary>
    protected abstract BehaviorStatus Stops { get; }

    /// <summary>The answer when every child has answered without stopping.</summary>
    protected abstract BehaviorStatus Exhausted { get; }

    internal override BehaviorStatus Tick(Agent agent, int depth)
    {
        int start = agent.ResumeIndexAt(depth);
        for (int i = start; i < _children.Length; i++)
        {
            var status = _children[i].Tick(agent, depth + 1);
            if (status == BehaviorStatus.Running)
            {
                agent.RecordRunning(depth, i);
                return BehaviorStatus.Running;
            }
            if (status == Stops)
                return status;
        }
        return Exhausted;
    }

    internal override bool Resolve(BehaviorWorkspace workspace, out string? missing)
    {
        foreach (var child in _children)
            if (!child.Resolve(workspace, out missing))
                return false;
        missing = null;
        return true;
    }
}
