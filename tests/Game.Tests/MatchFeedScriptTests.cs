using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using App.Commands;

namespace Game.Tests;

/// <summary>The match screen's reading of a match (MatchFeed) run by "lua run" with a recording view: over the events
/// of a whole match as the threaded host gives them (with a tactics change, and each goal told by the display before
/// the released score), and over short sequences of the cases that matter (goals before and after their score, a
/// special start with goals, a skip, a surrender, tactics re-deployed without a change).</summary>
public class MatchFeedScriptTests
{
    private const string Prelude = """
        local MatchFeed = require "MatchFeed"
        local GameJson = require "GameJson"
        local function T(key, ...)
            local parts = { key }
            for _, v in ipairs({ ... }) do parts[#parts + 1] = tostring(v) end
            return table.concat(parts, "|")
        end
        local feed
        local view = {}
        function view.status(_, text) print("STATUS " .. text) end
        function view.score(_, h, a) print("SCORE " .. h .. "-" .. a) end
        function view.banner(_, text, kind) print("BANNER " .. kind .. " " .. text) end
        function view.say(_, line) print("SAY " .. line) end
        function view.hold(_, seconds) print("HOLD " .. seconds) feed.held = true end
        function view.finish(_, kind, report, seconds) print("FINISH " .. kind .. " " .. seconds) end
        local function play(events)
            feed = MatchFeed.new({ view = view, text = T, home = "Harbour", away = "Quarry", tactics = { 2, 2, 2, 2 },
                skillName = function(id) return "name:" .. id end,
                ability = function(code) return ({ "Attack", "Defence", "All" })[code] or "" end })
            for _, e in ipairs(events) do
                feed:event(unpack(e))
                -- The screen ends the half-time moment a few seconds later; meanwhile the match stands still.
                if feed.held then feed.held = false feed:event("HoldOver") end
            end
            print("END")
        end
        """;

    /// <summary>A whole match of the sample on the threaded host, its events as the match screen receives them.</summary>
    private static List<(string Name, JsonArray Args)> WholeMatch(string dir)
    {
        string events = Path.Combine(dir, "events.jsonl");
        string tactics = Path.Combine(dir, "tactics.json");
        File.WriteAllText(tactics, "[{\"tick\":150,\"strategy\":[3,1,2,2]}]");
        var o = new StringWriter();
        var e = new StringWriter();
        int rc = new MatchHostCommand().Run(new[] { Checkout.PathOf("content", "samples", "match-default.json"), "--speed", "0", "--events", events, "--tactics", tactics }, o, e);
        Assert.True(rc == 0, e.ToString());
        var list = new List<(string, JsonArray)>();
        int[] score = { 0, 0 };
        foreach (string line in File.ReadAllLines(events))
        {
            var node = JsonNode.Parse(line)!;
            string name = node["event"]!.GetValue<string>();
            var args = node["args"]!.AsArray();
            // The display tells a goal (scorer and time) as the ball crosses the line, before the released score.
            if (name == "ScoreChange")
                for (int side = 0; side < 2; side++)
                    while (args[side]!.GetValue<int>() > score[side])
                    {
                        score[side]++;
                        list.Add(("OnGoal", new JsonArray(side == 0 ? 1 : 0, side == 0 ? "Home scorer" : "Away scorer", node["time"]!.GetValue<JsonElement>().GetDouble())));
                    }
            list.Add((name, args));
        }
        return list;
    }

    private static string Lua(JsonNode? v) => v switch
    {
        null => "nil",
        JsonValue x when x.GetValueKind() == JsonValueKind.String => "\"" + x.GetValue<string>().Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"",
        JsonValue x when x.GetValueKind() is JsonValueKind.True or JsonValueKind.False => x.GetValue<bool>() ? "true" : "false",
        JsonValue x => double.Parse(x.ToJsonString(), CultureInfo.InvariantCulture).ToString("R", CultureInfo.InvariantCulture),
        _ => "nil", // the host's nested argument lists carry nothing the screen reads
    };

    private static string Events(IEnumerable<(string Name, JsonArray Args)> events)
    {
        var s = new StringBuilder("{\n");
        foreach (var (name, args) in events)
        {
            s.Append("{ \"").Append(name).Append('"');
            foreach (var a in args) s.Append(", ").Append(Lua(a));
            s.Append(" },\n");
        }
        return s.Append('}').ToString();
    }

    private static List<string> Run(string name, string script)
    {
        string dir = Path.Combine(Path.GetTempPath(), "football-club-feed-" + name + "-" + Guid.NewGuid().ToString("N"));
        try
        {
            return ClubScriptTests.RunCheck(dir, Prelude + "\n" + script).Where(l => l.Length > 0).ToList();
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void OverAWholeMatch_TheStatusFollowsIt_AndTheScoreComesWithEveryGoal()
    {
        string dir = Path.Combine(Path.GetTempPath(), "football-club-feed-match-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var events = WholeMatch(dir);
        var report = JsonNode.Parse(events.Single(e => e.Name == "MatchEnd").Args[0]!.GetValue<string>())!["result"]!;
        int homeGoals = report["atkScore"]!.GetValue<int>(), awayGoals = report["defScore"]!.GetValue<int>();
        Assert.True(homeGoals + awayGoals > 0, "the sample match has no goal to show");
        var lines = Run("match", "play(" + Events(events) + ")");

        // The status line: first half, half time, second half, full time, each once and in that order.
        Assert.Equal(new[] { "STATUS match.firstHalf", "STATUS match.halftime", "STATUS match.secondHalf", "STATUS result.title" },
            lines.Where(l => l.StartsWith("STATUS ", StringComparison.Ordinal)));
        // Half time holds the match a moment with its score; the second half follows the hold.
        int half = lines.IndexOf("STATUS match.halftime");
        Assert.StartsWith("BANNER whistle match.halftimeScore|", lines[half + 1]);
        Assert.Equal("HOLD 3", lines[half + 3]);
        Assert.Equal("STATUS match.secondHalf", lines[half + 4]);

        // Every goal shows the new score at once, before its banner; the score never goes back and ends as the report's.
        var scores = lines.Where(l => l.StartsWith("SCORE ", StringComparison.Ordinal)).ToList();
        Assert.Equal(homeGoals + awayGoals, scores.Count);
        Assert.Equal($"SCORE {homeGoals}-{awayGoals}", scores[^1]);
        foreach (int i in Enumerable.Range(0, lines.Count).Where(i => lines[i].StartsWith("BANNER goal ", StringComparison.Ordinal) || lines[i].StartsWith("BANNER away ", StringComparison.Ordinal)))
            Assert.StartsWith("SCORE ", lines[i - 1]);
        // The goal's commentary line tells the club and the score, not the banner again.
        Assert.Contains(lines, l => l.StartsWith("SAY match.goalLine|", StringComparison.Ordinal));

        // The one change of tactics is told once, however often the side lines up again.
        Assert.Single(lines, l => l == "BANNER tactics match.deployed");
        Assert.Single(lines, l => l.StartsWith("Game: tactics deployed at tick ", StringComparison.Ordinal) && l.EndsWith(" [3,1,2,2]", StringComparison.Ordinal));

        // Each side's skill is told once, by its name; the full time comes with its score and leads to the result.
        var skills = lines.Where(l => l.StartsWith("BANNER skill ", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(skills);
        Assert.Equal(skills.Count, skills.Distinct().Count());
        Assert.All(skills, l => Assert.Matches(@"^BANNER skill match\.skillBanner\|(Harbour|Quarry)\|name:\d{5}$", l));
        Assert.Equal(new[] { "BANNER whistle match.fulltimeScore|" + homeGoals + "|" + awayGoals, "FINISH end 2.5", "END" },
            lines.SkipWhile(l => l != "STATUS result.title").Skip(1).Where(l => !l.StartsWith("SAY ", StringComparison.Ordinal)));
        Directory.Delete(dir, true);
    }

    [Theory]
    // A goal told before its released score, then the score: one goal.
    [InlineData("{ 'OnMatchStart' }, { 'ScoreChange', 0, 0 }, { 'OnGoal', 1, 'A', 30 }, { 'ScoreChange', 1, 0 }", "SCORE 1-0")]
    // The released score before the goal's telling: still one goal.
    [InlineData("{ 'OnMatchStart' }, { 'ScoreChange', 0, 0 }, { 'ScoreChange', 0, 1 }, { 'OnGoal', 0, 'B', 30 }", "SCORE 0-1")]
    // A released score from before the goal after it changes nothing.
    [InlineData("{ 'OnMatchStart' }, { 'ScoreChange', 0, 0 }, { 'OnGoal', 1, 'A', 30 }, { 'ScoreChange', 0, 0 }, { 'ScoreChange', 1, 0 }", "SCORE 1-0")]
    // A special start at 2 - 1: the next goal makes it 3 - 1 at once.
    [InlineData("{ 'OnMatchStart' }, { 'ScoreChange', 2, 1 }, { 'OnGoal', 1, 'A', 130 }", "SCORE 2-1;SCORE 3-1")]
    // A skip ends at the skipped match's score, at once.
    [InlineData("{ 'OnMatchStart' }, { 'MatchSkip', [[{\"result\":{\"atkScore\":1,\"defScore\":3}}]] }", "SCORE 1-3;STATUS result.title;FINISH skip 0")]
    // A surrender goes to the result at once; a later end changes nothing.
    [InlineData("{ 'OnMatchStart' }, { 'MatchSurrender', [[{}]] }, { 'MatchEnd', [[{}]] }", "FINISH surrender 0")]
    // Tactics lined up again unchanged are not told; a change is, once.
    [InlineData("{ 'Deployed', [[{\"type\":0,\"home\":1,\"Time\":8,\"playerTactics\":[2,2,2,2]}]] }, { 'Deployed', [[{\"type\":6,\"home\":1,\"Time\":28,\"playerTactics\":[2,2,2,2]}]] }, { 'Deployed', [[{\"type\":2,\"home\":0,\"Time\":30,\"playerTactics\":[1,1,1,1]}]] }, { 'Deployed', [[{\"type\":4,\"home\":1,\"Time\":48.6,\"playerTactics\":[3,1,2,2]}]] }, { 'Deployed', [[{\"type\":6,\"home\":1,\"Time\":60,\"playerTactics\":[3,1,2,2]}]] }",
        "Game: tactics deployed at tick 486 [3,1,2,2];BANNER tactics match.deployed;SAY match.deployed")]
    // A team skill is told once a side, with its effect on the side it is given to.
    [InlineData("{ 'TeamSkill', 0, '20013', 0, 0, 2, 0, -14, 1, 0, 2, 0 }, { 'TeamSkill', 0, '20013', 0, 0, 2, 0, -14, 1, 0, 2, 0 }, { 'TeamSkill', 0, '20013', 1, 0, 2, 0, 0, 0, 0, 0, 0 }, { 'TeamSkill', 1, '50005', 0, 1, 3, 0, 0, 1, 0, 1, 0 }",
        "BANNER skill match.skillBanner|Quarry|name:20013;SAY match.skill|Quarry|name:20013 · match.skillEffect|Harbour|Defence|-14%;BANNER skill match.skillBanner|Harbour|name:50005;SAY match.skill|Harbour|name:50005")]
    public void AShortSequence_ShowsWhatAPlayerExpects(string events, string expected)
    {
        var lines = Run("case", "play({ " + events.Replace('\'', '"') + " })");
        var shown = lines.Where(l => !l.StartsWith("SAY match.kickoff", StringComparison.Ordinal) && l != "STATUS match.firstHalf" && l != "END"
            && !l.StartsWith("BANNER goal", StringComparison.Ordinal) && !l.StartsWith("BANNER away", StringComparison.Ordinal) && !l.StartsWith("SAY match.goalLine", StringComparison.Ordinal));
        Assert.Equal(expected.Split(';'), shown);
    }
}
