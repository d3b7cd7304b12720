namespace Vantor.Display;

/// <summary>A player's upper-body and head layer as the hub drives it: per-frame steps, the released key frames, and the
/// head look-at, gesture and blend-tree operations the hub forwards by display id.</summary>
public interface IPlayerUpperBodyExecutor : IBehaviorScheduler
{
    void OnMatchEvent(MatchKeyFrame frame);

    bool HasCurrentIKAction();

    HeadIKAction GetCurrentIKAction();

    void AddIKAction(HeadIKAction action);

    void ClearAllIKActions();

    void AddUpperBodyLayerAction(UpperBodyLayerAction action);

    void StopUpperBodyLayerAction();

    bool IsDoingUpperBodyAction();

    void ResetBlendTreeHandler();
}
