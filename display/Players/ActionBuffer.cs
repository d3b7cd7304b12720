using System.Collections.Concurrent;

namespace Vantor.Display;

/// <summary>A player's state handler's view over his action queue: the engine's shared queue with a small local queue in front of it.</summary>
/// <remarks>Every result is a copy; removing or searching operations give an all-zero action with false.</remarks>
public sealed class ActionBuffer
{
    private const float StartTolerance = 0.01f;

    public readonly Queue<Action> buffer = new();
    public readonly ConcurrentQueue<Action> queue;

    public ActionBuffer(ConcurrentQueue<Action> shared) => queue = shared;

    /// <summary>Takes the next action: a head waiting for the restart of play (or, in the shared queue, a shot's result) is refused unless forced.</summary>
    public bool TryGetNextAction(out Action action, bool forceFetch)
    {
        if (buffer.TryPeek(out action))
        {
            if (!forceFetch && action.isStartOnNormalPlayOn) { action = default; return false; }
            buffer.Dequeue();
            return true;
        }
        if (!queue.TryPeek(out action)) { action = default; return false; }
        if (!forceFetch && (action.isStartOnNormalPlayOn || action.playerAction.playerActionType == PlayerAction.ActionType.PostShoot)) { action = default; return false; }
        queue.TryDequeue(out action);
        return true;
    }

    public bool TryPeekNextAction(out Action action)
    {
        if (buffer.TryPeek(out action)) return !action.isStartOnNormalPlayOn;
        if (!queue.TryPeek(out action)) return false;
        return !action.isStartOnNormalPlayOn && action.playerAction.playerActionType != PlayerAction.ActionType.PostShoot;
    }

    public bool ForcePeek(out Action action) => buffer.TryPeek(out action) || queue.TryPeek(out action);

    /// <summary>Finds the action starting at a time (within 0.01 s), dropping the ones that start earlier (and any without a start time).</summary>
    public bool TryPeekActionByStartTime(float startTime, out Action action)
    {
        while (buffer.TryPeek(out action))
        {
            if (!(action.actionStartFrame.time > startTime - StartTolerance)) { buffer.Dequeue(); continue; }
            if (action.actionStartFrame.time < startTime + StartTolerance) return true;
            action = default;
            return false;
        }
        while (queue.TryPeek(out action))
        {
            if (!(action.actionStartFrame.time > startTime - StartTolerance)) { queue.TryDequeue(out _); continue; }
            if (action.actionStartFrame.time < startTime + StartTolerance) return true;
            break;
        }
        action = default;
        return false;
    }

    /// <summary>The next action that carries the ball; the actions before it move to the local queue.</summary>
    public bool TryPeekNextCatchBallAction(out Action action)
    {
        while (queue.TryPeek(out action))
        {
            if (action.isWithBallAction) return true;
            queue.TryDequeue(out var before);
            buffer.Enqueue(before);
        }
        action = default;
        return false;
    }

    public bool TryGetPostShootFromQueueByForce(out Action action)
    {
        if (queue.TryPeek(out action) && action.playerAction.playerActionType == PlayerAction.ActionType.PostShoot)
        {
            queue.TryDequeue(out action);
            return true;
        }
        action = default;
        return false;
    }

    public void StartPlayback(IEnumerable<Action> actions)
    {
        buffer.Clear();
        foreach (var a in actions) buffer.Enqueue(a);
    }

    public void StopPlayback() => buffer.Clear();
}
