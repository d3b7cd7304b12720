namespace Vantor.Display;

/// <summary>The display's constants that the presentation reads (the same values as the match host's display constants).</summary>
internal static class DisplayConstants
{
    public const float BallRadius = 0.1f;
    public const float GoalCrossbarHeight = 2.44f;
    public const float GoalPostHalfDistance = 3.8f;
    public const float BallDeltaYAboveHead = 0.2f;
    public const float BallDeltaYBelowHead = 0.4f;
    public const float Gravity = 9.8f;
    public const float ShootGravity = 19.6f;
    public const int BallId = 8000;
}
