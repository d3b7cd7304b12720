namespace Vantor.Engine;

/// <summary>A band of contest values (min exclusive, max inclusive) and the multiplier that sharpens the contest in it.</summary>
public sealed class ValMinMax
{
    public float val;
    public float min;
    public float max;

    public ValMinMax() { }

    public ValMinMax(float min, float max, float val)
    {
        this.val = val;
        this.min = min;
        this.max = max;
    }
}
