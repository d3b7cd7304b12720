/*
 * Runs whole matches from round texts through HeadlessRun, without playback, and checks the
 * results it collects. The score is worked out a second time straight from the JSON, and the other
 * tests compare runs with each other: whole against split, repeated, reseeded, cut short or fed
 * the same piece twice. The last test takes the calculator of a finished run and drives one of its
 * stages directly.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Pelko.Tests;

/// <summary>The sample matches worked out headless: their scores, repeatability, the seed's reach, and the three
/// results the headless host hands out.</summary>
public class HeadlessMatchTests
{
    /// <summary>Goals by side as the round file decides them (open play and set pieces, not the shoot-out).</summary>
    private static (int home, int away) ScoreOfRounds(params string[] files)
    {
        int home = 0, away = 0;
        foreach (string file in files)
        {
            foreach (JsonNode? round in (JsonArray)JsonNode.Parse(Content.Text(file))!)
            {
                // The index test must come first: a set-up round, as Rounds.SetUpObject builds it,
                // has no rt or fw at its top level, and casting a missing node throws. A round
                // with rt 0, fw 2 and t 1 adds a home goal.
                if ((int)round!["ri"]! == 0 || (int)round["rt"]! == 3 || (int)round["fw"]! != 2) continue;
                if ((int)round["t"]! == 1) home++;
                else away++;
            }
        }
        return (home, away);
    }

    [Theory]
    [MemberData(nameof(Content.Samples), MemberType = typeof(Content))]
    public void Sample_CalculatesToTheEnd_WithTheScoreOfItsRounds(string[] files)
    {
        HeadlessRun run = HeadlessRun.Of(files.Select(Content.Text).ToArray());
        Assert.True(run.Stadium.MatchCalculationCompleted);
        // The score is confirmed twice, against the round files here and against the goal events
        // below, so a goal that is counted but not told would show.
        Assert.Equal(ScoreOfRounds(files), run.Score);
        Assert.StartsWith("[{", run.Events);
        Assert.StartsWith("{\"home\":[", run.Statistics);
        // The last two formation entries must be one per side, team 1 before team 2.
        Assert.Equal(new[] { (36, 1), (36, 2) }, run.Formations.TakeLast(2).Select(f => (f.type, f.team)));
        List<GoalEvent> goals = run.AllEvents().OfType<GoalEvent>().ToList();
        Assert.Equal(run.Score, (goals.Count(g => g.Args!.teamId == TeamEnum.Home), goals.Count(g => g.Args!.teamId == TeamEnum.Away)));
    }

    /// <summary>
    /// The pieces are passed in round order, and the cuts between them must leave no trace in the
    /// events.
    /// </summary>
    [Fact]
    public void SplitPieces_GiveTheSameEventsAsTheWhole()
    {
        string whole = HeadlessRun.Of(Content.Text("samples/replay-full.json")).Events;
        string split = HeadlessRun.Of(Content.Text("samples/replay-split/01-rounds-00-06.json"),
            Content.Text("samples/replay-split/02-rounds-07-12.json"),
            Content.Text("samples/replay-split/03-rounds-13-18.json")).Events;
        Assert.Equal(whole, split);
    }

    /// <summary>
    /// Both runs share one process, so static state left behind by the first, such as Match.random,
    /// would show up in the second.
    /// </summary>
    [Fact]
    public void TwoRuns_GiveIdenticalResults()
    {
        HeadlessRun first = HeadlessRun.Of(Content.Text("samples/replay-full.json"));
        HeadlessRun second = HeadlessRun.Of(Content.Text("samples/replay-full.json"));
        Assert.Equal(first.Events, second.Events);
        Assert.Equal(first.Statistics, second.Statistics);
        Assert.Equal(first.Formations, second.Formations);
    }

    [Fact]
    public void AnotherSeed_ChangesTheCommentaryIds_ButNotTheScore()
    {
        string text = Content.Text("samples/replay-full.json");
        string reseeded = Regex.Replace(text, "\"rs\":\\s*\\d+", "\"rs\":12345", RegexOptions.None, TimeSpan.FromSeconds(1));
        // Guards the test itself: if the pattern matched nothing, both runs would use the same
        // seed.
        Assert.NotEqual(text, reseeded);
        HeadlessRun a = HeadlessRun.Of(text), b = HeadlessRun.Of(reseeded);
        Assert.Equal(a.Score, b.Score);
        Assert.NotEqual(CommentaryIds(a), CommentaryIds(b));
    }

    /// <summary>
    /// The first argument of a pass is its commentary id, drawn from the seeded source, which makes
    /// passes a good witness for the seed.
    /// </summary>
    private static List<int> CommentaryIds(HeadlessRun run) =>
        run.AllEvents().OfType<PassEvent>().Select(e => (int)e.Args!.args[0]).ToList();

    [Fact]
    public void MatchWithoutItsLastRound_IsNotFinished_ButStillGivesResults()
    {
        HeadlessRun run = HeadlessRun.Of(Content.Text("samples/replay-split/01-rounds-00-06.json"));
        Assert.False(run.Stadium.MatchCalculationCompleted);
        Assert.NotEqual("", run.Events);
        Assert.Equal(2, run.Formations.Count);
    }

    /// <summary>
    /// The piece holds rounds 0 to 6 and is given twice. Six periods remain, not twelve, since
    /// known rounds are skipped and the set-up round makes no period.
    /// </summary>
    [Fact]
    public void SecondText_OnlyAddsNewRounds()
    {
        string piece = Content.Text("samples/replay-split/01-rounds-00-06.json");
        HeadlessRun run = HeadlessRun.Of(piece, piece);
        Assert.Equal(6, run.Match.PeriodCount);
    }

    [Fact]
    public void StageThatNeverEnds_IsStoppedByItsBound_NamingTheRound()
    {
        // A complete run of one play comes first, so the calculator has a round for the message to
        // name.
        HeadlessRun run = HeadlessRun.Of(Plays.Match(Plays.Play(1)));
        MatchCalculator mc = run.Calculator;
        // A goal of a kind the carrier cannot complete keeps the stage going.
        var tm = new TransitionMessage { currentGoal = new BallerGoal { goalType = BallerGoalType.Defend } };
        var e = Assert.Throws<InvalidOperationException>(() => mc.ar.Transition(mc, null!, tm));
        Assert.Contains("round 1", e.Message);
    }
}
