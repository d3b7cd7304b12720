using System.Runtime.Intrinsics;
using Platform;

namespace Vantor.Engine;

/// <summary>
/// A zone's six functions with their coefficients side by side, so that one evaluation works them all out at once,
/// each lane with the operations of <see cref="ZonePolynomial.Evaluate"/> in their order: the bounds as
/// (xMin, yMin, xMax, yMax), the centre as (x, y, 0, 0).
/// </summary>
public readonly struct ZoneFunctions
{
    private readonly Vector128<float> boundsKxx, boundsKx, boundsKy, boundsC;
    private readonly Vector128<float> centreKxx, centreKx, centreKy, centreC;

    public ZoneFunctions(ZonePolynomial centerX, ZonePolynomial centerY, ZonePolynomial xMin, ZonePolynomial xMax,
        ZonePolynomial yMin, ZonePolynomial yMax)
    {
        boundsKxx = Vector128.Create(xMin.kxx, yMin.kxx, xMax.kxx, yMax.kxx);
        boundsKx = Vector128.Create(xMin.kx, yMin.kx, xMax.kx, yMax.kx);
        boundsKy = Vector128.Create(xMin.ky, yMin.ky, xMax.ky, yMax.ky);
        boundsC = Vector128.Create(xMin.c, yMin.c, xMax.c, yMax.c);
        centreKxx = Vector128.Create(centerX.kxx, centerY.kxx, 0f, 0f);
        centreKx = Vector128.Create(centerX.kx, centerY.kx, 0f, 0f);
        centreKy = Vector128.Create(centerX.ky, centerY.ky, 0f, 0f);
        centreC = Vector128.Create(centerX.c, centerY.c, 0f, 0f);
    }

    /// <summary>
    /// The zone centre for a ball at (bx, by), clamped into the bounds, with every value taken times s before the
    /// clamp: Math.Clamp(relativeCenter(bx, by, 0).x · s, MathF.Min(xMin(bx, by) · s, xMax(bx, by) · s), MathF.Max(...)),
    /// and likewise y, bit for bit.
    /// </summary>
    public Vector2 clampedCenter(float bx, float by, float s)
    {
        var x = Vector128.Create(bx);
        var y = Vector128.Create(by);
        var bounds = (boundsKxx * x * x + boundsKx * x + boundsKy * y + boundsC) * s;
        var centre = (centreKxx * x * x + centreKx * x + centreKy * y + centreC) * s;
        // (xMax, yMax, xMin, yMin): lanes 0 and 1 of the least and the greatest are those of the first bound against the second.
        var swapped = Vector128.Shuffle(bounds, Vector128.Create(2, 3, 0, 1));
        var lo = Vector128.Min(bounds, swapped);
        var hi = Vector128.Max(bounds, swapped);
        // Math.Clamp: the least below it, the greatest above it, else the value (a NaN one too); its bounds are in order.
        var clamped = Vector128.ConditionalSelect(Vector128.LessThan(centre, lo), lo,
            Vector128.ConditionalSelect(Vector128.GreaterThan(centre, hi), hi, centre));
        return new Vector2(clamped.ToScalar(), clamped.GetElement(1));
    }
}
