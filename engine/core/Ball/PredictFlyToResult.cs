using Platform;

namespace Vantor.Engine;

/// <summary>The flight a pass or shot would take, worked out without touching the ball.</summary>
public struct PredictFlyToResult
{
    public float flyStartTime;
    public Vector2 flyStartPosition;
    public Vector2 flyTargetPosition;
    public Vector2 flyDirection;
    public float flyDistance;
    public float flyDeceleration;
    public float flyDuration;
    public float flyStartSpeed;
    public float flyTargetSpeed;
    public FlyType flyType;
}
