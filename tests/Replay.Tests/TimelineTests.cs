/*
 * Covers the timeline containers: SortableList releases items as time passes them, SortObject
 * gives the snapshot in force at a time, BaseProcedural steps and seeks through periods, and Timer
 * turns timeline stamps into the match clock. Item and Line are the smallest concrete types these
 * need. A list's cursor remembers what has been released; Reset or a seek rewinds it, which is why
 * several tests release twice or read Cursor.
 */
namespace Pelko.Tests;

public class TimelineTests
{
    private sealed class Item : Sortable
    {
        public Item(float t) => Time = t;
    }

    private static SortableList<Item> ListOf(params float[] times)
    {
        var list = new SortableList<Item>(1, 10f);
        foreach (float t in times) list.Add(new Item(t));
        return list;
    }

    [Fact]
    public void Release_OnEmptyListOrBeforeFirstItem_GivesNullAndKeepsCursor()
    {
        Assert.Null(ListOf().GetNextUntil(5f));
        SortableList<Item> list = ListOf(1f, 2f);
        Assert.Null(list.GetNextUntil(0.5f));
        // The value -1 means before the first item, and a release that gives nothing leaves it
        // there.
        Assert.Equal(-1, list.Cursor);
    }

    [Fact]
    public void Release_HoldsBackItemsBehindOneNotYetDue_AndReleasesEachOnce()
    {
        // The list keeps the order of adding, so the scan meets 3 before 2. At 2.5 it stops at the
        // 3 and holds back the 2 behind it, although that one is due; at 3 both come out.
        SortableList<Item> list = ListOf(1f, 3f, 2f);
        Assert.Equal(new[] { 1f }, list.GetNextUntil(2.5f)!.Select(i => i.Time));
        Assert.Equal(new[] { 3f, 2f }, list.GetNextUntil(3f)!.Select(i => i.Time));
        Assert.Null(list.GetNextUntil(3f));
        list.Reset();
        Assert.Equal(3, list.GetNextUntil(3f)!.Count);
    }

    [Fact]
    public void Release_ItemAtExactlyTheRequestedTime_IsDue()
    {
        Assert.Single(ListOf(2f).GetNextUntil(2f)!);
        var into = new List<Item>();
        // This overload fills the caller's list and returns the count, here 1 because 2.0001 is
        // not yet due.
        Assert.Equal(1, ListOf(2f, 2.0001f).GetNextUntil(2f, into));
    }

    [Fact]
    public void History_GivesTheLatestSnapshotAtOrBeforeTime()
    {
        var history = new SortObject<string>();
        Assert.Null(history.Get(1f));
        history.Add(0f, "first");
        history.Add(5f, "second");
        // Two snapshots share time 5, and the one added later has to win.
        history.Add(5f, "second, corrected");
        Assert.Equal("first", history.Get(4.99f));
        Assert.Equal("second, corrected", history.Get(5f));
    }

    private sealed class Line : BaseProcedural<Item> { }

    private static Line LineOf(params (int index, float end)[] periods)
    {
        var line = new Line();
        foreach ((int index, float end) in periods) line.AddPeriod(new SortableList<Item>(index, end));
        return line;
    }

    [Fact]
    public void Seek_WithinToleranceOfAPeriodsEnd_SelectsThatPeriod()
    {
        Line line = LineOf((1, 10f), (2, 20f));
        // A time of 10.005 still counts as the end of period 1, while 10.02 is past the tolerance
        // and falls into period 2.
        line.SetTime0(10.005f);
        Assert.Equal(1, line.CurrentPeriod);
        line.SetTime0(10.02f);
        Assert.Equal(2, line.CurrentPeriod);
    }

    [Fact]
    public void Seek_BeyondEveryPeriod_KeepsTheCurrentPeriodAndRewindsIt()
    {
        Line line = LineOf((1, 10f), (2, 20f));
        line.ToNextPeriod();
        line.CurrentSortables!.Add(new Item(1f));
        // Moves the cursor off -1 first, so that finding -1 after the seek proves a rewind.
        line.CurrentSortables.GetNextUntil(5f);
        // The seek returns the requested 115 even though the last period ends at 20.
        Assert.Equal(115f, line.SetTime0(115f));
        Assert.Equal(1, line.CurrentPeriod);
        Assert.Equal(-1, line.CurrentSortables.Cursor);
    }

    [Fact]
    public void SeekBack_RewindsTheTargetPeriodAndEveryLaterOne_SoPlayingOnReleasesThemAgain()
    {
        Line line = LineOf((1, 10f), (2, 20f), (3, 30f));
        // One item in each period, at 1, 11 and 21; the loop below then plays them out, leaving
        // each cursor spent.
        foreach (int i in new[] { 0, 1, 2 }) line.GetPeriod(i).Add(new Item(10f * i + 1f));
        while (line.ToNextPeriod() is { } period) Assert.Single(period.GetNextUntil(30f)!);

        line.SetTime0(5f);
        Assert.Equal(1, line.CurrentPeriod);
        var released = new List<float>();
        // A period with nothing to release gives null, which AddRange would reject. The empty
        // array turns a missing rewind into a shorter list and a readable failure.
        do released.AddRange(line.CurrentSortables!.GetNextUntil(30f)?.Select(item => item.Time) ?? Array.Empty<float>());
        while (line.ToNextPeriod() != null);
        Assert.Equal(new[] { 1f, 11f, 21f }, released);
    }

    [Fact]
    public void NextPeriod_AtTheLastPeriod_GivesNullAndChangesNothing()
    {
        Line line = LineOf((1, 10f));
        Assert.NotNull(line.ToNextPeriod());
        Assert.Null(line.ToNextPeriod());
        Assert.Equal(1, line.CurrentPeriod);
        Assert.Equal(10f, line.CurrentPeriodMaxVlidTime());
    }

    [Fact]
    public void PeriodsBeforeTheCurrent_ExcludeIt_AndAreAllWithoutOne()
    {
        Line line = LineOf((1, 10f), (2, 20f), (3, 30f));
        // No period has been entered yet, so nothing is excluded. After the seek to 15 the current
        // period is 2, and only period 1 comes before it.
        Assert.Equal(3, line.GetSortableList().Count);
        line.SetTime0(15f);
        Assert.Equal(new[] { 1 }, line.GetSortableList().Select(p => p.Index));
    }

    /// <summary>
    /// Before the first setting the clock reads 0. The setting at 16 runs: 16 s later, at rate 1,
    /// it has gained 16 * 0.625 = 10, hence 70. The setting at 40 is stopped, so 500 holds at 90
    /// too.
    /// </summary>
    [Theory]
    [InlineData(15f, 0f)]
    [InlineData(16f, 60f)]
    [InlineData(32f, 70f)]
    [InlineData(40f, 500f)]
    [InlineData(90f, 500f)]
    public void Clock_FollowsTheLastSettingAtOrBeforeTheTime(float stamp, float clock)
    {
        var timer = new Timer();
        timer.AddTime(16f, 60f, true);
        timer.AddTime(40f, 500f, false);
        Assert.Equal(clock, timer.GetTime(stamp, 1f), 3);
    }

    [Fact]
    public void Clock_RunsAtTheMatchRate()
    {
        var timer = new Timer();
        timer.AddTime(0f, 0f, true);
        // 15 timeline seconds per 300 s round: one round of playback advances the clock by one round.
        timer.Update(15f, 15f / 300f);
        // The elapsed time is divided by the rate and scaled by the same 0.625 as in the lookup
        // above: 15 / 0.05 * 0.625 = 187.5.
        Assert.Equal(187.5f, timer.Time, 2);
    }
}


/// <summary>
/// GetATimeCommand keeps its place between calls, so its answer depends on the earlier queries as
/// well as on the time, and the calls below only work in this order.
/// </summary>
public class ForwardClockLookupTests
{
    [Fact]
    public void ForwardLookup_StopsOnTheLastEntryAndHandsOutTheOneBefore()
    {
        var timer = new Timer();
        Assert.Null(timer.GetATimeCommand(0f));
        timer.AddTime(0f, 0f, true);
        timer.AddTime(10f, 2700f, true);
        timer.AddTime(20f, 5400f, false);
        Assert.Equal(0f, timer.GetATimeCommand(5f)!.timeStamp);
        Assert.Equal(10f, timer.GetATimeCommand(15f)!.timeStamp);
        Assert.Equal(10f, timer.GetATimeCommand(25f)!.timeStamp);
        // The same time as the line above gives a different entry: the first query past the end
        // hands out the one at 10, and only the next reaches the one at 20.
        Assert.Equal(20f, timer.GetATimeCommand(25f)!.timeStamp);
    }
}
