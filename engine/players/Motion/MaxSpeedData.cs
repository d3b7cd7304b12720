namespace Vantor.Engine;

/// <summary>The top speed of a receiver who must run at that unsigned angle (0 to π) from his facing.</summary>
public sealed class MaxSpeedData
{
    public float maxSpeed;
    public float minAngle;
    public float maxAngle;

    public MaxSpeedData(float minAngle, float maxAngle, float maxSpeed)
    {
        this.maxSpeed = maxSpeed;
        this.minAngle = minAngle;
        this.maxAngle = maxAngle;
    }
}
