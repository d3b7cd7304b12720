namespace Display.Tests;

public sealed class ActionUtilsTests
{
    [Theory]
    [InlineData(0.25f, 0.5f, 0.5f)]   // 0.5 rounds to 0, below the step
    [InlineData(1.25f, 0.5f, 1.0f)]   // 2.5 rounds to the even 2
    [InlineData(1.8f, 0.5f, 2.0f)]
    [InlineData(0.04f, 0.1f, 0.1f)]
    [InlineData(1.36f, 0.1f, 1.4f)]
    public void RoundWithMinStep_RoundsToEvenAndNeverBelowTheStep(float n, float step, float expected) =>
        Assert.Equal(expected, ActionUtils.RoundWithMinStep(n, step), 5);

    [Theory]
    [InlineData(0f, 0.05f, 0f, 0.1f)]      // off the ground by the ball's radius
    [InlineData(3.75f, 2.0f, 3.7f, 2.0f)]  // in from the post
    [InlineData(-3.75f, 2.4f, -3.7f, 2.34f)]
    [InlineData(3.9f, 1.0f, 3.9f, 1.0f)]   // wide: unchanged
    [InlineData(1f, 2.6f, 1f, 2.6f)]       // high: unchanged
    public void AdjustGoalEndPosition_PullsGoalsIntoTheMouth(float x, float y, float ex, float ey)
    {
        var r = ActionUtils.AdjustGoalEndPosition(new Vector3(x, y, -55f));
        Assert.Equal(ex, r.x, 4);
        Assert.Equal(ey, r.y, 4);
        Assert.Equal(-55f, r.z);
    }

    [Theory]
    [InlineData(2.4400005f, false)]
    [InlineData(2.4401f, true)]
    [InlineData(2.44f, false)]
    public void IsShootHigh_HasAMillionthOfTolerance(float h, bool high) => Assert.Equal(high, ActionUtils.IsShootHigh(h));

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 90f)]      // to the right
    [InlineData(-1f, 0f, -90f)]    // to the left
    [InlineData(0f, -1f, 180f)]    // straight behind: no side, +180
    [InlineData(0.01f, -1f, 179.4f)]
    [InlineData(-0.01f, -1f, -179.4f)]
    public void RotationAngle_IsSignedByTheSideOfTheTurn(float x, float z, float expected) =>
        Assert.Equal(expected, ActionUtils.CalculateRotationAngle(Vector3.forward, new Vector3(x, 0, z)), 1);
}
