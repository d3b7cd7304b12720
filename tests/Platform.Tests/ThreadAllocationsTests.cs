using TestSupport;

namespace Platform.Tests;

/// <summary>The reading every allocation check of the suite relies on.</summary>
public class ThreadAllocationsTests
{
    [Fact]
    public void AStretchThatACollectionInterrupted_IsNotTrusted_AndIsDoneAgain()
    {
        var mark = ThreadAllocations.Mark.Now();
        GC.Collect(0);
        Assert.Null(mark.BytesSince());

        int runs = 0;
        long bytes = ThreadAllocations.Measure(() =>
        {
            if (runs++ == 0) GC.Collect(0);
        });
        Assert.True(runs >= 2, $"{runs} runs");
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void WorkThatAllocates_ShowsItsBytes_EvenWhenEveryRunCollects()
    {
        Assert.InRange(ThreadAllocations.Measure(() => GC.KeepAlive(new byte[1000])), 1000, 1100);
        // Every run interrupted: the least reading still holds the array.
        Assert.True(ThreadAllocations.Measure(() =>
        {
            GC.KeepAlive(new byte[1000]);
            GC.Collect(0);
        }, attempts: 3) >= 1000);
    }
}
