using Platform;
using Vantor.Share;

namespace Vantor.Display;

/// <summary>The match scene's one ball as the hub, the event bridge and the free-flight rules drive it.</summary>
public interface IBallActionExecutor : IBehaviorScheduler
{
    void Reset();

    void HandleMatchEvent(MatchKeyFrame frame, MatchStateType previousMatchEventType);

    /// <summary>The ball's trail while in play (on at a restart of play, off at every other key frame).</summary>
    void ActiveBallEffect(bool active);

    /// <summary>The shot effect of a powerful shooting skill.</summary>
    void ActiveEffect(bool active);

    Vector3 GetBallPosition();

    /// <summary>The ball leaves the engine's lead and flies on freely with this velocity (into the net for a goal).</summary>
    void InvokeFreeFly(Vector3 velocity, bool isGoal);
}
