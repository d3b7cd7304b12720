/*
 * Takes key frames, guide frames and condition frames out of DataHub's queues as match time
 * reaches them and passes them to their handlers. UpdateFunction first lets CheckMatchKeyEvent
 * handle a single key frame, then drains the other two queues of all that is due. The time and
 * type of the last accepted key frame survive between calls: the time filters out stale frames,
 * the type is handed on as the previous event.
 */
using System.Collections.Concurrent;
using Vantor.Share;

namespace Vantor.Display;

/// <summary>Releases key frames (at most one a frame, only later ones, game over always), then tutorial steps and quest-condition frames, when the display clock's match time reaches them.</summary>
public sealed class MatchEventConsumer : IBehaviorScheduler
{
    private static MatchEventConsumer? instance;

    private ConcurrentQueue<MatchKeyFrame> frameQueue = DataHub.matchKeyFrameQueue;
    private ConcurrentQueue<GuideFrame> guideQueue = DataHub.guideFrameQueue;
    private ConcurrentQueue<ConditionFrame> conditionQueue = DataHub.conditionFrameQueue;
    private MatchStateType previousMatchEventType = MatchStateType.PrepareToKickOff;
    /// <summary>
    /// Below zero, so that a first key frame at time 0 still passes the strictly-later test.
    /// </summary>
    private float lastMatchEventTime = -1f;

    public static MatchEventConsumer GetInstance() => instance ??= new MatchEventConsumer();

    public MatchStateType PreviousMatchEventType => previousMatchEventType;

    public float LastMatchEventTime => lastMatchEventTime;

    public void Reset()
    {
        // Fetches the queues from DataHub again, since this instance otherwise keeps the objects
        // it got earlier.
        frameQueue = DataHub.matchKeyFrameQueue;
        guideQueue = DataHub.guideFrameQueue;
        conditionQueue = DataHub.conditionFrameQueue;
        previousMatchEventType = MatchStateType.PrepareToKickOff;
        lastMatchEventTime = -1f;
    }

    public void UpdateFunction()
    {
        var clock = TimeLine.GetInstance();
        if (!clock.isRunningByMatchTime()) return;
        float t = clock.TLMatchTime();
        CheckMatchKeyEvent(t);
        while (guideQueue.TryPeek(out var g) && g.Time <= t && guideQueue.TryDequeue(out g)) ActionLayerUtils.OnGuideEvent(g);
        while (conditionQueue.TryPeek(out var c) && c.Time <= t && conditionQueue.TryDequeue(out c)) ActionLayerUtils.OnConditionEvent(c);
    }

    public void LateUpdateFunction() { }

    public void FixedUpdateFunction() { }

    private void CheckMatchKeyEvent(float t)
    {
        if (!frameQueue.TryPeek(out var frame) || frame.Time > t) return;
        if (!frameQueue.TryDequeue(out frame)) return;
        // The frame has already left the queue, so a rejected one is not retried: after a frame at
        // 30, another at 30 is dropped unless it is GameOver.
        if (frame.Time > lastMatchEventTime)
        {
            lastMatchEventTime = frame.Time;
            if (frame.MatchEvent == MatchStateType.NormalPlayOn)
            {
                ActionLayerUtils.OnNormalPlayOn(frame, previousMatchEventType);
                previousMatchEventType = MatchStateType.NormalPlayOn;
                return;
            }
        }
        else if (frame.MatchEvent == MatchStateType.GameOver)
        {
            lastMatchEventTime = frame.Time;
        }
        else
        {
            return;
        }
        MatchHub.HandleKeyFrame(frame, previousMatchEventType);
        // Set only after the hand-out, so the handler above still receives the type before this
        // one.
        previousMatchEventType = frame.MatchEvent;
    }
}
