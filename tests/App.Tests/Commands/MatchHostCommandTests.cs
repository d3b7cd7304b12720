/*
 * Holds MatchHostCommand to the behaviour of MatchRunCommand: at speed 0 both must print the same
 * report for the same sample and tactics, and bad speeds or unreadable input must end with exit
 * code 2. Run accepts any ICommand, so both commands are captured in the same way. Temporary files
 * carry a fresh GUID and are deleted in finally blocks, even after a failed assertion.
 */
using System.Text.Json;
using App.Commands;

namespace App.Tests.Commands;

/// <summary>"match host": the threaded host against a headless display, with the report of "match run" and an events file.</summary>
public class MatchHostCommandTests
{
    private static string Sample(string name) => Platform.ContentFolder.PathOf("samples", name);

    private static (int rc, string stdout, string stderr) Run(App.Commands.ICommand command, params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        int rc = command.Run(args, o, e);
        return (rc, o.ToString(), e.ToString());
    }

    [Theory]
    [InlineData("match-default.json")]
    [InlineData("match-quests.json")]
    public void AsFastAsPossible_TheHostEndsWithTheReportOfMatchRun_ForTheSameTactics(string sample)
    {
        string dir = Path.Combine(Path.GetTempPath(), "match-host-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string tactics = Path.Combine(dir, "tactics.json");
            File.WriteAllText(tactics, "[{\"tick\": 250, \"strategy\": [3,3,1,2]}]");
            string events = Path.Combine(dir, "events.jsonl");
            // Both commands get the same tactics file, since a change at tick 250 given to one
            // alone could make the reports differ.
            var host = Run(new MatchHostCommand(), Sample(sample), "--speed", "0", "--events", events, "--tactics", tactics);
            var run = Run(new MatchRunCommand(), Sample(sample), "--tactics", tactics);
            Assert.True(host.rc == 0, host.stderr);
            Assert.Equal(run.stdout, host.stdout);
            var lines = File.ReadAllLines(events);
            Assert.Equal("OnMatchStart", JsonDocument.Parse(lines[0]).RootElement.GetProperty("event").GetString());
            var end = JsonDocument.Parse(lines[^1]).RootElement;
            Assert.Equal("MatchEnd", end.GetProperty("event").GetString());
            // The closing event carries the whole report as its first argument, without the line
            // end that the command prints after it.
            Assert.Equal(run.stdout.TrimEnd('\n'), end.GetProperty("args")[0].GetString());
            Assert.Contains(lines, l => l.Contains("\"event\":\"Deployed\""));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// "NaN" and "Infinity" can be read as numbers, so they have to be refused by the range; 100001
    /// is one past the upper end, while 0 is valid and used above.
    /// </summary>
    [Theory]
    [InlineData("fast")]
    [InlineData("-1")]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("100001")]
    [InlineData("1e9")]
    public void ASpeedThatIsNoRate_IsRefused(string speed)
    {
        var (rc, stdout, stderr) = Run(new MatchHostCommand(), Sample("match-default.json"), "--speed", speed);
        Assert.Equal(2, rc);
        Assert.Equal("", stdout);
        Assert.Contains("--speed must be a number from 0 to 100000", stderr);
    }

    [Fact]
    public void AnUnplayableInput_IsRefusedAsByMatchRun()
    {
        string file = Path.Combine(Path.GetTempPath(), "match-host-bad-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(file, "{\"player\": ");
        try
        {
            var (rc, _, stderr) = Run(new MatchHostCommand(), file, "--speed", "0");
            Assert.Equal(2, rc);
            // The text breaks off after a key, so no field can be blamed and the message names the
            // root, "$".
            Assert.StartsWith(file + ": $: not JSON", stderr);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
