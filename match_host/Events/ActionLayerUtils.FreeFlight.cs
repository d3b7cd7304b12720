/*
 * Turns the end of a shot or a parried save into a free-flight velocity, and works out what each
 * impact then does to the ball. Both starts hand their velocity to the executor's InvokeFreeFly,
 * with a flag that is true only for a goal. Impacts work on a FreeFlyBall passed by reference:
 * ground contact has its own method, while net, frame and board hits go through one switch to a
 * handler per surface. The handlers rewrite speed and direction but leave the position alone, and
 * for the goal's surfaces isGoal helps choose the rebound.
 */
using Platform;
using Vantor.Share;

namespace Vantor.Display;

// The free-flight rules: the velocities handed to free flight and the rebounds off ground, net, frame and boards.
public static partial class ActionLayerUtils
{
    /// <summary>
    /// Negative because it multiplies the vertical speed: a ball falling at 5 m/s leaves the ground
    /// rising at 3.
    /// </summary>
    public const float GROUND_BOUNCE_VERTICAL_SPEED_ATTENUATION = -0.6f;
    public const float GROUND_BOUNCE_HORIZIONTAL_SPEED_ATTENUATION = 0.6f;
    public const float HORIZIONTAL_MIN_SPEED_DROP = 0.5f;
    public const float GOALBACK_BOUNCE_HORIZONTAL_VERTICAL_CONVERTER = 0.3f;
    public const float GOALBACK_BOUNCE_HORIZONTAL_VERTICAL_CONVERTER_UP = 0.8f;
    public const float GOALBACK_BOUNCE_HORIZONTAL_STOP_DISTANCE = 0.1f;
    public const float GOALBACK_BOUNCE_SPEED_X_ATTENUATION = 0.4f, GOALBACK_BOUNCE_SPEED_Z_ATTENUATION = 0.2f;
    public const float GOALBACK_BOUNCE_SPEED_Y_ATTENUATION = 0.4f, GOALBACK_BOUNCE_SPEED_Y_ATTENUATION_UP = 0.8f;
    public const float GOALSIDE_BOUNCE_SPEED_X_ATTENUATION = 0.2f, GOALSIDE_BOUNCE_SPEED_Z_ATTENUATION = 0.3f;
    public const float GOALSIDE_BOUNCE_SPEED_Y_ATTENUATION = 0.4f, GOALSIDE_BOUNCE_SPEED_Y_ATTENUATION_UP = 0.6f;
    public const float GOALSIDE_BOUNCE_HORIZONTAL_VERTICAL_CONVERTER = 0.8f;
    public const float GOALUP_BOUNCE_SPEED_X_ATTENUATION = 0.5f, GOALUP_BOUNCE_SPEED_Z_ATTENUATION = 0.5f, GOALUP_BOUNCE_SPEED_Y_ATTENUATION = 0.4f;
    public const float GOALUP_BOUNCE_HORIZONTAL_VERTICAL_CONVERTER = 0.2f;
    public const float AD_BOARD_HORIZONTAL_SPEED_ATTENUATION = 0.5f;
    public const float AD_BOARD_VERTICAL_SPEED_MIN = 1f, AD_BOARD_VERTICAL_SPEED_MAX = 3f;
    public const float AIR_DRAG = -0.5f, GoalPositionZ = 55f;

    /// <summary>At the end of a shot's flight, a goal or a miss flies on freely; a caught or parried ball does not.</summary>
    public static void OnShootBallEnds(IBallActionExecutor executor, in BallShoot shot, Vector3 ballPosition, Vector3 lastBallPosition)
    {
        if (shot.shootResult is ShootResult.Goal or ShootResult.ShootWide)
            executor.InvokeFreeFly(CalcVelocity(shot, ballPosition, lastBallPosition), shot.shootResult == ShootResult.Goal);
    }

    /// <summary>The end tangent of the shot's Bézier curve as metres per second, with the shot curve's vertical speed on arrival.</summary>
    public static Vector3 CalcVelocity(in BallShoot shot, Vector3 ballPosition, Vector3 lastBallPosition)
    {
        float t = shot.endTime - shot.startTime;
        float w0 = CalcVelocityY1(shot.startPoint.y, shot.endPoint.y, t);
        // A ground shot has w0 = 0 and must stay flat; without this test CalcVelocityY2 would give
        // it about -15.4 after 1 s.
        float vy = ZMath.cmpf(w0, 0f) == 0 ? 0f : CalcVelocityY2(w0, t);
        // The end tangent of a quadratic Bézier is twice the step from control point to end point,
        // so the start point matters only to the height.
        return new Vector3(2f * (shot.endPoint.x - shot.projectedControlPoint.x), vy, 2f * (shot.endPoint.z - shot.projectedControlPoint.z));
    }

    public static float CalcVelocityY1(float y0, float y1, float t)
    {
        if (ZMath.cmpf(y0, 0.1f) == 0 && ZMath.cmpf(y1, 0.1f) == 0) return 0f;
        return CalcVelocityY3(y0, y1, t, ShootBallGravity);
    }

    /// <summary>
    /// Speed after t seconds under gravity 19.6 and a 2 s drag constant, 39.2 being their product.
    /// From height 0.1 to 2.1 in 1 s, w0 is about 13.16 and the arrival speed about -7.45.
    /// </summary>
    public static float CalcVelocityY2(float w0, float t) => (w0 + 39.2f) * MathF.Exp(-0.5f * t) - 39.2f;

    public static float CalcVelocityY3(float y0, float y1, float t, float g) => CalculateInitialVerticalSpeed(y0, y1, t, g);

    /// <summary>A parried save: the ball leaves the keeper at 25 m/s towards the point 6.5 m from the middle of his goal line,
    /// on the side he moved to; the camera slides across by the ball's sideways speed, to where the ball is heading once it
    /// has run past the post.</summary>
    public static Vector3 OnSaveBounceFreeFly(IBallActionExecutor executor, Vector3 gkPosition, in Action saveAction, Vector3 ballPosition)
    {
        float a = ZMath.sign(gkPosition.x - saveAction.actionStartFrame.position.x);
        float b = ZMath.sign(gkPosition.z);
        var target = new Vector2(6.5f * a, 55f * b);
        // The Vector2's y carries z here. A keeper who moved from x = 0 to (2, 54) aims at (6.5,
        // 55), giving about 24.4 sideways and 5.4 towards the goal line.
        var dir = ZMath.mul(new Vector2(target.x - gkPosition.x, target.y - gkPosition.z).normalized, 25f);
        var velocity = new Vector3(dir.x, 0, dir.y);
        executor.InvokeFreeFly(velocity, false);
        Hub?.cameraDirector?.OnSaveBounceFreeFly(velocity);
        return velocity;
    }

    public static void OnFreeFlyBallBounceOnGround(ref FreeFlyBall ball)
    {
        float v = ball.horizontalSpeedMag;
        // At or below the threshold the speed is kept, so bounces alone never stop the roll: 1
        // becomes 0.6, then 0.36, and stays there.
        ball.horizontalSpeedMag = v > HORIZIONTAL_MIN_SPEED_DROP ? v * GROUND_BOUNCE_HORIZIONTAL_SPEED_ATTENUATION : v;
        ball.verticalSpeed *= GROUND_BOUNCE_VERTICAL_SPEED_ATTENUATION;
    }

    public static void OnFreeFlyBallHitCollider(ref FreeFlyBall ball, FreeFlyBall.GoalCollider c)
    {
        switch (c)
        {
            case FreeFlyBall.GoalCollider.Back: OnGoalColliderBack(ref ball); break;
            case FreeFlyBall.GoalCollider.Side: OnGoalColliderSide(ref ball); break;
            case FreeFlyBall.GoalCollider.Up: OnGoalColliderUp(ref ball); break;
            case FreeFlyBall.GoalCollider.AdBoard: OnGoalColliderAd(ref ball); break;
        }
    }

    /// <summary>
    /// Splits the horizontal vector into the length and unit direction that FreeFlyBall stores: (3,
    /// 4) becomes speed 5 along (0.6, 0.8).
    /// </summary>
    private static void Set(ref FreeFlyBall ball, float hx, float hz, float vy)
    {
        var h = new Vector3(hx, 0, hz);
        ball.horizontalSpeedMag = h.magnitude;
        ball.horizontalDirection = h.normalized;
        ball.verticalSpeed = vy;
    }

    private static float S0(float x) => ZMath.sign(x);

    public static void OnGoalColliderBack(ref FreeFlyBall ball)
    {
        float v = ball.horizontalSpeedMag, vy = ball.verticalSpeed;
        var d = ball.horizontalDirection;
        float angle = Vector3.Angle(d, Vector3.right);
        // The angle is measured from the x axis, so 90 is straight along z; shallower hits and
        // balls that are no goal take the general rebound below.
        if (ball.isGoal && angle >= 30f && angle <= 150f)
        {
            // Head-on into the back net: the ball dies there, dropping or lifted by the net.
            ball.horizontalDirection = -d;
            ball.horizontalSpeedMag = 0.31622776f;
            // A rising ball keeps 0.8 of its climb; otherwise horizontal speed turns into lift. At
            // v = 20, vy = -3 gives 2, while vy = -0.5 gives 8.
            ball.verticalSpeed = vy > 0f ? 0.8f * vy : vy < -1f ? Math.Min(0.3f * v, 2f) : Math.Min(0.8f * v, 8f);
            return;
        }
        // Only a fall faster than 1 is turned upwards: at v = 5, vy = -2 gives 4, but vy = -0.5
        // goes on falling at -0.2.
        float nvy = vy > 0f ? 0.8f * vy : vy < -1f ? Math.Min(0.8f * v, 8f) : 0.4f * vy;
        // Both signs are kept, so the ball slows without turning back, and more along z than along
        // x.
        Set(ref ball, S0(d.x) * Math.Abs(0.4f * v * d.x), S0(d.z) * Math.Abs(0.2f * v * d.z), nvy);
    }

    public static void OnGoalColliderSide(ref FreeFlyBall ball)
    {
        float v = ball.horizontalSpeedMag, vy = ball.verticalSpeed;
        var d = ball.horizontalDirection;
        // The side comes from the ball's position, not its direction: a goal is sent back towards
        // x = 0, any other ball away from it.
        float sx = ball.isGoal ? -S0(ball.position.x) : S0(ball.position.x);
        float nvy = vy > 0f ? 0.6f * vy : vy < -1f ? Math.Min(0.8f * v, 8f) : 0.4f * vy;
        Set(ref ball, sx * Math.Abs(0.2f * v * d.x), S0(d.z) * Math.Abs(0.3f * v * d.z), nvy);
    }

    public static void OnGoalColliderUp(ref FreeFlyBall ball)
    {
        float v = ball.horizontalSpeedMag, vy = ball.verticalSpeed;
        var d = ball.horizontalDirection;
        // On top of the goal a ball falling at 5 hops up at 2; a goal ball loses its vertical
        // speed. The horizontal direction holds at half speed.
        Set(ref ball, S0(d.x) * Math.Abs(0.5f * v * d.x), S0(d.z) * Math.Abs(0.5f * v * d.z), ball.isGoal ? 0f : Math.Abs(0.4f * vy));
    }

    public static void OnGoalColliderAd(ref FreeFlyBall ball)
    {
        var d = ball.horizontalDirection;
        // Only z is mirrored, so the ball keeps its sideways course.
        ball.horizontalDirection = new Vector3(d.x, 0, -d.z);
        ball.horizontalSpeedMag *= AD_BOARD_HORIZONTAL_SPEED_ATTENUATION;
        // The result always points up: -0.5 becomes 1 and -8 becomes 3.
        ball.verticalSpeed = Math.Clamp(Math.Abs(ball.verticalSpeed), AD_BOARD_VERTICAL_SPEED_MIN, AD_BOARD_VERTICAL_SPEED_MAX);
    }
}
