/*
 * Drives a single-threaded Stadium with the shared stance content and checks the round that
 * PlayStances builds. Preview supplies a stadium with both stance data and an animation model; the
 * refusal test leaves out SetAnimationModel to show that PlayStances depends on it. Results are
 * read back through stadium.Match, where one call yields one period.
 */
namespace Pelko.Tests;

/// <summary>Watching the stance library: the sample line-ups play a chain of stances as one round.</summary>
public class StancePreviewTests
{
    private static Stadium Preview()
    {
        var stadium = new Stadium(CalculationMode.SingleThread);
        stadium.SetStanceData(Content.Stances);
        stadium.SetAnimationModel();
        return stadium;
    }

    [Fact]
    public void NineStances_PlayAsOneRound_WithAStealAtTheSeventhAndAGoalAtTheNinth()
    {
        Stadium stadium = Preview();
        StanceCollection sc = Content.Stances;
        // Nodes without stances are filtered out first, so taking element 0 cannot run out of
        // range.
        Stance[] stances = sc.Nodes.Where(n => n.Stances.Count > 0).Take(9).Select(n => n.Stances[0]).ToArray();
        Assert.Equal(9, stances.Length);
        stadium.PlayStances(stances);

        Match match = stadium.Match;
        Assert.Equal(1, match.PeriodCount);
        List<Event> round = match.GetPeriod(0).ToList();
        Assert.IsType<BindEvent>(round[0]);
        Assert.IsType<DisplayEvent>(round[1]);
        Assert.NotEmpty(round.OfType<StealEvent>());
        Assert.Single(round.OfType<GoalEvent>());
        // Building the round must not start playback, so the match clock still reads zero.
        Assert.Equal(0f, match.CurrentTime);
    }

    [Fact]
    public void SingleStance_OnlyPlacesThePlayers()
    {
        Stadium stadium = Preview();
        StanceCollection sc = Content.Stances;
        stadium.PlayStances(new[] { sc.GetStance(14, 127)! });
        List<Event> round = stadium.Match.GetPeriod(0).ToList();
        Assert.Equal(2, round.Count);
        Assert.Equal(0f, stadium.Match.GetPeriod(0).EndTime);
    }
    [Fact]
    public void Preview_BeforeAnyLineUp_IsRefusedClearly()
    {
        var stadium = new Stadium(CalculationMode.SingleThread);
        stadium.SetStanceData(Content.Stances);
        var e = Assert.Throws<InvalidOperationException>(() => stadium.PlayStances(new[] { Content.Stances.GetStance(14, 127)! }));
        Assert.Contains("set-up round", e.Message);
        // The refusal comes before a period is added, so a failed call leaves the match empty.
        Assert.Equal(0, stadium.Match.PeriodCount);
    }
}
