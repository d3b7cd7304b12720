using Platform;

namespace Vantor.Engine;

/// <summary>The open-play zone of one role slot in one phase: a centre that follows the ball, the bounds it is clamped to, and the area's size.</summary>
/// <remarks>Ball spot and results are in the side's own frame (own goal at +y, its left at +x).</remarks>
public sealed class AreaData
{
    private readonly ZonePolynomial centerX, centerY, boundXMin, boundXMax, boundYMin, boundYMax;

    public readonly Vector2 size;

    /// <summary>The six functions side by side, for working them all out at once.</summary>
    public readonly ZoneFunctions functions;

    public AreaData(ZonePolynomial centerX, ZonePolynomial centerY, ZonePolynomial xMin, ZonePolynomial xMax,
        ZonePolynomial yMin, ZonePolynomial yMax, Vector2 size)
    {
        this.centerX = centerX;
        this.centerY = centerY;
        boundXMin = xMin;
        boundXMax = xMax;
        boundYMin = yMin;
        boundYMax = yMax;
        this.size = size;
        functions = new ZoneFunctions(centerX, centerY, xMin, xMax, yMin, yMax);
    }

    /// <summary>The zone centre for a ball at (bx, by), before clamping; z is not used.</summary>
    public Vector2 relativeCenter(float bx, float by, float z) => new(centerX.Evaluate(bx, by), centerY.Evaluate(bx, by));

    public float xMin(float bx, float by) => boundXMin.Evaluate(bx, by);
    public float xMax(float bx, float by) => boundXMax.Evaluate(bx, by);
    public float yMin(float bx, float by) => boundYMin.Evaluate(bx, by);
    public float yMax(float bx, float by) => boundYMax.Evaluate(bx, by);

    /// <inheritdoc cref="ZoneFunctions.clampedCenter"/>
    public Vector2 clampedCenter(float bx, float by, float s) => functions.clampedCenter(bx, by, s);
}
