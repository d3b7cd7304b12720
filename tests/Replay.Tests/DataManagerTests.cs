/*
 * Checks how pieces of match data become calculated rounds and when the two completion flags turn.
 * Text goes in through Stadium.SetMatchInfo, and the rig's recording calculator notes in Rendered
 * which rounds were worked out and in what order. MatchCalculationCompleted follows the round
 * marked as last, while DataCalculationCompleted also waits for a jump in time that the data asked
 * for. Failures are tested at both stages, reading the text and calculating a round, because they
 * leave different state behind.
 */
namespace Pelko.Tests;

public class DataManagerTests
{
    /// <summary>
    /// Index 0 becomes the set-up round, and round 8 is the one written as the end of the match, so
    /// a piece without 8 cannot complete it.
    /// </summary>
    private static string Piece(params int[] rounds) =>
        Rounds.Text(rounds.Select(r => r == 0 ? Rounds.SetUpObject() : Rounds.PlayObject(r, r == 8)).ToArray());

    [Fact]
    public void RoundsArrivingOutOfOrder_AreCalculatedInIndexOrder()
    {
        var rig = new Rig();
        rig.Stadium.SetMatchInfo(Piece(0, 1, 2, 3));
        Assert.Equal(new[] { 0, 1, 2, 3 }, rig.Calculator.Rendered);
        Assert.True(rig.Stadium.DataCalculationCompleted);

        // Rounds 6 to 8 are held back while 4 and 5 are missing, and the repeated set-up round is
        // not calculated again. Although round 8 has arrived, the match does not count as
        // complete.
        rig.Stadium.SetMatchInfo(Piece(0, 6, 7, 8));
        Assert.Equal(new[] { 0, 1, 2, 3 }, rig.Calculator.Rendered);
        Assert.False(rig.Stadium.MatchCalculationCompleted);

        // The gap is closed in reverse order, yet 4 is calculated before 5, and the waiting rounds
        // follow in the same call.
        rig.Stadium.SetMatchInfo(Piece(5, 4));
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 }, rig.Calculator.Rendered);
        Assert.True(rig.Stadium.MatchCalculationCompleted);
    }

    [Fact]
    public void NewRoundsAfterTheLast_ClearTheMatchFlagAgain()
    {
        var rig = new Rig();
        rig.Stadium.SetMatchInfo(Rounds.Text(Rounds.SetUpObject(), Rounds.PlayObject(1, last: true)));
        Assert.True(rig.Stadium.MatchCalculationCompleted);
        rig.Stadium.SetMatchInfo(Rounds.Text(Rounds.PlayObject(2)));
        Assert.False(rig.Stadium.MatchCalculationCompleted);
    }

    [Fact]
    public void RepeatedSetUpOnly_KeepsTheMatchFlag_AndJumpsWhenAsked()
    {
        var rig = new Rig();
        rig.Stadium.SetMatchInfo(Rounds.Text(Rounds.SetUpObject(), Rounds.PlayObject(1, last: true)));
        // A ct of -1 asks for no jump, so both flags stay set.
        rig.Stadium.SetMatchInfo(Rounds.Text(Rounds.SetUpObject(ct: -1f)));
        Assert.True(rig.Stadium.MatchCalculationCompleted);
        Assert.True(rig.Stadium.DataCalculationCompleted);

        // A ct of 0 does ask for a jump, to the very start. The data flag drops until the match is
        // started and stepped, since the step is what carries the jump out.
        rig.Stadium.SetMatchInfo(Rounds.Text(Rounds.SetUpObject(ct: 0f)));
        Assert.True(rig.Stadium.MatchCalculationCompleted);
        Assert.False(rig.Stadium.DataCalculationCompleted);
        rig.Stadium.Start();
        rig.Stadium.Step(1f / 60f);
        Assert.True(rig.Stadium.DataCalculationCompleted);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AJumpRequestedByTheData_AndOvertakenByASkip_IsDone_SoTheDataFlagTurnsTrue(bool started)
    {
        var rig = new Rig();
        // The set-up asks for a jump to 5, which keeps the data flag clear although the last round
        // is already there.
        rig.Stadium.SetMatchInfo(Rounds.Text(Rounds.SetUpObject(ct: 5f), Rounds.PlayObject(1), Rounds.PlayObject(2, last: true)));
        Assert.False(rig.Stadium.DataCalculationCompleted);
        // Paused, or skipped before the first step: the skip's jump is the last one asked for.
        if (started) rig.Stadium.Start();
        rig.Stadium.Skip();
        // The skip settles the pending jump at once, whether or not the match was started; the
        // step afterwards must not revive the older request.
        Assert.False(rig.Match.SettingTime);
        Assert.True(rig.Stadium.DataCalculationCompleted);
        rig.Stadium.Step(1f / 60f);
        Assert.True(rig.Stadium.DataCalculationCompleted);
    }

    [Fact]
    public void UnreadableText_KeepsNothing_ReportsTheError_AndLeavesTheDataFlagClear()
    {
        var rig = new Rig();
        rig.Stadium.SetMatchInfo(Piece(0, 1));
        // Only the second element is broken, and the message counts elements from 0. The stored
        // count stays at 2, so the good element before it was not kept either.
        string bad = Rounds.Text(Rounds.PlayObject(2), Rounds.PlayObject(3).Replace("\"ts\"", "\"tz\""));
        var e = Assert.Throws<RoundDataException>(() => rig.Stadium.SetMatchInfo(bad));
        Assert.Contains("round element 1 (ri 3): key \"ts\" is missing", e.Message);
        Assert.False(rig.Stadium.DataCalculationCompleted);
        Assert.Equal(2, rig.Match.DataManager.RoundDataCount());

        // The mended text is taken whole: round 2 was not swallowed by the failed attempt.
        rig.Stadium.SetMatchInfo(Piece(2, 3));
        Assert.Equal(new[] { 0, 1, 2, 3 }, rig.Calculator.Rendered);
        Assert.True(rig.Stadium.DataCalculationCompleted);
    }

    [Fact]
    public void RoundThatCannotBeCalculated_IsReported_AndNoLaterRoundSlipsPastIt()
    {
        var rig = new Rig();
        rig.Stadium.SetMatchInfo(Piece(0, 1));
        // The calculator is told to fail at round 2, after rounds 0 and 1 have succeeded.
        rig.Calculator.FailAt = 2;
        var e = Assert.Throws<RoundCalculationException>(() => rig.Stadium.SetMatchInfo(Piece(2, 3)));
        Assert.Equal(2, e.RoundIndex);
        Assert.Contains("round 2 could not be calculated: no stance fits the round", e.Message);
        Assert.False(rig.Stadium.DataCalculationCompleted);
        Assert.False(rig.Stadium.MatchCalculationCompleted);

        // Even with the cause removed, the next data is refused with round 2 named again. The
        // first exception stays in Failure and nothing more is calculated, so rounds 4 and 5
        // cannot follow a hole.
        rig.Calculator.FailAt = -1;
        var again = Assert.Throws<RoundCalculationException>(() => rig.Stadium.SetMatchInfo(Piece(4, 5)));
        Assert.Equal(2, again.RoundIndex);
        Assert.Equal(new[] { 0, 1 }, rig.Calculator.Rendered);
        Assert.Same(e, rig.Match.DataManager.Failure);
    }

    /// <summary>
    /// A null push leaves the count at 0, and pulling from an empty store gives null instead of
    /// throwing.
    /// </summary>
    [Fact]
    public void NullRecord_IsNeverPushed()
    {
        var rig = new Rig();
        rig.Match.DataManager.PushRoundData(null);
        Assert.Equal(0, rig.Match.DataManager.RoundDataCount());
        Assert.Null(rig.Match.DataManager.PullRoundData());
    }

    /// <summary>
    /// The mode is refused in the constructor, so no half-built stadium exists that could accept
    /// data.
    /// </summary>
    [Fact]
    public void TwoThreadMode_IsNotOffered()
    {
        var e = Assert.Throws<NotSupportedException>(() => new Stadium(CalculationMode.MultiThread, m => new RecordingCalculator(m)));
        Assert.Contains("two-thread", e.Message);
    }
}
