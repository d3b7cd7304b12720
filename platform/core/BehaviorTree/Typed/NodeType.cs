namespace Platform.BehaviorTree.Typed;

/// <summary>What the typed nodes share.</summary>
public static class NodeType
{
    /// <summary>The fault of asking a node that can run for a bool answer.</summary>
    public static InvalidOperationException CanRun() => new("A node that can answer running has no bool answer");
}
