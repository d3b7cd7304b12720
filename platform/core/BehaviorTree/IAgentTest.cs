namespace Platform.BehaviorTree;

/// <summary>An agent test named by a type: a condition that holds or not, and never runs.</summary>
public interface IAgentTest
{
    bool Holds(Agent agent);
}
