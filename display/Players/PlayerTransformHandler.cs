using System.Collections.Concurrent;
using Platform;

namespace Vantor.Display;

/// <summary>Moves and turns one player model between the movement frames the engine queues for him, and lifts a
/// goalkeeper to the height of a save.</summary>
public sealed class PlayerTransformHandler : IBehaviorScheduler
{
    public const float Y_OFFSET_DURATION = 0.2f;

    public readonly int id;
    public Transform? transform;
    public PlayerActionExecutor? actionExecutor;
    private readonly ConcurrentQueue<Frame> movementBuffer;
    private readonly TimeLine clock = TimeLine.GetInstance();

    public float _lastMatchEventTime;
    public Vector3 fromPosition, toPosition;
    public Quaternion fromRotation = Quaternion.identity, toRotation = Quaternion.identity;
    public float toTime;

    public bool applyYOffset;
    public float yOffset;
    public float yOffsetStartTime, yOffsetMidTime, yOffsetEndTime;
    public float lastApplyYOffsetTime = float.NegativeInfinity;

    // The tent's height so far, and how much of it the keeper is actually held above the height he would have without
    // it: the ground stops a save below the clip's own contact height from sinking him, and what was never lowered is
    // never raised again, so no save leaves him standing in the air.
    private float _tent, _lifted;

    public bool applyOffset;
    public Vector3 offset;
    public float offsetStartTime, offsetEndTime, lastOffsetTime;

    public bool doFrameLerp;
    public bool doFrameRotationLerp;
    public readonly Queue<Frame> playbackQueue = new();

    public PlayerTransformHandler(int id, Transform transform, PlayerActionExecutor? owner, ConcurrentQueue<Frame> movements)
    {
        this.id = id;
        this.transform = transform;
        actionExecutor = owner;
        movementBuffer = movements;
        fromPosition = toPosition = transform.position;
        fromRotation = toRotation = transform.rotation;
    }

    /// <summary>Per frame: the save height, then the frames that are due, then the model's place between the last two.</summary>
    public void UpdateFunction()
    {
        if (transform is null) return;
        if (applyYOffset) ApplyYOffset();
        while (TryStartNewMovement()) { }
        if (applyOffset)
        {
            ApplyOffset();
            return;
        }
        if (!doFrameLerp) return;
        float now = clock.TLTime();
        float t = Math.Clamp(1f - 10f * (toTime - Math.Min(now, toTime)), 0f, 1f);
        var p = transform.position;
        transform.position = new Vector3(fromPosition.x + (toPosition.x - fromPosition.x) * t, Math.Max(p.y, 0f), fromPosition.z + (toPosition.z - fromPosition.z) * t);
        if (doFrameRotationLerp) transform.rotation = Quaternion.Slerp(fromRotation, toRotation, t);
    }

    public void LateUpdateFunction() { }

    public void FixedUpdateFunction() { }

    /// <summary>Takes the head frame when the release clock is within a tick of it; a frame that starts play waits for its key frame.</summary>
    private bool TryStartNewMovement()
    {
        if (!movementBuffer.TryPeek(out var frame)) return false;
        if (!float.IsFinite(frame.time))
        {
            // A sample without a time can never fall due; dropped, it holds up none behind it.
            movementBuffer.TryDequeue(out _);
            return true;
        }
        if (frame.isNormalPlayOnStart)
        {
            if (!((double)frame.time <= (double)_lastMatchEventTime + 0.001)) return false;
        }
        else if (!((double)clock.TLMatchTime() + 0.1 >= (double)frame.time)) return false;
        movementBuffer.TryDequeue(out _);
        fromPosition = toPosition;
        fromRotation = toRotation;
        // A sample with a point or a facing that is not a number keeps the last good one: the model holds still there
        // instead of vanishing from the pitch.
        var point = frame.GetPosition();
        if (float.IsFinite(point.x) && float.IsFinite(point.z)) toPosition = point;
        if (float.IsFinite(frame.rotation.x) && float.IsFinite(frame.rotation.y)) toRotation = frame.GetRotation();
        toTime = frame.time;
        return true;
    }

    /// <summary>A key frame was released: between a dead-ball key frame and normal play the frames do not move the model.</summary>
    public void OnMatchEvent(float time, bool isNormalPlayOn)
    {
        _lastMatchEventTime = time;
        doFrameLerp = isNormalPlayOn;
        doFrameRotationLerp = isNormalPlayOn;
    }

    /// <summary>Places the model at a start frame (height 0) with its rotation, when play restarts with this player's action.</summary>
    public void DoReset(in Frame frame)
    {
        if (transform is null) return;
        var p = frame.GetPosition();
        var r = frame.GetRotation();
        // A start point or facing that is not a number leaves the model where it stands, on the ground, and as it faces.
        if (!float.IsFinite(p.x) || !float.IsFinite(p.z)) p = new Vector3(transform.position.x, 0f, transform.position.z);
        if (!float.IsFinite(frame.rotation.x) || !float.IsFinite(frame.rotation.y)) r = transform.rotation;
        transform.position = p;
        transform.rotation = r;
        fromPosition = toPosition = p;
        fromRotation = toRotation = r;
        doFrameRotationLerp = true;
        // On the ground at the restart: a save's lift still under way ends here.
        applyYOffset = false;
        _tent = _lifted = 0f;
    }

    public void ResetFunction()
    {
        ClearYOffset();
        _lifted = 0f;
        doFrameLerp = false;
        doFrameRotationLerp = false;
        playbackQueue.Clear();
    }

    public void StartPlayback(IReadOnlyList<Frame> frames)
    {
        if (frames.Count == 0) return;
        DoReset(frames[0]);
        doFrameLerp = true;
        _lastMatchEventTime = frames[0].time;
        playbackQueue.Clear();
        foreach (var f in frames) playbackQueue.Enqueue(f);
    }

    public void StopPlayback() => playbackQueue.Clear();

    private void ClearYOffset()
    {
        applyYOffset = false;
        _tent = 0f;
        yOffset = 0f;
        yOffsetStartTime = yOffsetMidTime = yOffsetEndTime = 0f;
        lastApplyYOffsetTime = float.NegativeInfinity;
        applyOffset = false;
        offset = Vector3.zero;
        offsetStartTime = offsetEndTime = lastOffsetTime = 0f;
    }

    /// <summary>At the start of a save: lift the keeper so that his hands meet the ball at the save point's height.</summary>
    public void InitYOffsetOnSave(in Action action)
    {
        // A save that cuts short the lift of the one before starts from the ground.
        if (_lifted != 0f && transform is not null)
        {
            var p = transform.position;
            transform.position = new Vector3(p.x, Math.Max(p.y - _lifted, 0f), p.z);
        }
        _lifted = 0f;
        ClearYOffset();
        if (!action.isWithBallAction || action.playerAction.saveAction.ikGoal == SaveIKGoal.None) return;
        yOffset = action.playerAction.saveAction.savePositionHeight - action.firstBallOffset.offset.y;
        // A height or a contact time that is not a number lifts nothing: the keeper would vanish from the pitch, or be
        // held up for good.
        if (!float.IsFinite(yOffset) || !float.IsFinite(action.firstBallOffset.deltaTime))
        {
            yOffset = 0f;
            return;
        }
        if (Math.Abs(yOffset) < 0.1f) return;
        float now = clock.TLTime();
        applyYOffset = true;
        yOffsetMidTime = now + action.firstBallOffset.deltaTime;
        yOffsetStartTime = Math.Max(now, yOffsetMidTime - Y_OFFSET_DURATION);
        yOffsetEndTime = yOffsetMidTime + Y_OFFSET_DURATION;
    }

    /// <summary>Raises and lowers the model in a tent: 0 at the start, the full offset at the contact, 0 again 0.2 s later.</summary>
    /// <remarks>A contact at the save's very start (no time to rise) lifts the keeper at once instead of dividing by zero.</remarks>
    private void ApplyYOffset()
    {
        float now = clock.TLTime();
        float start = yOffsetStartTime, peak = yOffsetMidTime, end = yOffsetEndTime;
        if (now < start) return;
        float rise = peak - start, fall = end - peak;
        float last = lastApplyYOffsetTime;
        float share;
        if (start > last)
        {
            float upTo = Math.Min(now, peak);
            share = rise > 0f ? (upTo - start) / rise : 1f;
            last = rise > 0f ? upTo : peak;
        }
        else if (now <= peak)
        {
            share = rise > 0f ? (now - last) / rise : 0f;
            last = now;
        }
        else if (last < peak)
        {
            share = rise > 0f ? (peak - last) / rise : 0f;
            last = peak;
        }
        else if (now <= end)
        {
            share = -(now - last) / fall;
            last = now;
        }
        else
        {
            share = last < end ? -(end - last) / fall : 0f;
            last = end;
            applyYOffset = false;
        }
        lastApplyYOffsetTime = last;
        _tent = applyYOffset ? _tent + share * yOffset : 0f;
        var p = transform!.position;
        float ground = p.y - _lifted;
        float y = Math.Max(ground + _tent, 0f);
        _lifted = y - ground;
        transform.position = new Vector3(p.x, y, p.z);
    }

    /// <summary>Starts spreading a horizontal correction to a save's start point over the time to its first contact.</summary>
    public void InitOffsetOnSave(in Action action)
    {
        if (transform is null) return;
        var target = action.actionStartFrame.GetPosition();
        var p = transform.position;
        offset = target - new Vector3(p.x, 0, p.z);
        float now = clock.TLTime();
        if (offset.sqrMagnitude > 0.1f)
        {
            applyOffset = true;
            offsetStartTime = lastOffsetTime = now;
            offsetEndTime = Math.Max(now + 0.2f, now + action.firstBallOffset.deltaTime);
        }
        else transform.position = new Vector3(target.x, p.y, target.z);
    }

    private void ApplyOffset()
    {
        float now = clock.TLTime();
        if (now < offsetStartTime) return;
        if (offsetEndTime > lastOffsetTime)
        {
            transform!.position += offset * ((Math.Min(now, offsetEndTime) - lastOffsetTime) / (offsetEndTime - offsetStartTime));
            lastOffsetTime = now;
        }
        else applyOffset = false;
    }
}
