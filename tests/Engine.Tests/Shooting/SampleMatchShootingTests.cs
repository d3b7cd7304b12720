using Engine.Tests.Host;

namespace Engine.Tests.Shooting;

/// <summary>Over all sample matches shots are struck and counted, and the goals scored are booked to their scorers.</summary>
public class SampleMatchShootingTests
{
    // Report columns of a side.
    private const int Score = 0, Shots = 2, ShotsOnTarget = 3;

    [Fact]
    public void OverTheSamples_ShotsAreStruckAndCounted_AndGoalsAreBookedToTheirScorers()
    {
        int shots = 0, onTarget = 0, goals = 0, booked = 0;
        foreach (var file in SampleMatches.Files())
        {
            var report = SampleMatches.Run(file);
            var s = report.statistics!;
            foreach (var side in new[] { s.atk!, s.def! })
            {
                Assert.True(side[ShotsOnTarget] <= side[Shots], Path.GetFileName(file) + ": more shots on target than shots");
                shots += side[Shots];
                onTarget += side[ShotsOnTarget];
                goals += side[Score];
            }
            booked += s.goal!.Count;
        }
        Assert.True(shots > 0, "no shots");
        Assert.True(onTarget > 0, "no shots on target");
        Assert.True(goals > 0, "no goals");
        // An own goal scores without a scorer's entry; every other goal is booked once.
        Assert.True(booked > 0, "no goal booked to a scorer");
        Assert.True(booked <= goals, "more goals booked than scored");
    }
}
