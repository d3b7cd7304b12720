using System.Text.Json;
using App.Commands;

namespace Engine.Tests.Restarts;

/// <summary>Over the sample matches that start from a goal kick or a throw-in, the restart is taken and play goes on.</summary>
public class SampleRestartTests
{
    private static string[] Trace(string sample)
    {
        string file = Path.Combine(Engine.Tests.Data.ContentStore.Root, "samples", sample);
        string trace = Path.Combine(Path.GetTempPath(), "restarts-" + Guid.NewGuid().ToString("N") + ".jsonl");
        try
        {
            var o = new StringWriter();
            var e = new StringWriter();
            int rc = new MatchRunCommand().Run(new[] { file, "--trace", trace }, o, e);
            Assert.True(rc == 0, e.ToString());
            return File.ReadAllLines(trace);
        }
        finally
        {
            File.Delete(trace);
        }
    }

    [Theory]
    [InlineData("match-special-goalkick.json")]
    [InlineData("match-special-throwin.json")]
    public void TheRestartIsTaken_AndAnotherPlayerHasTheBallWithinTenSeconds(string sample)
    {
        // The tables load once per process: drop whatever an earlier test left, so the run reads the content's.
        Engine.Tests.Data.TableState.Reset();
        var lines = Trace(sample);

        int taker = 0, takenAt = -1, otherAt = -1;
        for (int i = 0; i < lines.Length && otherAt < 0; i++)
        {
            using var doc = JsonDocument.Parse(lines[i]);
            var root = doc.RootElement;
            int tick = root.GetProperty("tick").GetInt32();
            int owner = root.GetProperty("ball").GetProperty("owner").GetInt32();
            if (taker == 0 && owner != 0)
            {
                taker = owner;
                takenAt = tick;
            }
            else if (taker != 0 && owner != 0 && owner != taker)
                otherAt = tick;
        }
        Assert.True(takenAt >= 0 && takenAt <= 5, "nobody took the restart in its first ticks");
        Assert.True(otherAt > 0, "the ball never left the taker");
        // Ten ticks a second: the throw or the kick has reached a player within ten seconds.
        Assert.InRange(otherAt - takenAt, 1, 100);
    }

    [Fact]
    public void AThrowInMatch_PlaysTheSameTwice()
    {
        Engine.Tests.Data.TableState.Reset();
        var first = Trace("match-special-throwin.json");
        Engine.Tests.Data.TableState.Reset();
        var second = Trace("match-special-throwin.json");
        Assert.Equal(first, second);
    }
}
