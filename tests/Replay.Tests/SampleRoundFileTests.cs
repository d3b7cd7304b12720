/*
 * Sends sample match texts through Stadium.SetMatchInfo on a Rig without views and compares the
 * round indexes that the calculator lists in Rendered. One test sends each match whole, the other
 * sends a match piece by piece and expects the same list.
 */
namespace Pelko.Tests;

/// <summary>The checked-in sample matches read and reach the calculator in round order.</summary>
public class SampleRoundFileTests
{
    [Theory]
    [InlineData("samples/replay-full.json", false)]
    [InlineData("samples/replay-shootout.json", true)]
    public void WholeSample_IsCalculatedToItsLastRound(string file, bool asksToJump)
    {
        var rig = new Rig(withViews: false);
        rig.Stadium.SetMatchInfo(File.ReadAllText(Content.PathOf(file)));
        // The list must run 0, 1, 2 and on, without a gap or repeat, whatever its length.
        Assert.Equal(Enumerable.Range(0, rig.Calculator.Rendered.Count), rig.Calculator.Rendered);
        Assert.True(rig.Stadium.MatchCalculationCompleted);
        // A sample that asks to jump is only done once playback has made the jump.
        Assert.Equal(asksToJump, rig.Match.SettingTime);
        Assert.Equal(!asksToJump, rig.Stadium.DataCalculationCompleted);
    }

    [Fact]
    public void SplitSample_InNameOrder_GivesTheSameRoundsAsTheWhole()
    {
        string folder = Content.PathOf("samples/replay-split");
        // GetFiles promises no order, so the pieces are sorted, ordinally to be independent of the
        // culture.
        string[] pieces = Directory.GetFiles(folder).OrderBy(p => Path.GetFileName(p), StringComparer.Ordinal).ToArray();
        var split = new Rig(withViews: false);
        foreach (string piece in pieces) split.Stadium.SetMatchInfo(File.ReadAllText(piece));
        var whole = new Rig(withViews: false);
        whole.Stadium.SetMatchInfo(File.ReadAllText(Content.PathOf("samples/replay-full.json")));
        Assert.Equal(whole.Calculator.Rendered, split.Calculator.Rendered);
        Assert.True(split.Stadium.MatchCalculationCompleted);
    }
}
