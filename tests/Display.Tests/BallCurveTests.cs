namespace Display.Tests;

public sealed class BallCurveTests
{
    [Fact]
    public void BounceTime_OfAClimbingPass_NeverLowersItsUpperBound() => Assert.Equal(0.9f, ActionLayerUtils.CalculateBounceTime(0.5f, 1.0f, 1.0f), 6);

    [Fact]
    public void BounceTime_OfAGroundToGroundPass_AndItsOffset()
    {
        float b = ActionLayerUtils.CalculateBounceTime(0.1f, 0.1f, 1.0f);
        Assert.Equal(0.584375f, b, 6);
        Assert.Equal(0.661f, ActionLayerUtils.CalculateBounceOffset(1.0f, b), 3);
    }

    [Theory]
    [InlineData(0.5f, 12f)]
    [InlineData(3f, 18.5f)]
    [InlineData(9f, 25f)]
    public void DribbleSpin_RisesWithThePush(float d, float degrees) => Assert.Equal(degrees, ActionLayerUtils.CalInterDribbleRotateAngle(d), 4);

    [Theory]
    [InlineData(1f, 0.45f)]
    [InlineData(3.5f, 0.275f)]
    [InlineData(6f, 0.1f)]
    [InlineData(0.2f, 0.45f)]
    public void DribbleSlowing_FallsWithThePush(float d, float ratio) => Assert.Equal(ratio, ActionLayerUtils.CalInterDribbleAcceleration(d), 4);

    [Theory]
    [InlineData(0.1f, 0.1005f, true)]   // within the 0.001 tolerance: a ground shot
    [InlineData(0.1f, 0.102f, false)]
    public void ShotVerticalSpeed_IsZeroOnlyForGroundShots(float from, float to, bool zero)
    {
        float w = ActionLayerUtils.CalculateShootInitialVerticalSpeed(from, to, 0.8f);
        if (zero) Assert.Equal(0f, w);
        else Assert.True(w > 0f);
    }

    [Fact]
    public void InitialVerticalSpeed_MakesTheProjectileArriveAtItsHeight()
    {
        float w0 = ActionLayerUtils.CalculateInitialVerticalSpeed(0.1f, 1.5f, 0.8f, 19.6f);
        Assert.Equal(10.48f, w0, 1);
        Assert.Equal(1.5f, BallEaseType.easeVariablyRetardedVerticalUpwardProjectile(0.1f, w0, 1f, 0.8f, 19.6f), 3);
    }

    [Theory]
    [InlineData(-0.65f)]
    [InlineData(-0.2f)]
    [InlineData(-2f)]
    public void WindDrag_StartsAndEndsExactly_AndIsAheadAtHalfTime(float k)
    {
        Assert.Equal(3f, BallEaseType.easeWindDragMove(3f, 13f, 0f, 1.5f, k), 5);
        Assert.Equal(13f, BallEaseType.easeWindDragMove(3f, 13f, 1f, 1.5f, k), 4);
        Assert.True(BallEaseType.easeWindDragMove(3f, 13f, 0.5f, 1.5f, k) > 8f);
    }

    [Fact]
    public void Projectile_NeverGoesBelowTheBallsRadius() =>
        Assert.Equal(0.1f, BallEaseType.easeVariablyRetardedVerticalUpwardProjectile(0.3f, -5f, 1f, 2f, 9.8f));

    [Theory]
    [InlineData(1f, 2f, 1f, 2f)]
    [InlineData(1f, 1.2f, 0.5f, 1.6f)]
    [InlineData(0.1f, 0.1f, 1f, 0.1f)]
    public void LobCurve(float start, float end, float v, float expected) => Assert.Equal(expected, BallEaseType.easeYCurve_Drop(start, end, v), 4);

    [Theory]
    [InlineData(0.5f, 20f, 0.2f)]
    [InlineData(0.4f, 30f, 0.9f)]
    public void GroundPassHops_NeverOnShortPasses(float duration, float distance, float percent) =>
        Assert.Equal(0f, BallEaseType.easeUniformlyHeight(percent, duration, distance));

    [Theory]
    // A long pass hops at 0.25 s (first hop) and at 0.65 s (second), lands at 0.5 s and 0.8 s.
    [InlineData(0.25f, 0.30625f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.65f, 0.11025f)]
    [InlineData(0.9f, 0f)]
    public void GroundPassHops_OnALongPass(float t, float height) =>
        Assert.Equal(height, BallEaseType.easeUniformlyHeight(t / 2f, 2f, 20f), 3);

    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(0.5f, 0.1f)]
    [InlineData(1f, 0.3f)]
    public void DribbleDrop_MeetsTheGroundHalfWay(float v, float expected) =>
        Assert.Equal(expected, BallEaseType.easeDropBounceOnce_Small(0.5f, 0.3f, v), 4);

    [Fact]
    public void DribblePush_ArrivesAtItsEndWithTheSlowerSpeed()
    {
        Assert.Equal(10f, BallEaseType.easeUniformlyRetardedMotionForDribble(0f, 10f, 1f, 0.3f), 4);
        float early = BallEaseType.easeUniformlyRetardedMotionForDribble(0f, 10f, 0.1f, 0.3f);
        float late = 10f - BallEaseType.easeUniformlyRetardedMotionForDribble(0f, 10f, 0.9f, 0.3f);
        Assert.True(early > late * 2f);
    }

    [Fact]
    public void BezierPoint_OfABendingPass_LiesBesideTheChord()
    {
        var start = new Vector3(0, 0.1f, 0);
        var end = new Vector3(0, 0.1f, 20);
        var side = Vector3.Cross(Vector3.up, end - start);
        ActionLayerUtils.CalculateBezierPoint(start, end, side, true, out var pIn, out var e);
        ActionLayerUtils.CalculateBezierPoint(start, end, side, false, out var pOut, out _);
        Assert.Equal(new Vector3(0, 0, 20), e);
        Assert.Equal(new Vector3(-4, 0, 12), pIn);
        Assert.Equal(new Vector3(4, 0, 12), pOut);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    public void FlightsOfNoDuration_ArriveAtOnce_WithoutInfiniteValues(float duration)
    {
        float[] values =
        {
            BallEaseType.easeVariablyRetardedMotion(1f, 5f, 0.5f, duration),
            BallEaseType.easeWindDragMove(1f, 5f, 0.5f, 0f, -0.65f),
            BallEaseType.easeBezierCurveWithWindDrag(1f, 2f, 5f, 1f, 0f),
            ActionLayerUtils.CalculateInitialVerticalSpeed(0.1f, 1f, duration, 9.8f),
            BallEaseType.easeVariablyRetardedVerticalUpwardProjectile(0.5f, ActionLayerUtils.CalculateInitialVerticalSpeed(0.5f, 1f, duration, 9.8f), 1f, duration, 9.8f),
            BallEaseType.easeWindDragMoveBounceOnce(1f, 5f, 0.7f, 0f, 0.6f, 0.5f),
        };
        foreach (var v in values) Assert.True(float.IsFinite(v), $"{v}");
        Assert.Equal(5f, values[0]);
        Assert.Equal(5f, values[2], 4);
    }
}
