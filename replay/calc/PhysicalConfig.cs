namespace Pelko;

/// <summary>The ball's physics: gravity, rolling deceleration and how much of its fall a bounce gives back.</summary>
public static class PhysicalConfig
{
    public const float G = -9.8f;
    public const float F = -20f;
    public const float f = 0f;
    /// <summary>Rebound factor: the square root of 0.15.</summary>
    public const float D = 0.38729835f;
}
