namespace Platform.BehaviorTree;

/// <summary>A named tree: a root node that an agent ticks, and that other trees may reference by name.</summary>
public sealed class BehaviorTree
{
    public BehaviorTree(string name, BehaviorNode root)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        Root = root ?? throw new ArgumentNullException(nameof(root));
    }

    public string Name { get; }
    public BehaviorNode Root { get; }
}
