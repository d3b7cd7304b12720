namespace Platform.BehaviorTree;

/// <summary>A node with ordered children; a running child is remembered on the agent so the next tick resumes at it.</summary>
public abstract class Composite : BehaviorNode
{
    private readonly BehaviorNode[] _children;
    // The two answers as fields, read once per child: a tick asks no virtual member for them.
    private readonly BehaviorStatus _stops;
    private readonly BehaviorStatus _exhausted;

    protected Composite(BehaviorNode[] children, BehaviorStatus stops, BehaviorStatus exhausted)
    {
        ArgumentNullException.ThrowIfNull(children);
        // Kept as given (a tree is built once a match): binding may put a referenced leaf in place of its
        // reference in this array, which answers the same wherever else the array is used.
        _children = children;
        _stops = stops;
        _exhausted = exhausted;
    }

    public int Count => _children.Length;

    /// <summary>The answer of a child that ends this composite at once, or <see cref="BehaviorStatus.Invalid"/> to go on.</summary>
    protected BehaviorStatus Stops => _stops;

    /// <summary>The answer when every child has answered without stopping.</summary>
    protected BehaviorStatus Exhausted => _exhausted;

    // Each kind of composite ticks through its own copy of this loop, with its answers as constants: the calls
    // to the children of sequences and of selectors then each learn their own most frequent kinds of child.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private protected BehaviorStatus TickChildren(Agent agent, int depth, BehaviorStatus stops, BehaviorStatus exhausted)
    {
        var children = _children;
        for (int i = agent.ResumeIndexAt(depth); i < children.Length; i++)
        {
            var status = children[i].Tick(agent, depth + 1);
            if (status == BehaviorStatus.Running)
            {
                agent.RecordRunning(depth, i);
                return BehaviorStatus.Running;
            }
            if (status == stops)
                return status;
        }
        return exhausted;
    }

    internal override bool Resolve(BehaviorWorkspace workspace, out string? missing)
    {
        for (int i = 0; i < _children.Length; i++)
        {
            if (!_children[i].Resolve(workspace, out missing))
                return false;
            // A tree that is one leaf is ticked as that leaf, one call fewer. The leaf sits one level higher than
            // under its reference, which changes no answer: only composites above a running leaf keep their place
            // on the agent's path, and those are the same.
            if (_children[i] is TreeReference { BoundRoot: ActionLeaf leaf })
                _children[i] = leaf;
        }
        missing = null;
        return true;
    }
}
