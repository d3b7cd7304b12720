namespace Vantor.Engine;

/// <summary>One pitch zone for break-throughs and the facings (degrees from the attacking direction) an attacker may have there.</summary>
/// <remarks>x and y are in the attacking side's frame, which attacks towards positive y.</remarks>
public sealed class BreakThroughDirectionData
{
    public float yMax;
    public float yMin;
    public float xMax;
    public float xMin;
    public float angleMax;
    public float angleMin;

    public BreakThroughDirectionData(float xMin, float xMax, float yMin, float yMax, float angleMin, float angleMax)
    {
        this.yMax = yMax;
        this.yMin = yMin;
        this.xMax = xMax;
        this.xMin = xMin;
        this.angleMax = angleMax;
        this.angleMin = angleMin;
    }
}
