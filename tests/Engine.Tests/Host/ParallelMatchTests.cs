/*
 * Plays four sample matches one after another, then the same four at once on a thread each, and
 * compares the two texts recorded for each file. Play turns a whole match into one string, the
 * report's JSON followed by a line per tick, so one string comparison covers both outcome and
 * movement. SampleMatches.Files comes first because it loads the tables before a match is run.
 */
using System.Globalization;
using System.Text;
using Vantor.Utils;

namespace Engine.Tests.Host;

/// <summary>Matches played on several threads of one process at once: each plays exactly as it does alone.</summary>
public class ParallelMatchTests
{
    [Fact]
    public void SampleMatches_PlayedTogetherOnThreadsOfTheirOwn_ReportAndMoveExactlyAsAlone()
    {
        var files = SampleMatches.Files()
            .Where(f => Path.GetFileName(f) is "match-default.json" or "match-skills.json" or "match-special-corner.json" or "match-special-freekick.json")
            .ToArray();
        // A renamed or missing sample would otherwise drop out of the filter unnoticed.
        Assert.Equal(4, files.Length);
        var alone = files.Select(Play).ToArray();

        var together = new string[files.Length];
        // Holds each thread until all four have arrived, so the matches overlap instead of running
        // in turn.
        var start = new Barrier(files.Length);
        var threads = files.Select((f, i) => new Thread(() =>
        {
            start.SignalAndWait();
            // Each thread writes its own slot only, and the slots are read after every Join, so no
            // lock is needed.
            together[i] = Play(f);
        })).ToArray();
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();

        for (int i = 0; i < files.Length; i++)
            Assert.True(alone[i] == together[i], Path.GetFileName(files[i]) + " played otherwise beside other matches");
    }

    // The report and every player's and the ball's place at every tick, as text.
    private static string Play(string file)
    {
        var text = new StringBuilder();
        var report = SampleMatches.Run(file, m =>
        {
            text.Append(m.frameCount).Append(' ').Append(m.ball.Position.x.ToString("R", CultureInfo.InvariantCulture))
                .Append(' ').Append(m.ball.Position.y.ToString("R", CultureInfo.InvariantCulture));
            foreach (var p in m.allAthletes())
                text.Append(' ').Append(p.Position.x.ToString("R", CultureInfo.InvariantCulture))
                    .Append(',').Append(p.Position.y.ToString("R", CultureInfo.InvariantCulture));
            text.Append('\n');
        });
        return JsonUtils.Object2Json(report) + "\n" + text;
    }
}
