/*
 * Runs MatchRunCommand through HeadlessClientCheck and checks its exit code, report and trace. The
 * playable samples must reach the end of the match and repeat exactly; damaged matches and tactics
 * files must be refused with exit code 2 and a message naming file, field and problem. Two tests
 * also drive HeadlessMatchHost directly, to compare its report and to watch the strategy frame by
 * frame. Most refused matches are made by editing the text of match-default.json, so those cases
 * depend on that sample's exact wording and spacing.
 */
using App.Commands;
using Vantor.Share;
using Vantor.Utils;

namespace App.Tests.Commands;

/// <summary>The headless runner end to end: samples, determinism and refused inputs.</summary>
public class MatchRunCommandTests
{
    private static string Samples() => Platform.ContentFolder.PathOf("samples");

    private static (int rc, string stdout, string stderr) Run(params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        int rc = HeadlessClientCheck.Run(new MatchRunCommand(), args, o, e);
        return (rc, o.ToString(), e.ToString());
    }

    /// <summary>
    /// A new match-*.json sample is picked up by both theories without a change here. Ordinal
    /// sorting keeps the order of cases the same in each culture.
    /// </summary>
    public static IEnumerable<object[]> SampleFiles() =>
        Directory.GetFiles(Samples(), "match-*.json").OrderBy(f => f, StringComparer.Ordinal).Select(f => new object[] { Path.GetFileName(f) });

    [Theory]
    [MemberData(nameof(SampleFiles))]
    public void EverySample_RunsToGameOver(string name)
    {
        // The sample's name is part of the trace's name, so the cases of this theory don't write
        // to the same file.
        string trace = Path.Combine(Path.GetTempPath(), "engine-tests-" + name + ".jsonl");
        var (rc, stdout, stderr) = Run(Path.Combine(Samples(), name), "--trace", trace);
        Assert.True(rc == 0, stderr);
        var report = JsonUtils.Json2Object<ReportData>(stdout);
        Assert.Equal(12, report.statistics!.atk!.Count);
        // The match counts as over when the last traced tick shows state 14 and stage 6.
        var last = File.ReadLines(trace).Last();
        Assert.Contains("\"state\":14", last);
        Assert.Contains("\"stage\":6", last);
        File.Delete(trace);
    }

    [Theory]
    [MemberData(nameof(SampleFiles))]
    public void EverySample_ReportsOnTheEngineThreadAsOnTheSameThread(string name)
    {
        var (rc, stdout, stderr) = Run(Path.Combine(Samples(), name));
        Assert.True(rc == 0, stderr);
        var data = JsonUtils.Json2Object<MatchData>(File.ReadAllText(Path.Combine(Samples(), name)));
        // The expected text comes from a host run directly on the test's thread. The command must
        // print the same JSON followed by exactly one line end.
        Assert.Equal(JsonUtils.Object2Json(new Vantor.Engine.HeadlessMatchHost(data).Run()) + Environment.NewLine, stdout);
    }

    [Fact]
    public void SameInputAndTactics_GiveByteIdenticalReportAndTrace()
    {
        string dir = Path.Combine(Path.GetTempPath(), "engine-tests-determinism");
        Directory.CreateDirectory(dir);
        string tactics = Path.Combine(dir, "tactics.json");
        File.WriteAllText(tactics, "[{\"tick\": 300, \"strategy\": [1,1,3,1]}, {\"tick\": 1500, \"strategy\": [3,3,1,2]}]");
        string input = Path.Combine(Samples(), "match-default.json");
        var first = Run(input, "--trace", Path.Combine(dir, "a.jsonl"), "--tactics", tactics);
        var second = Run(input, "--trace", Path.Combine(dir, "b.jsonl"), "--tactics", tactics);
        Assert.Equal(0, first.rc);
        Assert.Equal(first.stdout, second.stdout);
        // Bytes are compared rather than parsed values, so number formatting and line ends must
        // repeat too.
        var a = File.ReadAllBytes(Path.Combine(dir, "a.jsonl"));
        Assert.Equal(a, File.ReadAllBytes(Path.Combine(dir, "b.jsonl")));
        var lines = File.ReadAllLines(Path.Combine(dir, "a.jsonl"));
        Assert.StartsWith("{\"tick\":1,\"time\":0.1,\"state\":", lines[0]);
        // Each player's entry opens with an id, so 22 matches on the sixth line stand for two
        // teams of eleven.
        Assert.Equal(22, System.Text.RegularExpressions.Regex.Matches(lines[5], "\\{\"id\":").Count);
        Directory.Delete(dir, true);
    }

    [Fact]
    public void TacticsChange_IsAppliedBeforeTheStepOfItsTick()
    {
        var data = JsonUtils.Json2Object<MatchData>(File.ReadAllText(Path.Combine(Samples(), "match-default.json")));
        var host = new Vantor.Engine.HeadlessMatchHost(data, new[]
        {
            new Vantor.Engine.TacticsChange { tick = 100, strategy = new List<int> { 1, 1, 3, 1 } },
        });
        var seen = new Dictionary<int, string>();
        // The callback gets the match at each frame, and the strategy is stored as text, so a
        // later change to the list can't alter what was recorded.
        host.Run(m => seen[m.frameCount] = string.Join(",", m.playerTeam.strategy));
        Assert.Equal("2,2,2,2", seen[99]);
        // The change for tick 100 already shows in frame 100 while frame 99 has the old values, so
        // it was applied before that step and not after it. The last frame then shows that it
        // stays in force.
        Assert.Equal("1,1,3,1", seen[100]);
        Assert.Equal("1,1,3,1", seen[seen.Keys.Max()]);
    }

    /// <summary>
    /// Each row holds a case name, an edit of the sound sample's text, the path expected in the
    /// message and a part of the problem. The edits look for literal text, including its spacing,
    /// so reformatting the sample can leave one without effect; the theory checks for that first.
    /// </summary>
    public static IEnumerable<object[]> BadInputs()
    {
        object[] R(string name, Func<string, string> edit, string field, string problem) => new object[] { name, edit, field, problem };
        yield return R("not json", _ => "{\"player\": ", "$", "not JSON");
        yield return R("mistyped", t => t.Replace("\"formation\": 9", "\"formation\": \"9\""), "$.player.formation", "wrong type of value: needs a whole number from -2147483648 to 2147483647");
        yield return R("too large", t => t.Replace("\"randSeed\": 20261227", "\"randSeed\": 1e30"), "$.randSeed", "wrong type of value: needs a whole number");
        // The old object moves under a spare key "x", so the text stays well-formed JSON and the
        // type of "player" is what gets refused. The next row does the same with "y".
        yield return R("a team as a number", t => t.Replace("\"player\": {", "\"player\": 5, \"x\": {"), "$.player", "wrong type of value: needs an object");
        yield return R("a list as a text", t => t.Replace("\"athletes\": [", "\"athletes\": \"none\", \"y\": ["), "$.player.athletes", "wrong type of value: needs a list");
        yield return R("a name as a number", t => t.Replace("\"nickname\": \"Harbour\"", "\"nickname\": 7"), "$.player.nickname", "wrong type of value: needs a text in quotes");
        // The doubled backslash writes the escape itself into the JSON, so the half surrogate
        // appears when the reader decodes it.
        yield return R("a name that is no text", t => t.Replace("\"Diego Sutton\"", "\"Diego \\ud800\""), "$.player.athletes[0].name", "half of a surrogate pair");
        // When the key itself is broken, the message names the object that holds it.
        yield return R("a key that is no text", t => t.Replace("\"nickname\"", "\"nick\\udc00\""), "$.player", "half of a surrogate pair");
        yield return R("missing keys", t => t.Replace("\"keys\":", "\"keysX\":"), "$.player.keys", "is missing");
        yield return R("unknown formation", t => t.Replace("\"formation\": 9", "\"formation\": 19"), "$.player.formation", "unknown formation");
        // A team has eleven players, so slot 12 is the first without one.
        yield return R("keys empty slot", t => t.Replace("\"captain\": 11", "\"captain\": 12"), "$.player.keys.captain", "has no player");
        // The search text spans a line break and its indentation to reach the first strategy
        // value, which becomes 4, one above the range.
        yield return R("strategy out of range", t => t.Replace("\"strategy\": [\n   2,", "\"strategy\": [\n   4,"), "$.player.strategy[0]", "1, 2 or 3");
        yield return R("same half", t => t.Replace("\"field\": \"south\"", "\"field\": \"north\""), "$.opponent.field", "both teams");
        yield return R("negative seed", t => t.Replace("\"randSeed\": 20261227", "\"randSeed\": -5"), "$.randSeed", "must not be negative");
        yield return R("special type", t => t.Replace("\"special\": null", "\"special\": {\"type\": 9}"), "$.special.type", "0 to 6");
        yield return R("repeated key", t => t.Replace("\"formation\": 9", "\"formation\": 9, \"formation\": 3"), "$.player.formation", "appears twice");
        yield return R("repeated nested key", t => t.Replace("\"captain\": 11", "\"captain\": 11, \"captain\": 10"), "$.player.keys.captain", "appears twice");
        // Replacing just the first match gives the second athlete the id of the first, and the
        // message points at the later of the two.
        yield return R("repeated player id", t => ReplaceNth(t, "\"id\": 1001", "\"id\": 1000", 0), "$.player.athletes[1].id", "already taken by athletes[0]");
        // A type of -1 means no special start, yet the other fields of the block are still
        // checked: 500 lies outside 0 to 120.
        yield return R("no special start, time out of range", t => t.Replace("\"special\": null", "\"special\": {\"type\": -1, \"startTime\": 500}"), "$.special.startTime", "0 to 120");
        yield return R("no special start, ball off the pitch", t => t.Replace("\"special\": null", "\"special\": {\"type\": -1, \"ballY\": 90}"), "$.special.ballY", "on the pitch");
    }

    /// <summary>
    /// Counts from n = 0 and resumes each search one character after the last find. With n = 0, as
    /// used here, a missing text leaves the input unchanged.
    /// </summary>
    private static string ReplaceNth(string text, string what, string with, int n)
    {
        int at = -1;
        for (int i = 0; i <= n; i++) at = text.IndexOf(what, at + 1, StringComparison.Ordinal);
        return at < 0 ? text : text[..at] + with + text[(at + what.Length)..];
    }

    [Theory]
    [MemberData(nameof(BadInputs))]
    public void UnplayableInput_ExitsWith2_AndNamesFileFieldAndProblem(string name, Func<string, string> edit, string field, string problem)
    {
        string text = edit(File.ReadAllText(Path.Combine(Samples(), "match-default.json")));
        // An edit that found nothing would leave a playable match, so this fails early and points
        // at the edit rather than at the command.
        Assert.NotEqual(File.ReadAllText(Path.Combine(Samples(), "match-default.json")), text);
        string file = Path.Combine(Path.GetTempPath(), "engine-tests-bad-" + name.Replace(' ', '-') + ".json");
        File.WriteAllText(file, text);
        var (rc, stdout, stderr) = Run(file);
        Assert.Equal(2, rc);
        Assert.Equal("", stdout);
        // The whole refusal must be a single line; a second problem or a stack trace would break
        // this.
        var line = Assert.Single(stderr.TrimEnd('\n').Split('\n'));
        Assert.StartsWith(file + ": " + field + ": ", line);
        Assert.Contains(problem, line);
        // Said in the game's words, not the reader's types.
        Assert.DoesNotContain("System.", line);
        Assert.DoesNotContain("Vantor.", line);
        File.Delete(file);
    }

    [Fact]
    public void TenPlayers_AreRefused()
    {
        var data = JsonUtils.Json2Object<MatchData>(File.ReadAllText(Path.Combine(Samples(), "match-default.json")));
        // Taking one of the eleven out leaves ten. The match is changed as an object here and
        // written back as JSON, so the file stays well formed.
        data.opponent!.athletes!.RemoveAt(3);
        string file = Path.Combine(Path.GetTempPath(), "engine-tests-ten.json");
        File.WriteAllText(file, JsonUtils.Object2Json(data));
        var (rc, _, stderr) = Run(file);
        Assert.Equal(2, rc);
        Assert.Contains("$.opponent.athletes: has 10 players", stderr);
        File.Delete(file);
    }

    /// <summary>
    /// The rows show that ticks start at 1, that a short strategy and a missing one are reported at
    /// the same field, and that an object in place of the list is reported at the root.
    /// </summary>
    [Theory]
    [InlineData("[{\"tick\": 0, \"strategy\": [1,1,1,1]}]", "$[0].tick")]
    [InlineData("[{\"tick\": 5, \"strategy\": [1,1,1]}]", "$[0].strategy")]
    [InlineData("[{\"tick\": 5}]", "$[0].strategy")]
    [InlineData("{\"tick\": 5}", "$")]
    public void BadTacticsFile_IsRefused(string text, string field)
    {
        string file = Path.Combine(Path.GetTempPath(), "engine-tests-bad-tactics.json");
        File.WriteAllText(file, text);
        var (rc, _, stderr) = Run(Path.Combine(Samples(), "match-default.json"), "--tactics", file);
        Assert.Equal(2, rc);
        // The match file is sound, so the message has to begin with the path of the tactics file.
        Assert.StartsWith(file + ": " + field + ": ", stderr);
        File.Delete(file);
    }

    [Fact]
    public void AThrowInMatch_PlaysTheSameTwice()
    {
        string first = Path.Combine(Path.GetTempPath(), "throwin-a-" + Guid.NewGuid().ToString("N") + ".jsonl");
        string second = Path.Combine(Path.GetTempPath(), "throwin-b-" + Guid.NewGuid().ToString("N") + ".jsonl");
        try
        {
            string input = Path.Combine(Samples(), "match-special-throwin.json");
            Assert.Equal(0, Run(input, "--trace", first).rc);
            Assert.Equal(0, Run(input, "--trace", second).rc);
            // Traces are compared line by line, so a difference is reported at the first tick
            // where the two runs part.
            Assert.Equal(File.ReadAllLines(first), File.ReadAllLines(second));
        }
        finally
        {
            File.Delete(first);
            File.Delete(second);
        }
    }

    // The samples that start from a corner, a direct free kick and a penalty: on their second tick the trace is
    // in the set piece, on the third in play with the taker on the ball at the set piece's spot, and within three
    // seconds the ball has left it; the same input gives the same trace twice.
    [Theory]
    [InlineData("match-special-corner.json", 12, 36.2f, 54.5f)]
    [InlineData("match-special-freekick.json", 6, 6f, 30f)]
    [InlineData("match-special-penalty.json", 5, 0f, 44f)]
    public void ASetPieceSample_RunsThroughItsSetPiece_AndPlaysTheSameTwice(string name, int state, float spotX, float spotY)
    {
        string first = Path.Combine(Path.GetTempPath(), "setpiece-a-" + Guid.NewGuid().ToString("N") + ".jsonl");
        string second = Path.Combine(Path.GetTempPath(), "setpiece-b-" + Guid.NewGuid().ToString("N") + ".jsonl");
        try
        {
            string input = Path.Combine(Samples(), name);
            Assert.Equal(0, Run(input, "--trace", first).rc);
            Assert.Equal(0, Run(input, "--trace", second).rc);
            var lines = File.ReadAllLines(first);
            Assert.Equal(lines, File.ReadAllLines(second));

            // Index 0 is tick 1, so index 1 is the second tick and index 2 the third. Forty lines
            // cover the later window, which ends at tick 33.
            var frames = lines.Take(40).Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement).ToList();
            Assert.Equal(state, frames[1].GetProperty("state").GetInt32());
            Assert.Equal(4, frames[2].GetProperty("state").GetInt32());
            var ball = frames[2].GetProperty("ball");
            // An owner of 0 means that nobody has the ball, so the taker must already be on it.
            Assert.NotEqual(0, ball.GetProperty("owner").GetInt32());
            // Absolute values let one expected spot serve either end and either side of the pitch,
            // compared to two decimals.
            Assert.Equal(spotX, MathF.Abs(ball.GetProperty("x").GetSingle()), 2);
            Assert.Equal(spotY, MathF.Abs(ball.GetProperty("y").GetSingle()), 2);
            // Ticks 4 to 33 are 30 steps of 0.1 s, the three seconds in which the ball must be
            // free at least once.
            Assert.Contains(frames.Skip(3).Take(30), f => f.GetProperty("ball").GetProperty("owner").GetInt32() == 0);
        }
        finally
        {
            // File.Delete does nothing for a file that isn't there, so this also works when the
            // first run failed and the second trace was never written.
            File.Delete(first);
            File.Delete(second);
        }
    }
}
