namespace Platform.BehaviorTree;

/// <summary>What a tree node answers for one tick: done, failed, or still at work and to be resumed next tick.</summary>
public enum BehaviorStatus
{
    Invalid = 0,
    Success = 1,
    Failure = 2,
    Running = 3,
}
