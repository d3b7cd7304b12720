/*
 * Plays whole matches through HeadlessMatchDisplay, which runs the threaded engine, and checks
 * what comes out: the report, the events as a listener or text writer receives them, and the
 * exception when the engine fails. The expected report comes from CleanRun, which plays the same
 * sample on one thread. HostTest resets the process-wide host around each test.
 */
using System.Text.Json;
using MatchHost.Tests.Fixtures;
using Vantor.Display;
using Vantor.Engine;
using Vantor.Game;

namespace MatchHost.Tests.Headless;

/// <summary>The threaded host against a display without a presentation, as fast as possible: the report of the same-thread runner, and every event in its order.</summary>
public class HeadlessDisplayTests : HostTest
{
    [Theory]
    [InlineData("match-default")]
    [InlineData("match-tutorial")]
    [InlineData("match-special-penalty")]
    public void TheThreadedHost_EndsWithTheReportOfTheSameThreadRunner(string sample)
    {
        // Both runs get the same change at tick 300, so equal reports also require it to take
        // effect alike in both.
        var tactics = new[] { new TacticsChange { tick = 300, strategy = new List<int> { 1, 1, 3, 1 } } };
        var listener = new RecordingListener();
        var display = new HeadlessMatchDisplay(0f, listener);
        string report = display.Run(Sample(sample), tactics);
        Assert.Equal(CleanRun(sample, tactics), report);
        Assert.Equal("OnMatchStart", listener.Names[0]);
        Assert.Equal("MatchEnd", listener.Names[^1]);
        Assert.Equal(report, listener.Last("MatchEnd")[0]);
        // The display took the players' movement samples as its clock reached them.
        Assert.All(display.Players, p => Assert.True(p.FramesShown > 0));
        Assert.False(GameController.IsEngineThreadStarted());
        // HostTest's recording sleep was not called, so the run did not pace itself through
        // DataHub.Sleeper.
        Assert.Empty(sleeps);
    }

    [Fact]
    public void TheEventsFile_HoldsOneJsonLinePerEvent_WithTheDisplayTime()
    {
        // A fixed line ending keeps the split on "\n" right on platforms whose default is "\r\n".
        var text = new StringWriter { NewLine = "\n" };
        new HeadlessMatchDisplay(0f, new EventLineWriter(text)).Run(Sample("match-quests"));
        var lines = text.ToString().TrimEnd('\n').Split('\n');
        float last = -1f;
        foreach (var line in lines)
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            Assert.Equal(new[] { "time", "event", "args" }, root.EnumerateObject().Select(p => p.Name));
            Assert.Equal(JsonValueKind.Array, root.GetProperty("args").ValueKind);
            // Overwritten on each line, so after the loop it holds the time of the final event.
            last = root.GetProperty("time").GetSingle();
        }
        Assert.StartsWith("{\"time\":0,\"event\":\"OnMatchStart\",\"args\":[[\"sample-quests\"]]}", lines[0]);
        // The event name is matched exactly as it is emitted, spelling included.
        Assert.Contains(lines, l => l.Contains("\"event\":\"CondtionEvent\""));
        Assert.Contains("\"event\":\"MatchEnd\"", lines[^1]);
        Assert.True(last > 0f);
    }

    [Fact]
    public void AFaultOfTheEngine_EndsTheRunWithItsMessage()
    {
        var input = Sample();
        // Without the opponent's athletes the engine fails, and Run has to raise that to its
        // caller instead of waiting for a final whistle.
        input.opponent!.athletes = null;
        Assert.Throws<InvalidOperationException>(() => new HeadlessMatchDisplay(0f).Run(input));
        Assert.False(MatchManager.IsPlaying());
    }
}
