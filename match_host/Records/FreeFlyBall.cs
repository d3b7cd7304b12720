using Platform;

namespace Vantor.Display;

/// <summary>The state of a ball in free flight: horizontal speed and direction, vertical speed, spin axis and motion.</summary>
public struct FreeFlyBall
{
    public enum Motion { Idle = 0, Dropping = 1, RollingOnGround = 2 }

    /// <summary>What a ball in free flight has hit: the back net, a side net or post, the roof net or crossbar, an advertising board.</summary>
    public enum GoalCollider { Invalid = 0, Back = 1, Side = 2, Up = 3, AdBoard = 4 }

    public float horizontalSpeedMag;
    public Vector3 horizontalDirection;
    public float verticalSpeed;
    public Vector3 rotateAxis;
    public Motion motion;
    public Vector3 position;
    /// <summary>The ball is inside the goal (a scored shot).</summary>
    public bool isGoal;

    public readonly float HorizontalSpeedX => horizontalSpeedMag * horizontalDirection.x;
    public readonly float HorizontalSpeedZ => horizontalSpeedMag * horizontalDirection.z;

    public void InitFreeFly(Vector3 initialSpeed, Vector3 initialPosition, bool goal)
    {
        isGoal = goal;
        var h = new Vector3(initialSpeed.x, 0, initialSpeed.z);
        horizontalDirection = h.normalized;
        horizontalSpeedMag = h.magnitude;
        verticalSpeed = initialSpeed.y;
        SetAxisAndMotion(initialPosition);
    }

    public void ReInitFreeFly(float mag, Vector3 direction, float vertical, Vector3 at)
    {
        SetFreeFly(mag, direction, vertical);
        SetAxisAndMotion(at);
    }

    public void SetFreeFly(float mag, Vector3 direction, float vertical)
    {
        horizontalSpeedMag = mag;
        horizontalDirection = direction;
        verticalSpeed = vertical;
    }

    /// <summary>In the air above the ball's radius it drops; on the ground it rolls unless it leaves it faster than 0.98 m/s.</summary>
    public void SetAxisAndMotion(Vector3 at)
    {
        rotateAxis = Vector3.Cross(Vector3.up, horizontalDirection);
        if (at.y > Constants.BallRadius) motion = Motion.Dropping;
        else motion = Math.Abs(verticalSpeed) <= 0.98f ? Motion.RollingOnGround : Motion.Dropping;
    }
}
