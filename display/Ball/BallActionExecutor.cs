/*
 * Moves and spins the match ball, either by playing queued actions or by leaving it to the
 * free-flight controller; isUnderEmulatorControl decides which. Under control, UpdateFunction
 * takes an action from the queue, InitAction stores its worker and curve values in fields, and
 * that worker places the ball from the clock's time until OnBallActionEnd. The curve fields are
 * shared by different kinds of action, so InitAction has to run before a worker reads them. Shots
 * that end and key frames that break normal play lead out of control, and DoReset takes it back
 * with an empty queue.
 */
using Platform;
using Platform.Rendering;
using Vantor.Share;

namespace Vantor.Display;

/// <summary>The component on the 3D ball: plays the ball's actions one after the other (glued to the dribbler's ball bone,
/// along an eased pass curve, along a shot's curve), spins it, tells the camera director of each new movement, and hands
/// the ball to free flight after shots, saves and stops of play.</summary>
/// <remarks>
/// Under the engine's control the match display's scheduler runs <see cref="UpdateFunction"/> after the players;
/// in free flight the ball's own per-frame callback runs the free-flight controller. Positions on a flight are
/// closed-form functions of the display clock's time; only the spin and the free flight step with the frame time.
/// </remarks>
public sealed class BallActionExecutor : MonoBehaviour, IBallActionExecutor
{
    /// <summary>
    /// Spin angles are given per frame at this rate; Spin multiplies by it to get degrees per
    /// second, so the turning does not depend on the real frame rate.
    /// </summary>
    public const int IDEAL_FPS = 60;

    private enum Worker { None, Dribble, Pass, Shoot }

    private static BallActionExecutor? instance;

    public NewBallActionHandler newBallActionHandler = null!;
    public readonly Queue<BallAction> queue = new();
    /// <summary>
    /// Stays set after the action ends, until InitAction takes the next one; isExecuting tells
    /// whether it is still running.
    /// </summary>
    public BallAction currentAct;
    public BallSegment currentBallSeg;
    public Transform? dribbler_bone_ball;
    public bool isUnderEmulatorControl;
    public bool isExecuting;
    /// <summary>
    /// An action can be current before its start time. This turns true in the first frame that
    /// reaches that time and guards the start event.
    /// </summary>
    public bool hasActionStarted;
    /// <summary>
    /// When set, the end of a dribble or pass becomes free flight instead of a wait for the next
    /// queued action.
    /// </summary>
    public bool isFreeFlyDue;
    public Vector3 lastPosition;
    private Worker applyAction;
    public Vector3 rotateAxis;
    public Vector3 bezierStart;
    public Vector3 bezierEnd;
    public Vector3 bezierPoint;
    public float dribbleHorizontalAcceleration;
    public float rotateAnglePerFrame;
    public float verticalInitialSpeed;
    public float bounceTimeThreshold;
    public float bounceOffsetThreshold;
    public float verticalInitialSpeedBounce;
    public float gravity;
    public MatchHub? hub;
    public TimeLine timeline = null!;
    public BallFreeFlyController freeFlyCtrl = null!;
    public Vector3 initPosition;
    public bool isInited;
    public Transform? effect;
    /// <summary>The trail of the ball's child "ball"; none when the ball has no trail.</summary>
    public TrailRenderer? ballEffect;
    private Vector3 _lastVelocity;

    public static BallActionExecutor? GetInstance()
    {
        // A destroyed component still has a non-null reference, so it is tested for separately.
        // The search returns null when the scene has no ball.
        if (instance is null || instance.IsDestroyed) instance = GameObject.FindObjectOfType<BallActionExecutor>();
        return instance;
    }

    /// <summary>Set up as the ball is created: its intake and free flight, its place as the hub's ball. It starts in free flight.</summary>
    protected override void Awake()
    {
        instance = this;
        initPosition = transform.position;
        effect = transform.Find("Skill_FX");
        ballEffect = transform.Find("ball")?.gameObject.GetComponent<TrailRenderer>();
        // The hub may be null; actions then play without events, without the handler's action
        // types and without a dribbler's bone to follow.
        hub = MatchHub.GetInstance();
        timeline = TimeLine.GetInstance();
        newBallActionHandler = new NewBallActionHandler(this);
        freeFlyCtrl = new BallFreeFlyController(transform, this);
        isUnderEmulatorControl = false;
        if (hub is not null) hub.ballActionExecutor = this;
        // Set last, because the update and reset methods use the handler and the controller as
        // soon as this is true.
        isInited = true;
    }

    protected override void Update()
    {
        // The opposite of the test in UpdateFunction, so the flag lets one of the two move the
        // ball at a time.
        if (isInited && !isUnderEmulatorControl) freeFlyCtrl.UpdateFunction();
    }

    protected override void OnDestroy()
    {
        // If another ball has registered itself since, its entry is kept.
        if (ReferenceEquals(instance, this)) instance = null;
        if (isInited) freeFlyCtrl.transform = null;
    }

    public void UpdateFunction()
    {
        if (!isInited || !isUnderEmulatorControl) return;
        // Runs before the queue is looked at, so an action it adds now can begin in this same
        // frame.
        newBallActionHandler.UpdateFunction();
        if (!isExecuting) InitAction();
        if (!isExecuting) return;
        // Taken before the worker moves the ball: the difference is this frame's step, from which
        // the velocity below and the one in OnBallActionEnd are worked out.
        lastPosition = transform.position;
        switch (applyAction)
        {
            case Worker.Dribble: DoDribble(); break;
            case Worker.Pass: DoPass(); break;
            case Worker.Shoot: DoShoot(); break;
        }
        float dt = timeline.TLDeltaTime();
        // The worker may have ended the action, so isExecuting is tested again and a finishing
        // step is not recorded. A step of 0.3 m in 0.02 s gives 15 m/s; a step of no time is left
        // out, as it would divide by zero.
        if (isExecuting && dt > 0f) _lastVelocity = (transform.position - lastPosition) / dt;
        // Also runs in the frame in which the action ended, still with that action's segment.
        hub?.gameEvent.CheckBroadcastSpotSwitch(currentBallSeg);
    }

    public void LateUpdateFunction() { }

    public void FixedUpdateFunction() { }

    private void InitAction()
    {
        // With nothing queued, isExecuting stays false and the ball keeps its place.
        if (queue.Count == 0) return;
        currentAct = queue.Dequeue();
        // The handler's action types are read once, as the action is taken; the segment built from
        // them goes to the start event and to the spot-switch check.
        currentBallSeg = hub is not null
            ? BallSegment.From(currentAct, hub.GetBallHandlerCurrentActionType(), hub.GetBallHandlerNextActionType())
            : BallSegment.From(currentAct, PlayerAction.ActionType.None, PlayerAction.ActionType.None);
        switch (currentAct.ballActionType)
        {
            case BallAction.BallActionType.Dribble:
                applyAction = Worker.Dribble;
                int dribbler = currentAct.dribble.dribbler;
                // The bone is looked up once per action. An invalid id, no hub or no such executor
                // gives null; DoDribble then leaves the ball where it is while the action's time
                // runs on.
                dribbler_bone_ball = MatchHub.IsValidId(dribbler) && hub?.GetPlayerActionExecutor(dribbler) is PlayerActionExecutor e ? e.bone_ball : null;
                break;
            case BallAction.BallActionType.Pass:
                InitBallPassAction(currentAct.pass);
                applyAction = Worker.Pass;
                break;
            case BallAction.BallActionType.Shoot:
                var s = currentAct.shoot;
                // The launch speed depends on both heights and the flight time, and DoShoot uses
                // it together with the gravity set next. The spin axis and angle are not touched
                // here, so a shot turns with the values the fields already hold.
                verticalInitialSpeed = ActionLayerUtils.CalculateShootInitialVerticalSpeed(s.startPoint.y, s.endPoint.y, s.endTime - s.startTime);
                gravity = ActionLayerUtils.ShootBallGravity;
                applyAction = Worker.Shoot;
                break;
            default:
                applyAction = Worker.None;
                break;
        }
        isExecuting = true;
        // The start time may still lie ahead; the worker calls StartOnce when it is reached.
        hasActionStarted = false;
    }

    /// <summary>The spin and the curve parameters of a pass, by its type.</summary>
    private void InitBallPassAction(BallPass p)
    {
        var d = p.endPosition - p.startPosition;
        float T = p.endTime - p.startTime;
        // Up crossed with the pass direction is a level axis at right angles to the flight. For a
        // pass along +z it is +x, about which a positive angle rolls the ball forwards and a
        // negative one gives backspin.
        var side = Vector3.Cross(Vector3.up, d);
        rotateAxis = side;
        void Arc()
        {
            // ApplyPass later uses this speed with the same duration and gravity, so the three
            // must agree or the ball misses its end height.
            verticalInitialSpeed = ActionLayerUtils.CalculateInitialVerticalSpeed(p.startPosition.y, p.endPosition.y, T, ActionLayerUtils.Gravity);
            gravity = ActionLayerUtils.Gravity;
        }
        switch (p.passType)
        {
            case BallPass.BallPassType.PassSimulatedDribble:
                // Here the turn and the slowing both follow from the length of the pass; the other
                // types below have a fixed angle.
                rotateAnglePerFrame = ActionLayerUtils.CalInterDribbleRotateAngle(d.magnitude);
                dribbleHorizontalAcceleration = ActionLayerUtils.CalInterDribbleAcceleration(d.magnitude);
                break;
            case BallPass.BallPassType.UnloadBall: rotateAnglePerFrame = -21.2f; break;
            case BallPass.BallPassType.Lob: rotateAnglePerFrame = -31.8f; break;
            case BallPass.BallPassType.PassGroundStraight: rotateAnglePerFrame = 53f; break;
            case BallPass.BallPassType.PassAirStraight: rotateAnglePerFrame = -31.8f; break;
            case BallPass.BallPassType.PassRainbow: rotateAnglePerFrame = -53f; Arc(); break;
            case BallPass.BallPassType.PassRainbowInCurve:
                // The two curling passes turn about the vertical instead of the side axis: the
                // same angle about up here and about down for the out curve. The flag given to
                // CalculateBezierPoint differs in the same way.
                rotateAxis = Vector3.up;
                rotateAnglePerFrame = 53f;
                ActionLayerUtils.CalculateBezierPoint(p.startPosition, p.endPosition, side, true, out bezierPoint, out bezierEnd);
                Arc();
                break;
            case BallPass.BallPassType.PassRainbowOutCurve:
                rotateAxis = Vector3.down;
                rotateAnglePerFrame = 53f;
                ActionLayerUtils.CalculateBezierPoint(p.startPosition, p.endPosition, side, false, out bezierPoint, out bezierEnd);
                Arc();
                break;
            case BallPass.BallPassType.PassBounceOnce:
                rotateAnglePerFrame = -42.4f;
                // The share of the flight at which the ball meets the ground. With T = 1 s and b =
                // 0.6, the first arc runs 0.6 s from the start height to the ball's radius, and
                // the second 0.4 s from there to the end height, each with its own launch speed.
                float b = ActionLayerUtils.CalculateBounceTime(p.startPosition.y, p.endPosition.y, T);
                bounceTimeThreshold = b;
                bounceOffsetThreshold = ActionLayerUtils.CalculateBounceOffset(T, b);
                verticalInitialSpeed = ActionLayerUtils.CalculateInitialVerticalSpeed(p.startPosition.y, Constants.BallRadius, b * T, ActionLayerUtils.Gravity);
                verticalInitialSpeedBounce = ActionLayerUtils.CalculateInitialVerticalSpeed(Constants.BallRadius, p.endPosition.y, (1f - b) * T, ActionLayerUtils.Gravity);
                gravity = ActionLayerUtils.Gravity;
                break;
            case BallPass.BallPassType.DoubleHandsThrow: rotateAnglePerFrame = -10.6f; Arc(); break;
            case BallPass.BallPassType.HeaderPass: rotateAnglePerFrame = -42.4f; Arc(); break;
        }
    }

    /// <summary>Progress of a pass: -1 before its start, 1 after its end; a pass leading into a shot is nearly there when the shot's
    /// action starts (0.98 at 0.1 s before arrival). A pass of no duration is there at once.</summary>
    public static float UpdatePercent(float startTime, float endTime, float now, bool causeShoot)
    {
        const float L = 0.1f;
        if (now < startTime) return -1f;
        // The negated comparison also catches times that are not numbers, and it keeps a zero
        // duration out of the divisions below.
        if (now > endTime || !(endTime > startTime)) return 1f;
        // For a pass from 0 to 0.6 s, 0.25 s gives 0.98 * 0.25 / 0.5 = 0.49 and 0.55 s gives 0.99.
        // Both pieces give 0.98 at 0.5 s, so the ball does not jump. A pass of 0.1 s or less takes
        // the even progress below, as the first piece would have no length to divide by.
        if (causeShoot && endTime - startTime > L)
            return now < endTime - L ? 0.98f * (now - startTime) / (endTime - L - startTime) : 0.98f + 0.02f * (now - endTime + L) / L;
        return (now - startTime) / (endTime - startTime);
    }

    private void DoDribble()
    {
        float now = timeline.TLTime();
        if (now < currentAct.dribble.startTime) return;
        StartOnce();
        if (dribbler_bone_ball is { } bone)
        {
            var p = bone.position;
            // The bone can dip below the ball's resting height during a clip; the height is held
            // at the radius or above so that the ball does not sink into the ground.
            transform.position = new Vector3(p.x, Math.Max(p.y, Constants.BallRadius), p.z);
            transform.rotation = bone.rotation;
        }
        // Tested after the placing, so the last frame still puts the ball on the bone before the
        // action ends.
        if (now >= currentAct.dribble.endTime) OnBallActionEnd();
    }

    private void DoPass()
    {
        ref readonly var p = ref currentAct.pass;
        // Worked out anew each frame, so a causeShoot set in mid-flight by SpeedUpCurrentPass acts
        // from the next call on.
        float pct = UpdatePercent(p.startTime, p.endTime, timeline.TLTime(), p.causeShoot);
        // An exact comparison works because -1 is returned as a constant and computed progress is
        // not negative.
        if (pct == -1f) return;
        StartOnce();
        float spin = ApplyPass(p, pct, p.endTime - p.startTime);
        Spin(spin);
        // Comes after the ball has been placed, because the ending takes its velocity from the
        // present and the previous position.
        if (pct == 1f) OnBallActionEnd();
    }

    /// <summary>Places the ball on its pass curve; returns the spin factor of the pass type.</summary>
    private float ApplyPass(in BallPass p, float pct, float T)
    {
        var o = p.startPosition;
        var e = p.endPosition;
        float x, y, z, f = 1f;
        const float k = BallEaseType.WIND_DRAG_COEFFICIENT;
        switch (p.passType)
        {
            case BallPass.BallPassType.PassSimulatedDribble:
                x = BallEaseType.easeUniformlyRetardedMotionForDribble(o.x, e.x, pct, dribbleHorizontalAcceleration);
                z = BallEaseType.easeUniformlyRetardedMotionForDribble(o.z, e.z, pct, dribbleHorizontalAcceleration);
                y = BallEaseType.linear(o.y, e.y, pct);
                break;
            case BallPass.BallPassType.UnloadBall:
                x = BallEaseType.easeWindDragMove(o.x, e.x, pct, T, k);
                z = BallEaseType.easeWindDragMove(o.z, e.z, pct, T, k);
                y = BallEaseType.easeDropBounceOnce_Small(o.y, e.y, pct);
                break;
            case BallPass.BallPassType.Lob:
                x = BallEaseType.easeWindDragMove(o.x, e.x, pct, T, k);
                z = BallEaseType.easeWindDragMove(o.z, e.z, pct, T, k);
                y = BallEaseType.easeYCurve_Drop(o.y, e.y, pct);
                break;
            case BallPass.BallPassType.PassGroundStraight:
                x = BallEaseType.easeVariablyRetardedMotion(o.x, e.x, pct, T);
                z = BallEaseType.easeVariablyRetardedMotion(o.z, e.z, pct, T);
                // The height comes from progress, duration and distance, not from the two end
                // heights. The radius lifts the ball's centre off the ground.
                y = BallEaseType.easeUniformlyHeight(pct, T, Vector3.Distance(o, e)) + Constants.BallRadius;
                // The spin factor grows from half to full along the pass: 0.75 at half way. The
                // other types keep 1.
                f = 0.5f + 0.5f * pct;
                break;
            case BallPass.BallPassType.PassAirStraight:
                x = BallEaseType.linear(o.x, e.x, pct);
                z = BallEaseType.linear(o.z, e.z, pct);
                y = BallEaseType.easeOutQuart(o.y, e.y, pct);
                break;
            case BallPass.BallPassType.PassRainbowInCurve:
            case BallPass.BallPassType.PassRainbowOutCurve:
                // The curve is an offset from the pass's start, hence the addition. Its height is
                // not used; the projectile below gives y.
                var c = o + BallEaseType.easeBezierCurve(bezierStart, bezierPoint, bezierEnd, pct);
                x = c.x;
                z = c.z;
                y = BallEaseType.easeVariablyRetardedVerticalUpwardProjectile(o.y, verticalInitialSpeed, pct, T, gravity);
                break;
            case BallPass.BallPassType.PassBounceOnce:
                x = BallEaseType.easeWindDragMoveBounceOnce(o.x, e.x, pct, T, bounceTimeThreshold, bounceOffsetThreshold);
                z = BallEaseType.easeWindDragMoveBounceOnce(o.z, e.z, pct, T, bounceTimeThreshold, bounceOffsetThreshold);
                // Takes both launch speeds, one for each side of the bounce; the time threshold is
                // the same one that the x and z curves use.
                y = BallEaseType.easeVariablyRetardedVerticalUpwardProjectileBounceOnce(o.y, e.y, pct, T, bounceTimeThreshold, verticalInitialSpeed, verticalInitialSpeedBounce, gravity);
                break;
            case BallPass.BallPassType.DoubleHandsThrow:
                x = BallEaseType.linear(o.x, e.x, pct);
                z = BallEaseType.linear(o.z, e.z, pct);
                y = BallEaseType.easeVariablyRetardedVerticalUpwardProjectile(o.y, verticalInitialSpeed, pct, T, gravity);
                break;
            default:
                // The high arcs and the header: wind-drag across, the drag projectile up.
                x = BallEaseType.easeWindDragMove(o.x, e.x, pct, T, k);
                z = BallEaseType.easeWindDragMove(o.z, e.z, pct, T, k);
                y = BallEaseType.easeVariablyRetardedVerticalUpwardProjectile(o.y, verticalInitialSpeed, pct, T, gravity);
                break;
        }
        transform.position = new Vector3(x, y, z);
        return f;
    }

    private void DoShoot()
    {
        ref readonly var s = ref currentAct.shoot;
        float now = timeline.TLTime();
        if (now < s.startTime) return;
        float T = s.endTime - s.startTime;
        // A duration that is not above zero puts the ball at the end at once instead of dividing
        // by it. For a shot from 10 s to 10.8 s, 10.2 s gives 0.25.
        float p = now > s.endTime || !(T > 0f) ? 1f : (now - s.startTime) / T;
        StartOnce();
        // The control point bends the path over the ground in x and z; the height follows from
        // launch speed and gravity alone.
        float x = BallEaseType.easeBezierCurveWithWindDrag(s.startPoint.x, s.projectedControlPoint.x, s.endPoint.x, p, T);
        float z = BallEaseType.easeBezierCurveWithWindDrag(s.startPoint.z, s.projectedControlPoint.z, s.endPoint.z, p, T);
        float y = BallEaseType.easeVariablyRetardedVerticalUpwardProjectile(s.startPoint.y, verticalInitialSpeed, p, T, gravity);
        transform.position = new Vector3(x, y, z);
        Spin(1f);
        if (p == 1f) OnBallActionEnd();
    }

    private void StartOnce()
    {
        // The workers call this in each frame after the start time, and the event must go out once
        // per action.
        if (hasActionStarted) return;
        hasActionStarted = true;
        hub?.gameEvent.OnBallActionStart(currentBallSeg);
    }

    private void Spin(float factor)
    {
        // An angle of 53 is 3180 degrees a second, so a step of 1/30 s turns the ball by 106
        // degrees. A frame of no display time turns it by none.
        float degrees = rotateAnglePerFrame * factor * timeline.TLDeltaTime() * IDEAL_FPS;
        // The axis is zero for a pass without horizontal length, and there is then no direction to
        // turn about.
        if (degrees == 0f || rotateAxis.sqrMagnitude == 0f) return;
        // Multiplying from the left turns about a world axis, so the spin keeps its direction
        // however the ball is already turned.
        transform.rotation = Quaternion.AngleAxis(degrees, rotateAxis) * transform.rotation;
    }

    /// <summary>The current action ends: a shot's end hands a goal or a miss to free flight; any other action flies on freely
    /// when that is due, with the velocity of its last step.</summary>
    /// <remarks>A frame of no display time has no velocity of its own; the ball then keeps the velocity of the last step that had one.</remarks>
    public void OnBallActionEnd()
    {
        isExecuting = false;
        if (currentAct.ballActionType == BallAction.BallActionType.Shoot)
        {
            // Passes on the last two positions, which hold the direction of the final step, and
            // returns before the free-flight check that dribbles and passes go through.
            ActionLayerUtils.OnShootBallEnds(this, currentAct.shoot, transform.position, lastPosition);
            return;
        }
        if (!isFreeFlyDue) return;
        float dt = timeline.TLDeltaTime();
        var velocity = dt > 0f ? (transform.position - lastPosition) / dt : _lastVelocity;
        InvokeFreeFly(velocity, false);
        isFreeFlyDue = false;
    }

    public void AddBallAction(in BallAction action, bool forceStart)
    {
        // Forcing drops the current action and the waiting ones, so this one is next. Without it
        // the action joins the end of the queue, and control is not switched on here.
        if (forceStart) DoReset();
        queue.Enqueue(action);
    }

    public void DoReset()
    {
        // Takes control and empties the queue, but leaves currentAct and the ball's position
        // alone. Free-flight motion is not stopped here; HandleMatchEvent and StartPlayback set it
        // idle before they call this.
        isUnderEmulatorControl = true;
        isExecuting = hasActionStarted = isFreeFlyDue = false;
        queue.Clear();
    }

    /// <summary>A released key frame: normal play puts the ball under the engine's control; any other state lets a moving ball fly on.</summary>
    public void HandleMatchEvent(MatchKeyFrame frame, MatchStateType previousMatchEventType)
    {
        if (!isInited) return;
        newBallActionHandler.OnMatchEvent(frame);
        if (frame.MatchEvent == MatchStateType.NormalPlayOn)
        {
            freeFlyCtrl.ball.motion = FreeFlyBall.Motion.Idle;
            DoReset();
            return;
        }
        if (isExecuting)
        {
            // Set just before the ending, so that a dribble or pass is sent off with its latest
            // velocity rather than simply stopping.
            isFreeFlyDue = true;
            OnBallActionEnd();
        }
        // Still needed after the block above, since with no action running nothing else would
        // release the ball.
        isUnderEmulatorControl = false;
    }

    public void EndShootAction()
    {
        // Settles the shot from where the ball is now, without waiting for its end time. Does
        // nothing when the latest action is not a shot.
        if (currentAct.ballActionType == BallAction.BallActionType.Shoot)
            ActionLayerUtils.OnShootBallEnds(this, currentAct.shoot, transform.position, lastPosition);
    }

    public void InvokeFreeFly(Vector3 velocity, bool isGoal)
    {
        // Update runs the controller only while this is false, so the flight would not advance
        // without it.
        isUnderEmulatorControl = false;
        freeFlyCtrl.StartFreeFly(velocity, isGoal);
    }

    public void OnFreeFlyCollision(float horizontalSpeedMag, Vector3 horizontalDirection, float verticalSpeed) =>
        freeFlyCtrl.OnFreeFlyCollision(horizontalSpeedMag, horizontalDirection, verticalSpeed);

    /// <summary>Puts the ball where play restarts; a point without a number leaves it where it is (the ball would vanish,
    /// and the restart's camera with it).</summary>
    public void ResetBallPosition(Vector3 position)
    {
        if (position.isFinite) transform.position = position;
    }

    public Vector3 GetBallPosition() => transform.position;

    public Vector3 GetBallForward() => transform.forward;

    /// <summary>
    /// Does nothing for a ball that has no child "Skill_FX".
    /// </summary>
    public void ActiveEffect(bool on) => effect?.gameObject.SetActive(on);

    /// <summary>The ball's trail while in play: a restart of play switches it on, from where the ball is; every other key
    /// frame off.</summary>
    public void ActiveBallEffect(bool on)
    {
        // Returning when the state is unchanged keeps a repeated "on" from clearing a running
        // trail. Clearing before switching on drops old points, which would otherwise be joined to
        // the ball's new place.
        if (ballEffect == null || ballEffect.enabled == on) return;
        if (on) ballEffect.Clear();
        ballEffect.enabled = on;
    }

    public void Reset() => ResetFunction();

    public void ResetFunction()
    {
        if (!isInited) return;
        // Back to where the ball stood in Awake. The queue is not emptied here; with control off
        // UpdateFunction does not play it, and the next normal-play key frame clears it through
        // DoReset.
        transform.position = initPosition;
        ActiveEffect(false);
        isUnderEmulatorControl = false;
        newBallActionHandler.ResetFunction();
        freeFlyCtrl.ball.motion = FreeFlyBall.Motion.Idle;
    }

    public void Shoot(in BallShoot s)
    {
        // Cuts the running action short without its ending steps, so no free flight begins. The
        // shot goes behind actions already waiting in the queue.
        isExecuting = false;
        AddBallAction(BallAction.Of(s), false);
    }

    public void StopFreeFly() => freeFlyCtrl.ball.motion = FreeFlyBall.Motion.Idle;

    public void StopWorking() => isUnderEmulatorControl = false;

    public void OnDeadBallScene()
    {
        // Switches off both ways of moving the ball: the queue is no longer played and the free
        // flight is idle.
        isUnderEmulatorControl = false;
        freeFlyCtrl.ball.motion = FreeFlyBall.Motion.Idle;
    }

    public void StopCurrentDribbleOnLastTouchBall()
    {
        // Ends the dribble before its end time, so that the next queued action can be taken in the
        // following update.
        if (isExecuting && currentAct.ballActionType == BallAction.BallActionType.Dribble) OnBallActionEnd();
    }

    public void SpeedUpCurrentPass(int catcherId)
    {
        // From here UpdatePercent brings the ball to 98 percent of its way 0.1 s before arrival.
        // The catcher's id must match, so a pass to another player keeps its even progress.
        if (currentAct.ballActionType == BallAction.BallActionType.Pass && currentAct.pass.catcherId == catcherId) currentAct.pass.causeShoot = true;
    }

    /// <summary>A recorded sequence of ball actions is played from its first, whatever the ball was doing.</summary>
    public void StartPlayback(IReadOnlyList<BallAction> actions)
    {
        freeFlyCtrl.ball.motion = FreeFlyBall.Motion.Idle;
        // Must come before the queue is filled, because it empties it; it also takes control,
        // without which UpdateFunction would not play the actions.
        DoReset();
        for (int i = 0; i < actions.Count; i++) queue.Enqueue(actions[i]);
    }

    public void StopPlayback()
    {
        // Control is kept, so the ball rests where it is until something new is queued or control
        // is given up.
        isExecuting = false;
        queue.Clear();
    }

    public void OnFreeFlyBounceOnGround(float speed, Vector3 direction, float verticalSpeed) => freeFlyCtrl.OnFreeFlyBounceOnGround(speed, direction, verticalSpeed);

    /// <summary>
    /// This and the setters below write straight into the shared curve fields. The values hold
    /// until an action that works out the same ones is taken from the queue.
    /// </summary>
    public void SetDribbleHoriziontalAccleration(float acceleration) => dribbleHorizontalAcceleration = acceleration;

    public void SetVerticalInitialSpeed(float speed, float gravityOfFlight)
    {
        verticalInitialSpeed = speed;
        gravity = gravityOfFlight;
    }

    public void SetBezierPoint(Vector3 point, Vector3 end)
    {
        bezierPoint = point;
        bezierEnd = end;
    }

    public void SetBounceParams(float timeThreshold, float offsetThreshold, float speed, float speedBounce, float gravityOfFlight)
    {
        // The time threshold is a share of the flight, not seconds, and the two speeds belong to
        // the arcs before and after it, so the values have to be worked out for one and the same
        // pass.
        bounceTimeThreshold = timeThreshold;
        bounceOffsetThreshold = offsetThreshold;
        verticalInitialSpeed = speed;
        verticalInitialSpeedBounce = speedBounce;
        gravity = gravityOfFlight;
    }

    public void SetRotationAxisAndAngle(Vector3 axis, float anglePerFrame)
    {
        rotateAxis = axis;
        rotateAnglePerFrame = anglePerFrame;
    }

    /// <summary>A parried ball t seconds after the save: it comes back out towards the halfway line, slowing.</summary>
    public void Free_Fly_Save(Vector3 start, Vector3 initialSpeed, Vector3 acceleration, float t) =>
        transform.position = new Vector3(start.x + initialSpeed.x * t + 0.5f * acceleration.x * t * t,
            BallEaseType.easeFixedVerticalUpwardProjectile(start.y, 0f, initialSpeed.y, t),
            BallEaseType.easeUniformlyRetardedMotion(start.z, initialSpeed.z, acceleration.z, t));

    /// <summary>A ball off the frame t seconds after it hit it.</summary>
    public void Free_Fly_Hit(Vector3 start, Vector3 initialSpeed, Vector3 acceleration, float t) =>
        transform.position = new Vector3(start.x + initialSpeed.x * t + 0.5f * acceleration.x * t * t,
            BallEaseType.easeFixedVerticalUpwardProjectile(start.y, 0f, initialSpeed.y, t),
            start.z + initialSpeed.z * t + 0.5f * acceleration.z * t * t);
}
