namespace Pelko;

/// <summary>Sizes, speeds and action durations of the replay's footballers and ball.</summary>
public static class EntityConfig
{
    public const float BALL_RADIUS = 0.45f;
    public const float PLAYER_RADIUS = 0.9f;
    /// <summary>Seconds a player needs to turn round by pi.</summary>
    public const float TURN_OVER = 0.5f;
    /// <summary>Turning speed in radians per second.</summary>
    public static readonly float AV = MathF.PI / TURN_OVER;
    public const float BASE_SPEED = 2.5f;
    public const float PLAYER_ACCEL = 7f;
    public const float PLAYER_BACK_ACCEL = 5f;
    /// <summary>How far the ball sits from the player who controls it.</summary>
    public const float CONTROL_DIST = PLAYER_RADIUS - BALL_RADIUS;
    public const float PASS_TIME = 0.5f;
    public const float SHOOT_TIME = 0.5f;
    public const float SAVE_TIME = 0.5f;
}
