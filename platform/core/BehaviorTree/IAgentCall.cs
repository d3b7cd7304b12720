namespace Platform.BehaviorTree;

/// <summary>An agent method named by a type, so that a leaf can call it without a delegate.</summary>
public interface IAgentCall
{
    BehaviorStatus Invoke(Agent agent);
}
