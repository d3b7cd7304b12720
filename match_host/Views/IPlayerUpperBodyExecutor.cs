namespace Vantor.Display;

/// <summary>A player's upper-body and head layer as the hub drives it: per-frame steps and the released key frames.</summary>
public interface IPlayerUpperBodyExecutor : IBehaviorScheduler
{
    void OnMatchEvent(MatchKeyFrame frame);
}
