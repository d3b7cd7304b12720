using Platform;
using Vantor.Share;

namespace Vantor.Display;

/// <summary>A player's head look-at: requests queue up and run one after the other, each taking over the weight the one
/// before it ended with; the animator's look-at turns the head (and a little of the body) in its inverse-kinematics pass.</summary>
public sealed class PlayerHeadIKHandler : PlayerUpperBodyBaseHandler, IBehaviorScheduler
{
    public readonly Queue<HeadIKAction> queue = new(4);
    public HeadIKAction ik;
    public Transform? head;

    public PlayerHeadIKHandler(int id, Animator anim, Transform transform) : base(id, anim, transform) =>
        head = Find(transform, PlayerReplacer.HeadBone);

    private static Transform? Find(Transform t, string name)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            if (c.name == name) return c;
            if (Find(c, name) is { } d) return d;
        }
        return null;
    }

    /// <summary>Queues a request; when none runs it becomes the current one at once.</summary>
    public void AddIKAction(HeadIKAction ikAction)
    {
        ikAction.Init(id, transform, head);
        queue.Enqueue(ikAction);
        if (workStatus == WorkStatus.OnGoing) return;
        ik = queue.Dequeue();
        workStatus = WorkStatus.OnGoing;
    }

    /// <summary>Late in the frame: the current request steps on; an ended one hands its weight to the next, or the handler stops.</summary>
    public void ApplyHeadIK()
    {
        var clock = TimeLine.GetInstance();
        float now = clock.TLTime(), step = clock.TLDeltaTime();
        if (ik.Update(now, step)) return;
        if (queue.Count == 0)
        {
            workStatus = WorkStatus.Stop;
            return;
        }
        float carried = ik.weight;
        ik = queue.Dequeue();
        ik.Start(carried);
        ik.Update(now, step);
    }

    /// <summary>The inverse-kinematics pass: while the request runs, its weights and point go to the animator's look-at.</summary>
    public void OnAnimatorIK()
    {
        if (!ik.isRunning || anim == null) return;
        anim.SetLookAtWeight(ik.weight, ik.bodyWeight, ik.headWeight, ik.eyesWeight, ik.clampWeight);
        anim.SetLookAtPosition(ik.TargetPosition);
    }

    public bool HasCurrentIKAction() => workStatus == WorkStatus.OnGoing;

    public HeadIKAction GetCurrentIKAction() => workStatus == WorkStatus.OnGoing ? ik : default;

    public void Reset()
    {
        workStatus = WorkStatus.Stop;
        queue.Clear();
    }

    public void OnMatchEvent(MatchKeyFrame meFrame)
    {
        if (meFrame.MatchEvent is MatchStateType.NontimedKickOff or MatchStateType.NormalPlayOn) Reset();
    }

    public void UpdateFunction() { }

    public void LateUpdateFunction() { }

    public void FixedUpdateFunction() { }

    public void Clear()
    {
        anim = null;
        queue.Clear();
    }
}
