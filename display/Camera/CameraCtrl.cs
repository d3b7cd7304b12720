/*
 * Drives the camera from one Step per frame, which picks a single mode in a fixed order: taken
 * over, shaking, following a player, leaving him, and last the queue of moves. A queued move first
 * cuts to its origin and then glides to its targets until its time is up or a switch is forced.
 * All modes write the container's place and aim, while roll is applied to the camera itself, so
 * the two can be reset separately. The glide, follow and defollow modes share startTime,
 * moveDuration and the origin and destination fields, so whoever sets a mode's flag must have
 * filled these for it.
 */
using Platform;
using Platform.Rendering;
using Vantor.Share;

namespace Vantor.Display;

/// <summary>The match camera's controller: plays a queue of planned moves, gliding the container's position, the look-at
/// point and the field of view towards each move's targets, in unscaled time (slow motion does not slow the camera).</summary>
/// <remarks>The camera hangs under a container object that carries its position and faces the look-at point.</remarks>
public sealed class CameraCtrl : MonoBehaviour
{
    private static CameraCtrl? instance;

    /// <summary>
    /// lookAt is the point aimed at now and changes during a move; the origin and destination
    /// fields hold the ends of that move.
    /// </summary>
    public Vector3 originLookAtPos, destLookAtPos, originPos, destPos, lookAt;
    /// <summary>
    /// moveDuration is both the time before the next queued move may start and the smoothing time
    /// of the glide.
    /// </summary>
    public float startTime, moveDuration, rotationSpeed, fov, destFov;
    public bool forceSwitchCamera, inPositionMove, inLookAtMove, isCameraFollowPlayer, isCameraDefollowPlayer, isCelebrateDefollow, isTakenOver;
    public readonly Queue<CameraMoveAction> cameraMoveActionQueue = new();
    /// <summary>
    /// SmoothDamp keeps its speed here from frame to frame; a new move zeroes both, or it would
    /// start with the drift of the last one.
    /// </summary>
    public Vector3 positionVelocity, lookAtVelocity;
    public float fovVelocity;
    public bool isShake;
    /// <summary>
    /// The pose from before the shake, from which each shaken pose is computed.
    /// </summary>
    public Vector3 shakeOriginPosition;
    public Quaternion shakeOriginRotation;
    public float shakeDecrease, shakeIntensity;
    public Transform cameraContainerTransform = null!;
    private Camera? _camera;
    /// <summary>
    /// The fixed seed gives the same series of shakes in every run.
    /// </summary>
    private readonly System.Random _shake = new(3);

    /// <summary>The controller of the loaded scene, found again when the cached one has gone with its scene.</summary>
    public static CameraCtrl? GetInstance()
    {
        if (instance is null || instance.IsDestroyed || !instance.isActiveAndEnabled) instance = GameObject.FindObjectOfType<CameraCtrl>();
        return instance;
    }

    protected override void Awake()
    {
        // A new scene's controller is the one the director works with.
        instance = this;
        // A camera without a parent acts as its own container, so the code that moves the
        // container still works.
        cameraContainerTransform = transform.parent ?? transform;
        _camera = GetComponent<Camera>();
        // Both start equal, so no zoom is pending; 60 serves when there is no camera component.
        fov = destFov = _camera?.fieldOfView ?? 60f;
    }

    protected override void OnDestroy()
    {
        // Clears only its own entry: a new scene's controller may have registered before the old
        // one is destroyed, and must not be lost.
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void Update() => Step(Time.unscaledTime, Time.unscaledDeltaTime, Time.deltaTime);

    internal void Step(float now, float unscaledDt, float scaledDt)
    {
        // The order of these returns is the priority of the modes. While one of them holds, the
        // queue waits and is not emptied.
        if (isTakenOver) return;
        if (isShake) { ShakeStep(); return; }
        if (isCameraFollowPlayer) { FollowStep(now); return; }
        if (isCameraDefollowPlayer) { DefollowStep(now); return; }
        // A move must be past its end: started at 10 for 2 s, it still holds at 12 and gives way
        // just after. A forced switch stays pending while the queue is empty and cuts to the next
        // move that arrives.
        if (cameraMoveActionQueue.Count > 0 && (forceSwitchCamera || Progress(now) > 1f))
        {
            forceSwitchCamera = false;
            DequeueCameraMoveAction(cameraMoveActionQueue, now);
        }
        // No time passed: nothing glides (the smoothing would divide by the frame time).
        if (unscaledDt > 0f)
        {
            // Position goes first, so that the look-at step aims from the place the container has
            // just reached.
            if (inPositionMove) PositionStep(unscaledDt);
            if (inLookAtMove) LookAtStep(unscaledDt);
        }
        // The roll takes scaled time, unlike the glides, so it slows with slow motion and stands
        // still in a pause.
        if (rotationSpeed != 0f)
        {
            var c = cameraContainerTransform.position;
            // The axis runs from the container to the look-at point the move began with, so the
            // camera rolls about that line of sight.
            var axis = originLookAtPos - c;
            transform.rotation = Quaternion.AngleAxis(rotationSpeed * scaledDt, axis) * transform.rotation;
        }
    }

    /// <summary>How far the current move is through its duration; a move without duration is over at once.</summary>
    private float Progress(float now) => moveDuration > 0f ? (now - startTime) / moveDuration : float.PositiveInfinity;

    /// <summary>
    /// Above 1 when the move is over, and infinite for a move without duration, so callers should
    /// not expect a range of 0 to 1.
    /// </summary>
    public float GetProgress() => Progress(Time.unscaledTime);

    private void PositionStep(float dt)
    {
        var c = cameraContainerTransform;
        // The smoothing closes in on the target ever more slowly, so the container can still be
        // short of destPos when moveDuration is up and the next move cuts in.
        c.position = Vector3.SmoothDamp(c.position, destPos, ref positionVelocity, moveDuration, float.MaxValue, dt);
        // With a look-at move running, LookAtStep aims the container later in the same frame;
        // otherwise moving it would turn the view off its point.
        if (!inLookAtMove) c.LookAt(lookAt);
        fov = Mathf.SmoothDamp(fov, destFov, ref fovVelocity, moveDuration, float.MaxValue, dt);
        SetCameraFov(fov);
    }

    private void LookAtStep(float dt)
    {
        // The square root makes the aim settle sooner than the position on long moves (4 s gives 2
        // s) and later on those under a second (0.25 s gives 0.5 s). Negative durations are raised
        // to 0, as their root is no number; 50 caps the speed per second.
        lookAt = Vector3.SmoothDamp(lookAt, destLookAtPos, ref lookAtVelocity, MathF.Sqrt(Math.Max(moveDuration, 0f)), 50f, dt);
        cameraContainerTransform.LookAt(lookAt);
    }

    private void FollowStep(float now)
    {
        // No duration counts as finished, so the camera goes straight to its destination.
        float t = moveDuration > 0f ? (now - startTime) / moveDuration : 1f;
        if (t < 0f) return;
        var c = cameraContainerTransform;
        if (t <= 1f)
        {
            // Squaring the progress gives a soft start: at half the time the camera has gone a
            // quarter of the way.
            c.position = Vector3.Lerp(originPos, destPos, t * t);
            lookAt = Vector3.Lerp(originLookAtPos, destLookAtPos, t * t);
        }
        else
        {
            // The flag stays set after arrival, so from here on each frame takes the current
            // destination and a caller can lead the camera by changing it.
            c.position = destPos;
            lookAt = destLookAtPos;
        }
        c.LookAt(lookAt);
    }

    private void DefollowStep(float now)
    {
        float t = moveDuration > 0f ? (now - startTime) / moveDuration : 1f;
        if (t >= 0f && t <= 1f)
        {
            cameraContainerTransform.position = Vector3.Lerp(originPos, destPos, t);
            // After a celebration the aim runs at double rate: it is on its destination at half
            // time, when the container is only half-way.
            lookAt = Vector3.Lerp(originLookAtPos, destLookAtPos, isCelebrateDefollow ? 2f * t : t);
            cameraContainerTransform.LookAt(lookAt);
        }
        // Leaving a player ends by itself, unlike following one, and the queue is served again
        // from the next step.
        if (t >= 1f) isCameraDefollowPlayer = false;
    }

    private void ShakeStep()
    {
        // A spent shake holds the camera still: isShake stays set, so the other modes wait for
        // EndShakeCamera.
        if (shakeIntensity <= 0f) return;
        var c = cameraContainerTransform;
        // Offsets start from the saved pose and not from the last one, so the shakes do not add up
        // to a drift.
        c.position = shakeOriginPosition + InsideUnitSphere() * shakeIntensity;
        var q = shakeOriginRotation;
        float k = shakeIntensity * 0.2f;
        c.rotation = new Quaternion(q.x + R(k), q.y + R(k), q.z + R(k), q.w + R(k));
        // The decay is per step, not per second: 0.3 less 0.005 each time lasts about 60 steps, so
        // its length depends on the frame rate.
        shakeIntensity -= shakeDecrease;
    }

    /// <summary>
    /// A random number between -k and k.
    /// </summary>
    private float R(float k) => (float)(_shake.NextDouble() * 2 - 1) * k;

    private Vector3 InsideUnitSphere()
    {
        // Draws points in a cube until one is inside the unit sphere, which spreads them evenly;
        // about half are kept, so two tries are usual.
        while (true)
        {
            var v = new Vector3(R(1), R(1), R(1));
            if (v.sqrMagnitude <= 1f) return v;
        }
    }

    /// <summary>Puts the camera at once at a place, looking at a point, with a field of view; stops the glides.</summary>
    public void ResetCamera(Vector3 origin, Vector3 originLookAt, float fieldOfView)
    {
        var c = cameraContainerTransform;
        c.position = origin;
        // Clears any roll left on the camera, so that the container's aim alone decides the view.
        transform.localRotation = Quaternion.identity;
        c.LookAt(originLookAt);
        SetCameraFov(fieldOfView);
        lookAt = originLookAtPos = originLookAt;
        fov = fieldOfView;
        // The queue is not touched, so a waiting move can still replace this view; call
        // ClearCameraMoveAction as well to keep it.
        inPositionMove = inLookAtMove = false;
        positionVelocity = lookAtVelocity = Vector3.zero;
        fovVelocity = 0f;
    }

    /// <summary>Queues a move; one with a place, a look-at point, a field of view or a roll that is no number, or a duration
    /// that is not a number, is dropped: the camera would glide to nowhere, or the move never end and hold up every later
    /// one, until the next restart.</summary>
    public void EnqueueCameraMoveAction(Vector3 origin, Vector3 dest, Vector3 originLook, Vector3 destLook, float time, float roll, float fieldOfView)
    {
        // A duration of zero or less is let through: such a move counts as over at once and gives
        // way on the next step if another waits.
        if (!origin.isFinite || !dest.isFinite || !originLook.isFinite || !destLook.isFinite || float.IsNaN(time) || !float.IsFinite(roll)
            || !float.IsFinite(fieldOfView))
            return;
        cameraMoveActionQueue.Enqueue(new CameraMoveAction(origin, dest, originLook, destLook, time, roll, fieldOfView));
    }

    public void DequeueCameraMoveAction(Queue<CameraMoveAction> queue) => DequeueCameraMoveAction(queue, Time.unscaledTime);

    private void DequeueCameraMoveAction(Queue<CameraMoveAction> queue, float now)
    {
        // Throws on an empty queue, so callers check the count first, as Step does.
        var r = queue.Dequeue();
        // A cut, not a glide: the camera jumps to the move's origin, and only the way from there
        // to the destination is smoothed.
        cameraContainerTransform.position = r.originPos;
        transform.localRotation = Quaternion.identity;
        lookAt = originLookAtPos = r.originLookAtPos;
        startTime = now;
        originPos = r.originPos;
        destPos = r.destPos;
        destLookAtPos = r.destLookAtPos;
        moveDuration = r.time;
        rotationSpeed = r.rotationSpeed;
        // Only the target changes; fov keeps its value, so the zoom glides on from the last view
        // even though the place is cut.
        destFov = r.fov;
        inPositionMove = inLookAtMove = true;
        positionVelocity = lookAtVelocity = Vector3.zero;
    }

    /// <summary>
    /// Drops only the moves still waiting; the current one runs on to its targets.
    /// </summary>
    public void ClearCameraMoveAction() => cameraMoveActionQueue.Clear();
    public int GetCameraMoveActionCount() => cameraMoveActionQueue.Count;
    public Vector3 GetCameraContainerPosition() => cameraContainerTransform.position;
    public void SetCameraContainerPosition(Vector3 pos) => cameraContainerTransform.position = pos;
    public void SetCameraContainerLookAt(Vector3 pos) => cameraContainerTransform.LookAt(pos);

    /// <summary>Sets the camera's own rotation; the all-zero quaternion clears its turn relative to the container.</summary>
    public void SetCameraRotation(Quaternion q)
    {
        if (q.x == 0f && q.y == 0f && q.z == 0f && q.w == 0f) transform.localRotation = Quaternion.identity;
        else transform.rotation = q;
    }

    /// <summary>
    /// Without a screen size the ratio would divide by zero, so 16:9 is assumed.
    /// </summary>
    public float GetCameraAspect() => Screen.width > 0 && Screen.height > 0 ? (float)Screen.width / Screen.height : 16f / 9f;
    public float GetCameraFov() => _camera?.fieldOfView ?? fov;

    public void SetCameraFov(float fieldOfView)
    {
        // Sets the lens but not the fov field, so while a position move runs the next step writes
        // its own value over this one.
        if (_camera is not null) _camera.fieldOfView = fieldOfView;
    }

    /// <summary>
    /// Takes effect only during a position move, as PositionStep alone glides towards it.
    /// </summary>
    public void SetCamearDestFov(float fieldOfView) => destFov = fieldOfView;

    public void SetIsTakenOver(bool takenOver)
    {
        isTakenOver = takenOver;
        // Giving the camera back restores nothing: the earlier moves are gone, and the view stays
        // until a new move or mode is set.
        if (!takenOver) return;
        inPositionMove = inLookAtMove = isCameraFollowPlayer = isCameraDefollowPlayer = false;
        startTime = Time.unscaledTime;
        positionVelocity = lookAtVelocity = Vector3.zero;
        rotationSpeed = 0f;
        cameraContainerTransform.rotation = Quaternion.identity;
        cameraMoveActionQueue.Clear();
        // With the queue just emptied, this waits through the takeover, so the first move queued
        // is cut to at once after release.
        forceSwitchCamera = true;
    }

    public bool GetIsTakenOver() => isTakenOver;

    public void StartShakeCamera()
    {
        shakeOriginPosition = cameraContainerTransform.position;
        shakeOriginRotation = cameraContainerTransform.rotation;
        shakeDecrease = 0.005f;
        shakeIntensity = 0.3f;
        isShake = true;
    }

    public void EndShakeCamera() => isShake = false;

    /// <summary>Where a world point shows on the main camera's picture, 0 to 1 across and up.</summary>
    public Vector2 WorldToViewportPoint(Vector3 worldPosition)
    {
        // Uses the scene's main camera, which need not be the one on this object; without one the
        // answer is the lower left corner.
        var main = Camera.main;
        if (main is null) return Vector2.zero;
        var p = main.WorldToScreenPoint(worldPosition);
        // A screen size of zero is raised to 1 to avoid dividing by zero.
        return new Vector2(p.x / Math.Max(1, Screen.width), p.y / Math.Max(1, Screen.height));
    }

    /// <summary>A replay starts: in open play the camera turns to the ball; a set piece keeps the view it has.</summary>
    public void StartPlayback(Vector3 initialBallPosition, int ballOwner, MatchStateType startMatchStateType)
    {
        switch (startMatchStateType)
        {
            case MatchStateType.PenaltyKick:
            case MatchStateType.CenterDirectFreeKick:
            case MatchStateType.WingDirectFreeKick:
            case MatchStateType.IndirectFreeKick:
            case MatchStateType.GoalKick:
            case MatchStateType.CornerKick:
            case MatchStateType.PenaltyShootOutKick:
                // Without a valid taker there is nobody to build the view around, so nothing is
                // changed.
                if (MatchHub.IsValidId(ballOwner)) CameraCtrlUtils.SetPlayBackCameraByMatchEvent(startMatchStateType, ballOwner);
                return;
        }
        // Aims at the ball first; with the flag set, LookAtStep then glides from there to
        // destLookAtPos.
        lookAt = initialBallPosition;
        inLookAtMove = true;
        CameraCtrlUtils.SetPlayBackCameraByMatchEvent(startMatchStateType, ballOwner);
    }

    public bool GetForceSwitchCamera() => forceSwitchCamera;
    public void SetForceSwitchCamera(bool value) => forceSwitchCamera = value;
    public float GetStartTime() => startTime;
    /// <summary>
    /// Moving the start shifts the progress of the current move, follow or defollow, all of which
    /// measure from it.
    /// </summary>
    public void SetStartTime(float value) => startTime = value;
    public float GetMoveDuration() => moveDuration;
    public void SetMoveDuration(float value) => moveDuration = value;
    public float GetRotationSpeed() => rotationSpeed;
    /// <summary>
    /// In degrees per second; zero stops the roll but leaves the camera at the angle it has
    /// reached.
    /// </summary>
    public void SetRotationSpeed(float value) => rotationSpeed = value;
    public bool GetInPositionMove() => inPositionMove;
    public void SetInPositionMove(bool value) => inPositionMove = value;
    public bool GetInLookAtMove() => inLookAtMove;
    public void SetInLookAtMove(bool value) => inLookAtMove = value;
    public bool GetIsCameraFollowPlayer() => isCameraFollowPlayer;
    /// <summary>
    /// Set the start time, duration, origins and destinations first, as the next step already reads
    /// them; following also outranks defollowing when both flags are set.
    /// </summary>
    public void SetIsCameraFollowPlayer(bool value) => isCameraFollowPlayer = value;
    public bool GetIsCameraDefollowPlayer() => isCameraDefollowPlayer;
    public void SetIsCameraDefollowPlayer(bool value) => isCameraDefollowPlayer = value;
    public bool GetIsCelebrateDefollow() => isCelebrateDefollow;
    public void SetIsCelebrateDefollow(bool value) => isCelebrateDefollow = value;
    public Vector3 GetLookAt() => lookAt;
    /// <summary>
    /// Changes where the glide continues from, not where it ends; the container turns only when a
    /// step next aims it.
    /// </summary>
    public void SetLookAt(Vector3 value) => lookAt = value;
    public Vector3 GetDestPos() => destPos;
    public void SetDestPos(Vector3 value) => destPos = value;
    public Vector3 GetOriginLookAtPos() => originLookAtPos;
    public void SetOriginLookAtPos(Vector3 value) => originLookAtPos = value;
    public Vector3 GetDestLookAtPos() => destLookAtPos;
    public void SetDestLookAtPos(Vector3 value) => destLookAtPos = value;
    public Vector3 GetOriginPos() => originPos;
    public void SetOriginPos(Vector3 value) => originPos = value;
    public Vector3 GetPositionVelocity() => positionVelocity;
    public void SetPositionVelocity(Vector3 value) => positionVelocity = value;
    public Vector3 GetLookAtVelocity() => lookAtVelocity;
    public void SetLookAtVelocity(Vector3 value) => lookAtVelocity = value;
}
