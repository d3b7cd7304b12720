/*
 * Stands in for a visible player by consuming his queues without drawing anything. The constructor
 * picks the movement and action queues by side and slot, and UpdateFunction removes what is due,
 * counting it and remembering the latest action. The query methods answer from that remembered
 * action or from the head of the action queue, so the current action is only as fresh as the last
 * update.
 */
using System.Collections.Concurrent;
using Platform;
using Vantor.Share;
using Action = Vantor.Display.Action;

namespace Vantor.Display;

/// <summary>A player of a display without a presentation: it takes his movement samples and actions out when the display clock reaches them, and counts them.</summary>
public sealed class HeadlessPlayerView : IPlayerActionExecutor
{
    private readonly ConcurrentQueue<Frame> movement;
    private readonly ConcurrentQueue<Action> actions;
    private Action lastAction;

    public HeadlessPlayerView(int id)
    {
        bool home = MatchHub.IsPlayer(id);
        // Away ids follow the home ids, so the id equal to PlayerCount becomes slot 0 of the
        // opponent queues.
        int slot = home ? id : id - DataHub.PlayerCount;
        movement = home ? DataHub.playerMovementQueue[slot] : DataHub.opponentMovementQueue[slot];
        actions = home ? DataHub.playerActionQueue[slot] : DataHub.opponentActionQueue[slot];
    }

    public int FramesShown { get; private set; }

    public int ActionsShown { get; private set; }

    public void UpdateFunction()
    {
        float t = TimeLine.GetInstance().TLMatchTime();
        while (movement.TryPeek(out var f) && f.time <= t && movement.TryDequeue(out _)) FramesShown++;
        while (actions.TryPeek(out var a) && a.actionStartFrame.time <= t && actions.TryDequeue(out a))
        {
            // When several actions are due at once the last one wins: with starts at 5.0 and 5.2
            // and t = 5.3, both are counted and the second is kept.
            lastAction = a;
            ActionsShown++;
        }
    }

    public void LateUpdateFunction() { }

    public void FixedUpdateFunction() { }

    public void Reset()
    {
        // Only the counters and the remembered action are cleared; entries still queued stay
        // there.
        FramesShown = ActionsShown = 0;
        lastAction = default;
    }

    public void HandleMatchEvent(MatchKeyFrame frame, MatchStateType previousMatchEventType) { }

    public PlayerAction.ActionType GetCurrentActionType() => lastAction.playerAction.playerActionType;

    /// <summary>
    /// Peeks without removing, so the action is still there for UpdateFunction to release; an empty
    /// queue gives None.
    /// </summary>
    public PlayerAction.ActionType GetNextActionType() =>
        actions.TryPeek(out var a) ? a.playerAction.playerActionType : PlayerAction.ActionType.None;

    public bool IsBallHandlerOnNormalPlayOn() => false;

    public Vector3 PeekResetPositionOnNormalPlayOn() => Vector3.zero;

    public Vector3 PeekBallResetPositionOnNormalPlayOn() => Vector3.zero;

    public Action PeekNextAction() => actions.TryPeek(out var a) ? a : default;
}
