namespace Platform.BehaviorTree;

/// <summary>A leaf that tests the agent: success when the test holds, failure otherwise; it never runs.</summary>
public sealed class ConditionLeaf : ActionLeaf
{
    public ConditionLeaf(string name, Func<Agent, bool> test)
        : base(name, WrapTest(test)) { }

    private static Func<Agent, BehaviorStatus> WrapTest(Func<Agent, bool> test)
    {
        ArgumentNullException.ThrowIfNull(test);
        return agent => test(agent) ? BehaviorStatus.Success : BehaviorStatus.Failure;
    }
}
