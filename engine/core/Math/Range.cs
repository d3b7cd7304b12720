namespace Vantor.Share;

/// <summary>A closed interval of floats, the smaller bound first.</summary>
public struct Range
{
    public float min;
    public float max;

    public Range(float min, float max)
    {
        this.min = min;
        this.max = max;
    }
}
