/*
 * Runs one gesture at a time on animator layer 1 as a small state machine kept in workStatus.
 * AddAction only stores the action and marks it Suspend; the next UpdateFunction plays it and sets
 * OnGoing, and later updates watch the layer until the gesture is over. Endings go through
 * EndAction, which sends the layer back to idle and sets Stop.
 */
using Platform;
using Vantor.Share;

namespace Vantor.Display;

/// <summary>Plays one state on the upper-body layer and returns the layer to its idle state "Empty".</summary>
public sealed class PlayerUpperBodyLayerHandler : PlayerUpperBodyBaseHandler, IBehaviorScheduler
{
    private const int Layer = 1;
    public UpperBodyLayerAction currentAction;
    private int _hash, _dupHash;

    public PlayerUpperBodyLayerHandler(int id, Animator anim, Transform transform) : base(id, anim, transform) { }

    public void AddAction(UpperBodyLayerAction action)
    {
        if (workStatus == WorkStatus.OnGoing) EndAction(1f);
        currentAction = action;
        _hash = AnimationHashMap.UpperBodyHash(action.actionName);
        _dupHash = AnimationHashMap.UpperBodyDupHash(action.actionName);
        workStatus = WorkStatus.Suspend;
    }

    public void UpdateFunction()
    {
        if (anim is null) return;
        var state = anim.IsInTransition(Layer) ? anim.GetNextAnimatorStateInfo(Layer) : anim.GetCurrentAnimatorStateInfo(Layer);
        if (workStatus == WorkStatus.Suspend)
        {
            // When the layer is already in the gesture's own state, the duplicate is played, so a
            // repeated gesture still enters a different state.
            anim.Play(state.fullPathHash == _hash ? _dupHash : _hash, Layer);
            workStatus = WorkStatus.OnGoing;
        }
        else if (workStatus == WorkStatus.OnGoing)
        {
            bool playing = state.fullPathHash == _hash || state.fullPathHash == _dupHash;
            // A layer in neither state has left the gesture, which then counts as ended; otherwise
            // a transitionPercent of 0.9 ends it at 90% of the clip.
            if (!playing || state.normalizedTime >= currentAction.transitionPercent) EndAction(1f);
        }
    }

    public void StopUpperBodyAction()
    {
        // An action still in Suspend is left alone here and starts at the next update.
        if (workStatus == WorkStatus.OnGoing) EndAction(1f);
    }

    /// <summary>Back to idle: at once from the end, else faded over the rest of the state.</summary>
    public void EndAction(float normalizedTime)
    {
        int empty = AnimationHashMap.UpperBodyHash(AnimationClipLoader.UPPER_BODY_LAYER_IDLE);
        // For example, 0.75 fades over the remaining 0.25.
        if (normalizedTime >= 1f) anim?.Play(empty, Layer);
        else anim?.CrossFade(empty, 1f - normalizedTime, Layer);
        workStatus = WorkStatus.Stop;
    }

    public void LateUpdateFunction() { }

    public void FixedUpdateFunction() { }

    public void Reset()
    {
        // IsWorking includes Suspend, so a waiting action is dropped before it plays.
        if (IsWorking()) EndAction(1f);
    }

    /// <summary>The kick-off and the restart of play end a gesture under way.</summary>
    public void OnMatchEvent(MatchKeyFrame meFrame)
    {
        if (meFrame.MatchEvent is MatchStateType.NontimedKickOff or MatchStateType.NormalPlayOn) Reset();
    }

    public void Clear()
    {
        // Without an animator, UpdateFunction returns early and EndAction only sets the status.
        anim = null;
        transform = null;
    }
}
