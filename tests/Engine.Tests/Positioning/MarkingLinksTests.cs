namespace Engine.Tests.Positioning;

public class MarkingLinksTests
{
    [Fact]
    public void Marking_MovesBetweenOpponents_AndKeepsBothBackLists()
    {
        var t = new PositioningPitch();
        var defender = t.D(21);
        var a = t.A(1);
        var b = t.A(3);
        defender.setMark(a);
        defender.setMark(a); // no second entry
        Assert.Same(a, defender.marking);
        Assert.Equal(new[] { defender }, a.markedBy);
        Assert.True(a.isMarkedBy(defender));
        Assert.True(defender.isOnlyMarkedBy(a));

        t.D(23).setMark(a);
        Assert.False(defender.isOnlyMarkedBy(a));
        defender.setMark(b);
        Assert.Equal(new[] { t.D(23) }, a.markedBy);
        Assert.Equal(new[] { defender }, b.markedBy);
        defender.setMark(null);
        Assert.Null(defender.marking);
        Assert.True(b.isNotMarked());
        Assert.True(a.isNotCovered());

        // The cover label is separate from the marking label.
        defender.setCover(a);
        Assert.Same(a, defender.covering);
        Assert.True(a.isCoveredBy(defender));
        Assert.True(defender.isOnlyCoveredBy(a));
        Assert.Empty(b.markedBy);
        Assert.False(defender.isOnlyLabeledBy(a, "somethingElse"));
    }

    [Fact]
    public void ClosingAndFillingIn_AreOneToOnePairs()
    {
        var t = new PositioningPitch();
        var carrier = t.A(1);
        var first = t.D(21);
        var second = t.D(23);
        first.setClosingDown(carrier);
        Assert.Same(first, carrier.closedBy);
        second.setClosingDown(carrier); // takes over: the first closer is released
        Assert.Same(second, carrier.closedBy);
        Assert.Null(first.closing);
        second.setClosingDown(t.A(3)); // moving on releases the old carrier
        Assert.Null(carrier.closedBy);
        Assert.Same(second, t.A(3).closedBy);
        second.setClosingDown(null);
        Assert.Null(second.closing);
        Assert.Null(t.A(3).closedBy);

        first.setFillingIn(carrier);
        second.setFillingIn(carrier);
        Assert.Same(second, carrier.filledInBy);
        Assert.Null(first.fillingIn);
        second.setFillingIn(null);
        Assert.Null(carrier.filledInBy);
    }

    [Fact]
    public void NearestMarkDistance_LeavesHimselfOut()
    {
        var t = new PositioningPitch();
        var a = t.A(1);
        a.Position = new Vector2(0f, 0f);
        Assert.Equal(float.MaxValue, a.nearestMarkDistanceExcept());
        t.D(21).Position = new Vector2(3f, 4f);
        t.D(23).Position = new Vector2(0f, 8f);
        t.D(21).setMark(a);
        t.D(23).setMark(a);
        Assert.Equal(5f, a.nearestMarkDistanceExcept(), 4);
    }

    [Theory]
    // marker's distance from the point, the point's distance from the own goal (straight out from its centre), expected
    [InlineData(0f, 10f, 1.8f)]     // near the goal: the floor of 1.8 m
    [InlineData(0f, 30f, 2.6f)]     // 30 x 0.06 + 0.8
    [InlineData(0f, 80f, 4.5f)]     // far: the ceiling of 4.5 m
    [InlineData(5f, 30f, 2.6f)]     // within 5 m of his man: nothing added
    [InlineData(10f, 30f, 5.6f)]    // 10 m away: 100 x 0.04 - 1 = 3 more
    [InlineData(20f, 30f, 10.6f)]   // 15 m or more: 8 more
    public void MarkClamp_GoalSideDistance(float markerDistance, float fromGoal, float expected)
    {
        var t = new PositioningPitch();
        var d = t.D(21);
        float s = d.team.getSign();
        var p = new Vector2(0f, (55f - fromGoal) * s);
        d.Position = new Vector2(markerDistance, p.y);
        Assert.Equal(expected, d.markClamp(d, p), 3);
        // The marking direction points from the man to his goal line at 0.54 of his x.
        var q = new Vector2(10f, p.y);
        var n = d.markNorm(d, q);
        var expectedDir = new Vector2(5.4f - 10f, 55f * s - q.y);
        float len = MathF.Sqrt(expectedDir.x * expectedDir.x + expectedDir.y * expectedDir.y);
        Assert.Equal(expectedDir.x / len, n.x, 4);
        Assert.Equal(expectedDir.y / len, n.y, 4);
    }
}
