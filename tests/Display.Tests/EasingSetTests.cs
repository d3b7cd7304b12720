/*
 * Checks the easing functions of BallEaseType against fixed numbers. The first theory takes each
 * row of Set, calls the row's delegate at 0, 0.5 and 1, and compares the result with the expected
 * share scaled onto the range from Start to End. clerp and punch mean something else by their
 * arguments, so each has its own theory and rows. The tests keep no state, so rows can be added or
 * run in any order.
 */
namespace Display.Tests;

/// <summary>The standard easing set beside the ball's curves: each at the start, halfway and the end of its ease, as a
/// share of the change from start to end.</summary>
public sealed class EasingSetTests
{
    /// <summary>
    /// A start other than 0 and a change of 4 rather than 1 expose an ease that forgets to add the
    /// start or to scale by the change: a share of 0.25 must give 2 + 4 · 0.25 = 3.
    /// </summary>
    private const float Start = 2f, End = 6f;

    /// <summary>
    /// The last three columns are shares of the change, not values. An in-ease and its out-ease
    /// mirror each other, so their halfway shares add up to 1 (0.125 and 0.875 for the cubics).
    /// Back, elastic and spring may leave the range 0 to 1.
    /// </summary>
    public static TheoryData<string, Func<float, float, float, float>, float, float, float> Set => new()
    {
        { "easeInQuad", BallEaseType.easeInQuad, 0f, 0.25f, 1f },
        { "easeOutQuad", BallEaseType.easeOutQuad, 0f, 0.75f, 1f },
        { "easeInOutQuad", BallEaseType.easeInOutQuad, 0f, 0.5f, 1f },
        { "easeInCubic", BallEaseType.easeInCubic, 0f, 0.125f, 1f },
        { "easeOutCubic", BallEaseType.easeOutCubic, 0f, 0.875f, 1f },
        { "easeInOutCubic", BallEaseType.easeInOutCubic, 0f, 0.5f, 1f },
        { "easeInQuart", BallEaseType.easeInQuart, 0f, 0.0625f, 1f },
        { "easeOutQuart", BallEaseType.easeOutQuart, 0f, 0.9375f, 1f },
        { "easeInOutQuart", BallEaseType.easeInOutQuart, 0f, 0.5f, 1f },
        { "easeInQuint", BallEaseType.easeInQuint, 0f, 0.03125f, 1f },
        { "easeOutQuint", BallEaseType.easeOutQuint, 0f, 0.96875f, 1f },
        { "easeInOutQuint", BallEaseType.easeInOutQuint, 0f, 0.5f, 1f },
        { "easeInSine", BallEaseType.easeInSine, 0f, 0.29289f, 1f },
        { "easeOutSine", BallEaseType.easeOutSine, 0f, 0.70711f, 1f },
        { "easeInOutSine", BallEaseType.easeInOutSine, 0f, 0.5f, 1f },
        // Powers of two without a special case: a hair off at their far ends.
        { "easeInExpo", BallEaseType.easeInExpo, 1f / 1024f, 0.03125f, 1f },
        { "easeOutExpo", BallEaseType.easeOutExpo, 0f, 0.96875f, 1f - 1f / 1024f },
        { "easeInOutExpo", BallEaseType.easeInOutExpo, 1f / 2048f, 0.5f, 1f - 1f / 2048f },
        { "easeInCirc", BallEaseType.easeInCirc, 0f, 0.13397f, 1f },
        { "easeOutCirc", BallEaseType.easeOutCirc, 0f, 0.86603f, 1f },
        { "easeInOutCirc", BallEaseType.easeInOutCirc, 0f, 0.5f, 1f },
        { "easeInBounce", BallEaseType.easeInBounce, 0f, 0.234375f, 1f },
        { "easeOutBounce", BallEaseType.easeOutBounce, 0f, 0.765625f, 1f },
        { "easeInOutBounce", BallEaseType.easeInOutBounce, 0f, 0.5f, 1f },
        { "easeInBack", BallEaseType.easeInBack, 0f, -0.0876975f, 1f },
        { "easeOutBack", BallEaseType.easeOutBack, 0f, 1.0876975f, 1f },
        { "easeInOutBack", BallEaseType.easeInOutBack, 0f, 0.5f, 1f },
        { "easeInElastic", BallEaseType.easeInElastic, 0f, -0.015625f, 1f },
        { "easeOutElastic", BallEaseType.easeOutElastic, 0f, 1.015625f, 1f },
        { "easeInOutElastic", BallEaseType.easeInOutElastic, 0f, 0.5f, 1f },
        { "easeOutInCirc", BallEaseType.easeOutInCirc, 0f, 0.5f, 1f },
        { "spring", BallEaseType.spring, 0f, 1.05102f, 1f },
        { "linear", BallEaseType.linear, 0f, 0.5f, 1f },
    };

    [Theory]
    [MemberData(nameof(Set))]
    public void AnEase_RunsFromItsStartToItsEnd_WithItsShapeHalfway(string name, Func<float, float, float, float> ease, float at0, float atHalf, float at1)
    {
        // The tolerance is on the value, so it is 5e-5 as a share. That admits the table's
        // five-decimal rounding but still tells easeInExpo's start, 4/1024 = 0.0039 above Start,
        // from an exact one.
        Assert.True(Math.Abs(Start + (End - Start) * at0 - ease(Start, End, 0f)) < 2e-4f, $"{name}(0) = {ease(Start, End, 0f)}");
        Assert.True(Math.Abs(Start + (End - Start) * atHalf - ease(Start, End, 0.5f)) < 2e-4f, $"{name}(0.5) = {ease(Start, End, 0.5f)}");
        Assert.True(Math.Abs(Start + (End - Start) * at1 - ease(Start, End, 1f)) < 2e-4f, $"{name}(1) = {ease(Start, End, 1f)}");
    }

    /// <summary>
    /// The result is not wrapped back into one turn: from 350 to 10 is +20 the short way, so
    /// halfway is 360, not 0.
    /// </summary>
    [Theory]
    // from, to, share: the angle, the short way round the circle
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(90f, 180f, 0.5f, 135f)]
    [InlineData(0f, 180f, 1f, 180f)]
    public void Clerp_TurnsTheShortWayRound(float from, float to, float share, float expected) =>
        Assert.Equal(expected, BallEaseType.clerp(from, to, share), 3);

    /// <summary>
    /// The share is multiplied by the amplitude of 2 passed to punch, so 0.25 expects -0.306. Both
    /// ends must come back to zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -0.02706f)]
    [InlineData(0.25f, -0.15309f)]
    public void Punch_SwingsAndDiesAway(float value, float share) => Assert.Equal(share * 2f, BallEaseType.punch(2f, value), 3);
}
