/*
 * Pins numeric rules of the vector, quaternion and Mathf types that calling code can come to rely
 * on: the thresholds for zero length and equality, axis and Euler conventions, rounding, shortest
 * angles and text format. Vector and quaternion results are compared with ==, which tolerates
 * small errors, and single components to a few decimals.
 */
using Platform;

namespace Platform.Core.Tests.Math;

public class VectorRulesTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.000009f, 0f, 0f, 0f)]   // at or below 1e-5 long: normalises to zero
    [InlineData(3f, 4f, 0.6f, 0.8f)]
    [InlineData(-2f, 0f, -1f, 0f)]
    public void Normalise_ShortVectorsBecomeZero(float x, float y, float ex, float ey)
    {
        var n = new Vector2(x, y).normalized;
        Assert.Equal(ex, n.x, 5);
        Assert.Equal(ey, n.y, 5);
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0.000009f, 0f, true)]     // squared distance 8.1e-11 < 1e-10
    [InlineData(0.00002f, 0f, false)]     // squared distance 4e-10
    public void Equality_UsesSquaredDistanceBelow1e10(float dx, float dy, bool equal)
    {
        // The base point is away from the origin, so the rule is shown to act on the difference
        // and not on the size of the vectors.
        var a = new Vector2(10f, -3f);
        var b = new Vector2(10f + dx, -3f + dy);
        Assert.Equal(equal, a == b);
        Assert.Equal(equal, (Vector3)a == (Vector3)b);
    }

    [Fact]
    public void Rotation_FollowsGameEngineAxes()
    {
        // A quarter turn about up takes forward to right; Euler order is z, then x, then y.
        var r = Quaternion.Euler(0f, 90f, 0f) * Vector3.forward;
        Assert.True(r == Vector3.right, r.ToString());
        // LookRotation must turn forward onto the given direction, which ties it to the same axes
        // as the Euler turn above.
        var look = Quaternion.LookRotation(Vector3.right);
        Assert.True(look * Vector3.forward == Vector3.right);
        // Reading the angles back works only if eulerAngles undoes the same turn order that Euler
        // applies.
        var e = Quaternion.Euler(30f, 45f, 10f).eulerAngles;
        Assert.Equal(30f, e.x, 3);
        Assert.Equal(45f, e.y, 3);
        Assert.Equal(10f, e.z, 3);
        var inv = Quaternion.Inverse(Quaternion.Euler(10f, 20f, 30f)) * Quaternion.Euler(10f, 20f, 30f);
        Assert.True(inv == Quaternion.identity);
    }

    /// <summary>
    /// 2.5 and 3.5 go to the even neighbours 2 and 4, so a half is not always rounded up.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    [InlineData(-2.5f, -2f)]
    [InlineData(2.4999f, 2f)]
    public void Round_HalfGoesToEven(float v, float expected) => Assert.Equal(expected, Mathf.Round(v));

    /// <summary>
    /// From 350 to 10 the short way crosses zero, giving 20 and not -340. At exactly half a turn
    /// the result is +180.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    public void DeltaAngle_TakesTheShortWay(float a, float b, float expected) =>
        Assert.Equal(expected, Mathf.DeltaAngle(a, b), 3);

    [Fact]
    public void Formatting_IgnoresTheCurrentCulture()
    {
        // Kept for the finally block, since the culture belongs to the thread and would leak into
        // later tests on it.
        var old = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so formatting by the current culture would give 1,50.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal("(1.50, -2.25)", new Vector2(1.5f, -2.25f).ToString());
            Assert.Equal("(1.00, 2.00, 3.00)", new Vector3(1, 2, 3).ToString());
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = old; }
    }
}
