namespace Vantor.Display;

/// <summary>What the ball does at a key point of its path; numbered as the engine's ball output.</summary>
public enum BallFrameType
{
    None = 0,
    Internal = 1,
    Dribble = 2,
    PassGround = 3,
    PassHigh = 4,
    PassBounceOnce = 5,
    ShootPause = 6,
    Shoot = 7,
    Save = 8,
    Out = 9,
}
