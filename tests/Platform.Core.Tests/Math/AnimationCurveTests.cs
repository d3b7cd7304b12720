/*
 * Checks AnimationCurve's interpolation between keys, its clamping outside them and its looping.
 */
using Platform;

namespace Platform.Core.Tests.Math;

public class AnimationCurveTests
{
    /// <summary>
    /// With flat tangents the curve is halfway in value at the middle of a segment, hence 5 at 0.5
    /// and 1.5.
    /// </summary>
    [Theory]
    // time, value of a curve through (0, 0), (1, 10) and (2, 0) with flat tangents
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    [InlineData(1.5f, 5f)]
    [InlineData(3f, 0f)]
    public void Evaluate_RunsThroughItsKeys_AndClampsOutside(float time, float value)
    {
        var c = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 10f), new Keyframe(2f, 0f));
        Assert.Equal(value, c.Evaluate(time), 4);
    }

    [Fact]
    public void Linear_IsAStraightLine_AndLoopWrapsRound()
    {
        var c = AnimationCurve.Linear(0f, 0f, 2f, 4f);
        Assert.Equal(1f, c.Evaluate(0.5f), 4);
        c.postWrapMode = WrapMode.Loop;
        // The curve is 2 long, so 2.5 wraps to 0.5, where the slope of 2 gives 1.
        Assert.Equal(1f, c.Evaluate(2.5f), 4);
    }
}
