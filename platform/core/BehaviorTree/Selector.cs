namespace Platform.BehaviorTree;

/// <summary>Tries its children in order; the first success succeeds, a running child makes it run, all failures fail.</summary>
public sealed class Selector : Composite
{
    public Selector(params BehaviorNode[] children) : base(children, BehaviorStatus.Success, BehaviorStatus.Failure) { }

    internal override BehaviorStatus Tick(Agent agent, int depth) =>
        TickChildren(agent, depth, BehaviorStatus.Success, BehaviorStatus.Failure);
}
