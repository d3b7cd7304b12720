using System.Collections.Concurrent;

namespace Vantor.Display;

/// <summary>The ball's intake: releases the engine's ball key points at display time and makes one ball action from each
/// pair of consecutive points (a dribble, the ball between two touches, a pass, a keeper holding it after a save).</summary>
/// <remarks>Owned by the ball executor, which runs it while the ball is under the engine's control. Shots are not made
/// here: the shooter's ball handler builds them from his animation and the shot's result.</remarks>
public sealed class NewBallActionHandler : IBehaviorScheduler
{
    private const float KeyFrameTolerance = 0.0001f;

    private readonly ConcurrentQueue<BallFrame> _ballFrameQueue = DataHub.ballFrameQueue;
    private readonly BallActionExecutor? _executor;
    private float _lastMatchEventTime;

    public NewBallActionHandler(BallActionExecutor? executor) => _executor = executor;

    /// <summary>Time of the last key frame handed to the ball.</summary>
    public float LastMatchEventTime => _lastMatchEventTime;

    public void UpdateFunction()
    {
        while (TryStartNewAction()) { }
    }

    /// <summary>Releases the head key point when it is due and its successor is known; false when it must wait.</summary>
    public bool TryStartNewAction()
    {
        if (!TryPeekSound(out var f)) return false;
        float now = TimeLine.GetInstance().TLMatchTime();
        float e = _lastMatchEventTime + KeyFrameTolerance;
        // A restart waits for its key frame; every point waits for its time, and the last one for its successor.
        if (f.IsNormalPlayOnStart && f.Time > e) return false;
        if (f.Time > now) return false;
        if (_ballFrameQueue.Count == 1 && f.Time > e) return false;
        _ballFrameQueue.TryDequeue(out _);
        if (!TryPeekSound(out var g)) return true;
        // No movement is made across a restart of play.
        if (g.IsNormalPlayOnStart) return true;
        switch (f.Type)
        {
            case BallFrameType.Internal:
                GenerateDribble(f, g, false);
                break;
            case BallFrameType.Dribble:
                GenerateDribbleJoint(f, g);
                break;
            case BallFrameType.PassGround:
            case BallFrameType.PassHigh:
            case BallFrameType.PassBounceOnce:
                GeneratePass(f, g);
                break;
            case BallFrameType.Save:
                // The keeper has the ball: a shot still flying ends, and everything queued gives way to him.
                EndShootAction();
                GenerateDribble(f, g, true);
                break;
        }
        return true;
    }

    /// <summary>The head key point, once those without a number for their time or place are dropped: the ball would vanish
    /// from the pitch (and take the camera with it), or a movement that never ends would hold up every one behind it.</summary>
    private bool TryPeekSound(out BallFrame frame)
    {
        while (_ballFrameQueue.TryPeek(out frame!))
        {
            if (float.IsFinite(frame.Time) && frame.Position.isFinite) return true;
            _ballFrameQueue.TryDequeue(out _);
        }
        return false;
    }

    public void OnMatchEvent(MatchKeyFrame matchFrame) => _lastMatchEventTime = matchFrame.Time;

    public void ResetFunction() => _lastMatchEventTime = 0f;

    public void Clear() => _lastMatchEventTime = 0f;

    public void GenerateDribble(BallFrame current, BallFrame next, bool forceStart) =>
        SubmitBallAction(BallAction.Of(new BallDribble
        {
            startTime = current.Time, endTime = next.Time, startPosition = current.Position, endPosition = next.Position, dribbler = current.Owner,
        }), forceStart);

    /// <summary>The ball between two touches of a dribble.</summary>
    public void GenerateDribbleJoint(BallFrame current, BallFrame next) =>
        SubmitBallAction(BallAction.Of(new BallPass
        {
            startTime = current.Time, endTime = next.Time, startPosition = current.Position, endPosition = next.Position,
            passerId = current.Owner, catcherId = next.Owner, passType = DecideInterDribblePassType(current.Position, next.Position),
            causeShoot = false, curveType = BallCurveType.None,
        }), false);

    public void GeneratePass(BallFrame current, BallFrame next)
    {
        var type = current.Type switch
        {
            BallFrameType.PassGround => BallPass.BallPassType.PassGroundStraight,
            BallFrameType.PassHigh => current.CurveType switch
            {
                BallCurveType.LeftCurve => BallPass.BallPassType.PassRainbowInCurve,
                BallCurveType.RightCurve => BallPass.BallPassType.PassRainbowOutCurve,
                _ => BallPass.BallPassType.PassRainbow,
            },
            _ => BallPass.BallPassType.PassBounceOnce,
        };
        SubmitBallAction(BallAction.Of(new BallPass
        {
            startTime = current.Time, endTime = next.Time, startPosition = current.Position, endPosition = next.Position,
            passerId = current.Owner, catcherId = next.Owner, passType = type,
            causeShoot = next.Type == BallFrameType.ShootPause, curveType = current.CurveType,
        }), false);
    }

    public void EndShootAction() => _executor?.EndShootAction();

    public void SubmitBallAction(in BallAction action, bool forceStart) => _executor?.AddBallAction(action, forceStart);

    public BallPass.BallPassType DecideInterDribblePassType(Platform.Vector3 lastTouch, Platform.Vector3 nextTouch) =>
        ActionLayerUtils.DecideInterDribblePassType(lastTouch, nextTouch);

    public void LateUpdateFunction() { }

    public void FixedUpdateFunction() { }
}
