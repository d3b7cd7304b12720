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

    /// <summary>
    /// Asked again for the man he marks already, or the pair he closes or fills in with, a defender keeps the links as
    /// they are: over drawn sequences of marking, closing and filling in, every link and every man's markers (as a set:
    /// no reader asks their order) are those of taking each link off and putting it on again.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void LinksAskedAgain_AreThoseOfTakingThemOffAndOn(int seed)
    {
        var t = new PositioningPitch();
        var defenders = new[] { t.D(21), t.D(23), t.D(13) };
        var men = new[] { t.A(1), t.A(3), t.A(10) };
        // The links as putting them on again from scratch makes them.
        var marking = new Dictionary<Player, Player?>();
        var markers = men.ToDictionary(m => m, _ => new List<Player>());
        var closing = new Dictionary<Player, Player?>();
        var closedBy = men.ToDictionary(m => m, _ => (Player?)null);
        var filling = new Dictionary<Player, Player?>();
        var filledBy = men.ToDictionary(m => m, _ => (Player?)null);
        var r = new System.Random(seed);
        int again = 0;
        for (int step = 0; step < 3000; step++)
        {
            var d = defenders[r.Next(defenders.Length)];
            // Mostly the man he has already, as a defender's every tick asks.
            int pick = r.Next(men.Length + 2);
            switch (r.Next(3))
            {
                case 0:
                {
                    var man = pick < men.Length ? men[pick] : marking.GetValueOrDefault(d);
                    if (man != null && man == marking.GetValueOrDefault(d)) again++;
                    if (marking.GetValueOrDefault(d) is { } old) markers[old].Remove(d);
                    marking[d] = man;
                    if (man != null && !markers[man].Contains(d)) markers[man].Add(d);
                    d.setMark(man);
                    break;
                }
                case 1:
                {
                    var man = pick < men.Length ? men[pick] : pick == men.Length ? closing.GetValueOrDefault(d) : null;
                    if (closing.GetValueOrDefault(d) is { } old) closedBy[old] = null;
                    if (man != null && closedBy[man] is { } other) closing[other] = null;
                    closing[d] = man;
                    if (man != null) closedBy[man] = d;
                    d.setClosingDown(man);
                    break;
                }
                default:
                {
                    var man = pick < men.Length ? men[pick] : pick == men.Length ? filling.GetValueOrDefault(d) : null;
                    if (filling.GetValueOrDefault(d) is { } old) filledBy[old] = null;
                    if (man != null && filledBy[man] is { } other) filling[other] = null;
                    filling[d] = man;
                    if (man != null) filledBy[man] = d;
                    d.setFillingIn(man);
                    break;
                }
            }
            foreach (var p in defenders)
            {
                Assert.Same(marking.GetValueOrDefault(p), p.marking);
                Assert.Same(closing.GetValueOrDefault(p), p.closing);
                Assert.Same(filling.GetValueOrDefault(p), p.fillingIn);
            }
            foreach (var m in men)
            {
                Assert.Equal(markers[m].OrderBy(p => p.role), m.markedBy.OrderBy(p => p.role));
                Assert.Same(closedBy[m], m.closedBy);
                Assert.Same(filledBy[m], m.filledInBy);
            }
        }
        Assert.True(again > 300, $"only {again} markings of the man marked already");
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
