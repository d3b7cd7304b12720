namespace Platform.BehaviorTree;

/// <summary>Runs another tree, named when the tree is built and bound when it is loaded, in its own place.</summary>
public sealed class TreeReference : BehaviorNode
{
    private BehaviorTree? _tree;
    // The bound tree's root, kept so a tick goes straight to it.
    private BehaviorNode? _root;

    public TreeReference(string treeName) => TreeName = treeName ?? throw new ArgumentNullException(nameof(treeName));

    public string TreeName { get; }

    /// <summary>The root of the bound tree; none before binding or when the tree is missing.</summary>
    internal BehaviorNode? BoundRoot => _root;

    internal override BehaviorStatus Tick(Agent agent, int depth) =>
        _root is null ? BehaviorStatus.Failure : _root.Tick(agent, depth + 1);

    internal override bool Resolve(BehaviorWorkspace workspace, out string? missing)
    {
        _tree ??= workspace.Find(TreeName);
        _root = _tree?.Root;
        missing = _tree is null ? TreeName : null;
        return _tree is not null;
    }
}
