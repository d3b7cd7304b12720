namespace Platform.BehaviorTree;

/// <summary>Runs another tree, named when the tree is built and bound when it is loaded, in its own place.</summary>
public sealed class TreeReference : BehaviorNode
{
    private BehaviorTree? _tree;

    public TreeReference(string treeName) => TreeName = treeName ?? throw new ArgumentNullException(nameof(treeName));

    public string TreeName { get; }

    internal override BehaviorStatus Tick(Agent agent, int depth) =>
        _tree is null ? BehaviorStatus.Failure : _tree.Root.Tick(agent, depth + 1);

    internal override bool Resolve(BehaviorWorkspace workspace, out string? missing)
    {
        _tree ??= workspace.Find(TreeName);
        missing = _tree is null ? TreeName : null;
        return _tree is not null;
    }
}
