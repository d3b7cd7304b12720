namespace Platform.BehaviorTree;

/// <summary>Runs its children in order; the first failure fails it, a running child makes it run, all successes succeed.</summary>
public sealed class Sequence : Composite
{
    public Sequence(params BehaviorNode[] children) : base(children, BehaviorStatus.Failure, BehaviorStatus.Success) { }

    internal override BehaviorStatus Tick(Agent agent, int depth) =>
        TickChildren(agent, depth, BehaviorStatus.Failure, BehaviorStatus.Success);
}
