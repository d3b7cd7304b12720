using Platform;
using Vantor.Share;

namespace Vantor.Display;

/// <summary>What the match display hands one animated player: its per-frame steps, resets and released key frames, and the questions the hub asks it.</summary>
/// <remarks>The 3D presentation's player action executor fills it in; a headless display may register its own.</remarks>
public interface IPlayerActionExecutor : IBehaviorScheduler
{
    void Reset();

    void HandleMatchEvent(MatchKeyFrame frame, MatchStateType previousMatchEventType);

    PlayerAction.ActionType GetCurrentActionType();

    PlayerAction.ActionType GetNextActionType();

    /// <summary>This player holds the ball when play restarts.</summary>
    bool IsBallHandlerOnNormalPlayOn();

    Vector3 PeekResetPositionOnNormalPlayOn();

    Vector3 PeekBallResetPositionOnNormalPlayOn();

    Action PeekNextAction();
}
