/*
 * Checks CVector3 and MathUtil at their edges: tiny divisors, cosines outside the valid range,
 * zero vectors and equality. CVector3 is a mutable reference type, so some tests also establish
 * which calls change the caller's own object.
 */
namespace Pelko.Tests;

public class VectorTests
{
    /// <summary>
    /// A divisor below the threshold is replaced by about 0.001, so 1 becomes roughly 1000 whatever
    /// the divisor's sign, as -0.00001 shows. The divisor -0.001 is ordinary and gives 1 / -0.001 =
    /// -1000.
    /// </summary>
    [Theory]
    [InlineData(0.00005f, 999.99994f)]
    [InlineData(0.0001f, 999.99994f)] // the float nearest 0.0001 lies just below it
    [InlineData(-0.00001f, 999.99994f)]
    [InlineData(-0.001f, -1000f)]
    [InlineData(2f, 0.5f)]
    public void Division_ByANearZeroDivisor_IsReplaced(float divisor, float factor)
    {
        CVector3 v = new CVector3(1f, -2f, 0.5f) / divisor;
        Assert.Equal(factor, v.X, 3);
        Assert.Equal(-2f * factor, v.Y, 2);
    }

    [Theory]
    [InlineData(1.5f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(-2f, MathF.PI)]
    [InlineData(0f, MathF.PI / 2f)]
    public void Acos_ClampsRoundedCosines(float cos, float angle) => Assert.Equal(angle, MathUtil.Acos(cos), 5);

    [Fact]
    public void Rotate_QuarterTurn_GoesCounterClockwiseAndKeepsHeight()
    {
        CVector3 r = new CVector3(1f, 0f, 5f).Rotate(MathF.PI / 2f);
        Assert.Equal(0f, r.X, 5);
        Assert.Equal(1f, r.Y, 5);
        Assert.Equal(5f, r.Z);
        Assert.Equal(-1f, new CVector3(0f, 1f, 0f).RotateByDegree(90f).X, 5);
    }

    [Fact]
    public void Normalize_ZeroStaysZero_AndChangesInPlace()
    {
        var zero = new CVector3();
        // Normalize returns the same instance, and a zero length must not turn the components into
        // NaN.
        Assert.Same(zero, zero.Normalize());
        Assert.Equal(0f, zero.X);
        var v = new CVector3(3f, 4f, 0f);
        v.Normalize();
        Assert.Equal(0.6f, v.X, 6);
        Assert.Equal(1f, v.VectorMag(), 6);
    }

    [Fact]
    public void Equality_IsIdentity_AndTextIsInvariant()
    {
        var a = new CVector3(1.5f, 2f, 0f);
        // A clone with equal components is still unequal, so vectors cannot be matched by value
        // with Equals.
        Assert.False(a.Equals(a.Clone()));
        Assert.True(a.Equals(a));
        using (new CommaCulture()) Assert.Equal("X:1.5,Y:2,Z:0", a.ToString());
    }

    [Fact]
    public void PointDistanceFrom_NormalisesTheCallersDirection()
    {
        var direction = new CVector3(0f, 10f, 0f);
        // The direction has length 10 but counts as a unit vector, giving Y = 1 + 2 = 3 instead of
        // 21. The caller's vector is left at length 1, so pass a clone where its length still
        // matters.
        CVector3 p = MathUtil.PointDistanceFrom(new CVector3(1f, 1f, 0f), direction, 2f);
        Assert.Equal(3f, p.Y, 5);
        Assert.Equal(1f, direction.Y, 5);
        // The line runs along X, so the point is 2 away: the sign is dropped and its height of 9
        // plays no part.
        Assert.Equal(2f, MathUtil.PointDistanceFromLine(new CVector3(), new CVector3(1f, 0f, 0f), new CVector3(7f, -2f, 9f)), 5);
    }

    [Fact]
    public void Constants_MatchTheEnginesTables()
    {
        Assert.Equal(6.2831855f, EntityConfig.AV);
        Assert.Equal(0.45f, EntityConfig.CONTROL_DIST, 6);
        Assert.Equal(37.5f, FieldConfig.GOAL.Y);
    }
}
