/*
 * Advances one ball as a small state machine whose state, Idle, Dropping or RollingOnGround, lives
 * in ball.motion. StartFreeFly loads the ball from its transform, and each step then tests the
 * goal and the boards, moves the transform and updates the speeds. A slow landing turns a drop
 * into a roll, while a harder one goes to ActionLayerUtils for a rebound. Rebounds edit the shared
 * ball by reference, and SetAxisAndMotion follows them at once so that axis and motion match the
 * new speeds. An idle ball is left untouched until the next start.
 */
using Platform;

namespace Vantor.Display;

/// <summary>The ball's own physics once the engine no longer leads it: flight, bounces, rolling to rest, and rebounds off
/// the goal's net and frame and the advertising boards behind the goal lines.</summary>
public sealed class BallFreeFlyController
{
    public const float BALL_RADIUS = 0.1f;
    public const float GRAVITY = -9.8f;
    public const float GRASS_DRAG = -4f;
    public const float AIR_DRAG = -0.5f;
    public const float ROLL_TO_IDLE_SPEED_THRESHOLD = 0.4f;
    /// <summary>
    /// Vertical speed at landing that separates a roll from another bounce; gravity of 9.8 gives
    /// this much in 0.1 s of fall.
    /// </summary>
    public const float DROP_TO_ROLL_SPEED_THRESHOLD = 0.98f;
    /// <summary>
    /// Air drag stops acting at or below this speed, so a falling ball keeps a little forward drift
    /// instead of being braked to zero or backwards.
    /// </summary>
    public const float HORIZIONTAL_MIN_SPEED_DROP = 0.5f;
    public const float AD_BOARD_FRONT_POSITION_Z = 60f, AD_BOARD_FRONT_POSITION_Y = 1.2f;
    public const float AD_BOARD_BACK_POSITION_Z = 65f, AD_BOARD_BACK_POSITION_Y = 2.8f;
    public const float CHECK_AD_BOARD_DURATION = 1f;
    public const float GOAL_GATE_POSITION_X_INSIDE = 3.65f, GOAL_GATE_POSITION_X_OUTSIDE = 3.75f;
    public const float GOAL_GATE_POSITION_Y_INSIDE = 2.27f, GOAL_GATE_POSITION_Y_OUTSIDE = 2.47f;
    public const float GOAL_GATE_POSITION_Z = 57.3f;
    public const float GOAL_LINE_POSITION_Z = 55f;

    public FreeFlyBall ball;
    public Transform? transform;
    /// <summary>
    /// Clock time of the last board hit, not of the last test: a test that finds nothing leaves it
    /// alone.
    /// </summary>
    public float lastCheckAdBoard;
    public Vector3 lastPosition;
    private readonly TimeLine _clock = TimeLine.GetInstance();
    private readonly BallActionExecutor? _executor;

    public BallFreeFlyController(Transform transform, BallActionExecutor? executor)
    {
        this.transform = transform;
        _executor = executor;
    }

    public void StartFreeFly(Vector3 velocity, bool isGoal)
    {
        if (transform is null) return;
        // A launch speed that is not a number (from a flight without a duration) would take the ball off the pitch for the
        // rest of the passage of play: it drops from where it is instead.
        if (!velocity.isFinite) velocity = Vector3.zero;
        ball.InitFreeFly(velocity, transform.position, isGoal);
        lastCheckAdBoard = 0f;
        lastPosition = transform.position;
    }

    /// <summary>One step over the frame time: collisions first (on where the last step left the ball), then the motion.</summary>
    public void UpdateFunction() => Step(Time.deltaTime);

    internal void Step(float dt)
    {
        if (ball.motion == FreeFlyBall.Motion.Idle || transform is null) return;
        CheckCollision();
        // Read after the collision test, so a rebound in this step already moves the ball at its
        // new speed.
        float v = ball.horizontalSpeedMag;
        if (ball.motion == FreeFlyBall.Motion.RollingOnGround)
        {
            // Distance under constant braking: at 10 m/s and a step of 0.02 s, 0.2 - 0.0008 =
            // 0.1992 m, and the speed falls to 9.92.
            float d = v * dt + 0.5f * GRASS_DRAG * dt * dt;
            transform.position += ball.horizontalDirection * d;
            // Rolling without slip: a path of one radius, 0.1 m, gives 0.1 / (0.1π) · 180 = 57.3
            // degrees, which is one radian.
            Spin(d / (0.1f * MathF.PI) * 180f);
            ball.horizontalSpeedMag = v + GRASS_DRAG * dt;
            if (ball.horizontalSpeedMag <= ROLL_TO_IDLE_SPEED_THRESHOLD) ball.motion = FreeFlyBall.Motion.Idle;
        }
        else if (ball.motion == FreeFlyBall.Motion.Dropping)
        {
            float d = v * dt + 0.5f * AIR_DRAG * dt * dt;
            // Uses the vertical speed from before this step; gravity is added to it only
            // afterwards, or the half-step term would count gravity twice.
            float up = ball.verticalSpeed * dt + 0.5f * GRAVITY * dt * dt;
            transform.position += ball.horizontalDirection * d + new Vector3(0, up, 0);
            // In the air the ball turns twice as fast as when it rolls.
            Spin(d / (0.1f * MathF.PI) * 360f);
            if (v > HORIZIONTAL_MIN_SPEED_DROP) ball.horizontalSpeedMag = v + AIR_DRAG * dt;
            ball.verticalSpeed += GRAVITY * dt;
            var p = transform.position;
            if (p.y <= BALL_RADIUS)
            {
                // Lifts the ball back onto the grass before either outcome, so a roll or a bounce
                // starts from exactly one radius above the ground.
                transform.position = new Vector3(p.x, BALL_RADIUS, p.z);
                if (Math.Abs(ball.verticalSpeed) <= DROP_TO_ROLL_SPEED_THRESHOLD)
                {
                    ball.motion = FreeFlyBall.Motion.RollingOnGround;
                    ball.verticalSpeed = 0f;
                }
                else
                {
                    // The rebound works on the ball's own record, so the corrected place is copied
                    // there first.
                    ball.position = transform.position;
                    ActionLayerUtils.OnFreeFlyBallBounceOnGround(ref ball);
                    ball.SetAxisAndMotion(ball.position);
                }
            }
        }
        lastPosition = transform.position;
    }

    private void Spin(float degrees)
    {
        // Without an axis there is nothing to turn about, and the rotation stays as it is.
        if (ball.rotateAxis.sqrMagnitude == 0f) return;
        // The turn is multiplied on the left, so it is about a world axis, however the ball is
        // already turned.
        transform!.rotation = Quaternion.AngleAxis(degrees, ball.rotateAxis) * transform.rotation;
    }

    private void CheckCollision()
    {
        var p = transform!.position;
        // Goal and boards all lie beyond the goal lines, so a ball between them skips every test.
        if (Math.Abs(p.z) < GOAL_LINE_POSITION_Z) return;
        // The limits are for the ball's centre, so its radius comes off the inner faces (3.55
        // across, 2.17 up) and goes onto the outer ones (3.85 and 2.57). The boards are tested
        // only for a ball that is no goal and has not just hit the frame.
        if (ball.isGoal) CheckGateCollision(GOAL_GATE_POSITION_X_INSIDE - BALL_RADIUS, GOAL_GATE_POSITION_Y_INSIDE - BALL_RADIUS, GOAL_GATE_POSITION_Z);
        else if (!CheckGateCollision(GOAL_GATE_POSITION_X_OUTSIDE + BALL_RADIUS, GOAL_GATE_POSITION_Y_OUTSIDE + BALL_RADIUS, GOAL_GATE_POSITION_Z + BALL_RADIUS))
            CheckHitAdBoard();
    }

    /// <summary>The net from inside for a scored ball (the last limit crossed names the collider), the frame's outside otherwise.</summary>
    private bool CheckGateCollision(float x, float y, float z)
    {
        var t = transform!;
        var p = t.position;
        var c = FreeFlyBall.GoalCollider.Invalid;
        if (ball.isGoal)
        {
            // Each test corrects the result of the one before, so a corner is clamped on more than
            // one axis: x 3.6, y 1, z 57.5 ends at x 3.55, z 57.3 and counts as Side.
            if (Math.Abs(p.z) >= z) { p = new Vector3(p.x, p.y, Math.Sign(p.z) * z); c = FreeFlyBall.GoalCollider.Back; }
            if (Math.Abs(p.y) >= y) { p = new Vector3(p.x, y, p.z); c = FreeFlyBall.GoalCollider.Up; }
            if (Math.Abs(p.x) >= x) { p = new Vector3(Mathf.Sign(p.x) * x, p.y, p.z); c = FreeFlyBall.GoalCollider.Side; }
            if (c == FreeFlyBall.GoalCollider.Invalid) return false;
        }
        else
        {
            // From outside, a hit means the centre is within all three limits at once; one
            // coordinate beyond its limit is a miss.
            if (!(Math.Abs(p.z) <= z && Math.Abs(p.x) <= x && p.y <= y)) return false;
            if (Math.Abs(lastPosition.z) > z) { p = new Vector3(p.x, p.y, Math.Sign(p.z) * z); c = FreeFlyBall.GoalCollider.Back; }
            else if (lastPosition.y > y) { p = new Vector3(p.x, y, p.z); c = FreeFlyBall.GoalCollider.Up; }
            else { p = new Vector3(Mathf.Sign(p.x) * x, p.y, p.z); c = FreeFlyBall.GoalCollider.Side; }
        }
        t.position = p;
        ball.position = p;
        ActionLayerUtils.OnFreeFlyBallHitCollider(ref ball, c);
        ball.SetAxisAndMotion(p);
        return true;
    }

    private void CheckHitAdBoard()
    {
        float now = _clock.TLTime();
        // The hit does not move the ball out of the board, so without this pause the next step
        // would find it still there and rebound it again.
        if (now - lastCheckAdBoard < CHECK_AD_BOARD_DURATION) return;
        var p = transform!.position;
        // Height decides which row stops the ball: at y 2 it passes over the front row at z 60 and
        // hits the back one at z 65.
        bool hit = (Math.Abs(p.z) >= AD_BOARD_FRONT_POSITION_Z && Math.Abs(p.y) <= AD_BOARD_FRONT_POSITION_Y)
            || (Math.Abs(p.z) >= AD_BOARD_BACK_POSITION_Z && Math.Abs(p.y) <= AD_BOARD_BACK_POSITION_Y);
        if (!hit) return;
        ball.position = p;
        ActionLayerUtils.OnFreeFlyBallHitCollider(ref ball, FreeFlyBall.GoalCollider.AdBoard);
        ball.SetAxisAndMotion(p);
        lastCheckAdBoard = now;
    }

    /// <summary>New speeds from a rebound, at the ball's present place; recomputes the spin axis and the motion.</summary>
    public void OnFreeFlyCollision(float mag, Vector3 direction, float verticalSpeed)
    {
        if (transform is not null) ball.ReInitFreeFly(mag, direction, verticalSpeed, transform.position);
    }

    /// <summary>
    /// Passes no position, unlike OnFreeFlyCollision, so the caller must have the ball's place
    /// right already.
    /// </summary>
    public void OnFreeFlyBounceOnGround(float mag, Vector3 direction, float verticalSpeed) => ball.SetFreeFly(mag, direction, verticalSpeed);

    /// <summary>
    /// Only the motion changes: the transform stays where it is, and the next step returns at once.
    /// </summary>
    public void ResetFunction() => ball.motion = FreeFlyBall.Motion.Idle;
    public void StopFreeFly() => ball.motion = FreeFlyBall.Motion.Idle;
    public void RollToIdle() => ball.motion = FreeFlyBall.Motion.Idle;

    /// <summary>
    /// With v 10, a -4 and t 0.5 this gives 5 - 0.5 = 4.5, and the speed below gives 8. Past t = v
    /// / |a| a braked speed turns negative, so callers must stop before that.
    /// </summary>
    public static float CalDistance_UniformlyAcceleratedRectilinearMotion(float v, float a, float t) => v * t + 0.5f * a * t * t;
    public static float CalSpeed_UniformlyAcceleratedRectilinearMotion(float v, float a, float t) => a * t + v;
}
