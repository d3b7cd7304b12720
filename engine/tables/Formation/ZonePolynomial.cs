namespace Vantor.Engine;

/// <summary>One zone function of the ball spot: c + kx·bx + ky·by + kxx·bx², in single precision.</summary>
public readonly struct ZonePolynomial
{
    public readonly float c;
    public readonly float kx;
    public readonly float ky;
    public readonly float kxx;

    public ZonePolynomial(float c, float kx = 0f, float ky = 0f, float kxx = 0f)
    {
        this.c = c;
        this.kx = kx;
        this.ky = ky;
        this.kxx = kxx;
    }

    public float Evaluate(float bx, float by) => kxx * bx * bx + kx * bx + ky * by + c;
}
