/*
 * Checks GeoUtil's angle wrapping, its ray and plane crossing and its test for a point in a
 * circular sector. The wrapping and sector cases sit mostly on or near a border, because which
 * side a border belongs to is part of the contract. Two sector tests also run on threads of their
 * own, to show that an answer depends on the arguments and not on earlier or simultaneous calls.
 */
using Platform;

namespace Platform.Core.Tests.Math;

/// <summary>Angles wrapped into [-180, 180), and where a ray meets a plane (and when it does not).</summary>
public class GeoUtilTests
{
    /// <summary>
    /// The upper end is excluded, so 180 and 540 both become -180. Whole turns drop out: 725 less
    /// 720 is 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(270f, -90f)]
    [InlineData(180f, -180f)]
    [InlineData(-180f, -180f)]
    [InlineData(-190f, 170f)]
    [InlineData(725f, 5f)]
    [InlineData(540f, -180f)]
    [InlineData(190f, -170f)]
    [InlineData(-181f, 179f)]
    public void ClampAngle_WrapsInto_Minus180_180(float angle, float expected) =>
        Assert.Equal(expected, GeoUtil.ClampAngle_minus180_180(angle), 3);

    [Fact]
    public void RayDownwards_MeetsTheGround_WhereTheFormulaSays()
    {
        // The ray falls 24.3 to reach the ground and moves as far along z, so it arrives at z =
        // -18 + 24.3 = 6.3.
        var ray = new Ray(new Vector3(10f, 24.3f, -18f), new Vector3(0f, -1f, 1f));
        Assert.True(GeoUtil.TryRayPlaneCrossPoint(ray, Vector3.up, Vector3.zero, out var p));
        Assert.True(p == new Vector3(10f, 0f, 6.3f), p.ToString());
        Assert.True(p == GeoUtil.RayPlaneCrossPoint(ray, Vector3.up, Vector3.zero));
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]          // level with the ground
    [InlineData(0f, 0.0000001f, 1f)]  // all but level
    [InlineData(0f, 0.5f, 1f)]        // looking up: its line meets the ground behind it
    public void RayThatNeverComesDown_HasNoGroundPoint(float x, float y, float z)
    {
        var ray = new Ray(new Vector3(0f, 24.3f, 0f), new Vector3(x, y, z));
        Assert.False(GeoUtil.TryRayPlaneCrossPoint(ray, Vector3.up, Vector3.zero, out _));
    }
}

public class SectorTests
{
    /// <summary>
    /// The angle is the full opening, half to each side of the axis. At 90 the limit is 45 degrees:
    /// (5, 4) lies at about 38.7 and is inside, (5, 6) at about 50.2 is not. The rim at 10 and the
    /// edge of the half circle at (0, 5) count as outside.
    /// </summary>
    [Theory]
    [InlineData(5f, 4f, 90f, true)]
    [InlineData(5f, 6f, 90f, false)]
    [InlineData(10f, 0f, 90f, false)]
    [InlineData(9.99f, 0f, 90f, true)]
    [InlineData(-1f, 0f, 90f, false)]
    [InlineData(5f, 4f, 60f, false)]
    [InlineData(5f, 2f, 60f, true)]
    [InlineData(0f, 5f, 180f, false)]
    [InlineData(1f, 5f, 180f, true)]
    public void APointInTheSectorOpeningTowardsPlusX_WithRadius10(float x, float y, float angle, bool inside) =>
        Assert.Equal(inside, GeoUtil.CheckIfInSector(new Vector2(x, y), Vector2.zero, new Vector2(1f, 0f), angle, 10f));

    /// <summary>
    /// The third argument is a point on the axis, not a direction: from the apex (2, 3) to (2, 13)
    /// the sector opens along plus y. Read as a direction it would let in (6, 5).
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, true)]
    [InlineData(4f, 5f, true)]
    [InlineData(6f, 5f, false)]
    [InlineData(0f, -5f, false)]
    public void ASectorOpeningAlongAnotherAxis_WorksAlike(float x, float y, bool inside) =>
        Assert.Equal(inside, GeoUtil.CheckIfInSector(new Vector2(x, y) + new Vector2(2f, 3f), new Vector2(2f, 3f), new Vector2(2f, 13f), 90f, 10f));

    [Theory]
    [InlineData(-0.1f)]
    [InlineData(180.5f)]
    public void AnOpeningOutside0To180_IsRefused(float angle)
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => GeoUtil.CheckIfInSector(Vector2.one, Vector2.zero, Vector2.right, angle, 1f));
        // The exact text also requires that the exception carries no parameter name, since .NET
        // would append that to the message.
        Assert.Equal("InAngle out of range.", e.Message);
    }
    [Fact]
    public void SectorTests_OnSeveralThreadsAtOnce_EachWithItsOwnAngles_AnswerAsOnOneThread()
    {
        // Points around the apex, and the answers for each opening angle worked out first on this thread.
        var points = Enumerable.Range(0, 24).Select(i => new Vector2(8f * MathF.Cos(i * 0.26f), 8f * MathF.Sin(i * 0.26f))).ToArray();
        // The points lie 8 from the apex, within the radius of 10, so the opening angle alone
        // decides the answers.
        float[] angles = { 0f, 30f, 60f, 90f, 120f, 179f };
        var expected = angles.Select(a => points.Select(p => GeoUtil.CheckIfInSector(p, Vector2.zero, Vector2.right, a, 10f)).ToArray()).ToArray();
        // One counter per thread, so no two threads write the same element. Mismatches are
        // counted, not asserted, because an exception on a plain thread would end the test
        // process.
        var wrong = new int[4];
        // Holds the four threads until all have arrived, so that their calls overlap.
        var start = new Barrier(4);
        var threads = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            start.SignalAndWait();
            for (int round = 0; round < 4000; round++)
            {
                // Shifting by t makes the threads use different angles in the same round.
                int k = (round + t) % angles.Length;
                int i = round % points.Length;
                if (GeoUtil.CheckIfInSector(points[i], Vector2.zero, Vector2.right, angles[k], 10f) != expected[k][i]) wrong[t]++;
            }
        })).ToArray();
        foreach (var thread in threads) thread.Start();
        // The counters are read only after the joins, when the threads have finished writing.
        foreach (var thread in threads) thread.Join();
        Assert.All(wrong, n => Assert.Equal(0, n));
    }

    [Fact]
    public void ASectorTest_AsTheFirstOnAThread_WithNoOpening_SeesOnlyItsAxis()
    {
        // Both start as the opposite of what is expected, so a call that never ran cannot pass.
        bool onAxis = false, offAxis = true;
        var thread = new Thread(() =>
        {
            // The point lies about 11.3 degrees off the axis: outside an opening of 0, inside the
            // 45 degrees that an opening of 90 allows to each side.
            offAxis = GeoUtil.CheckIfInSector(new Vector2(5f, 1f), Vector2.zero, Vector2.right, 0f, 10f);
            onAxis = GeoUtil.CheckIfInSector(new Vector2(5f, 1f), Vector2.zero, Vector2.right, 90f, 10f);
        });
        thread.Start();
        thread.Join();
        Assert.False(offAxis);
        Assert.True(onAxis);
    }
}
