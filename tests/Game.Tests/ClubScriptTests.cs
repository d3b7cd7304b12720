/*
 * Runs the game's Lua scripts outside the client and compares what they print with the sample
 * files and the match engine. RunCheck copies the scripts to a temporary folder, runs a check
 * script there and returns its output lines. The check script starts its lines with a tag such as
 * SAMPLE or LINEUP, and the test picks them out by that tag and parses the JSON behind it. Each
 * lineup is then written to a file and played by the match command, so a formation has to satisfy
 * both the configuration and the engine.
 */
using System.Text.Json.Nodes;
using App.Commands;

namespace Game.Tests;

/// <summary>The game's club scripts (GameClubs, GameFormations, GameJson) run by "lua run" beside a check script: the
/// home screen's clubs are the sample match's, the replay screen's rounds the sample replay's, and every formation the screen offers lines the side up so that the
/// engine plays the match.</summary>
public class ClubScriptTests
{
    /// <summary>
    /// A raw C# string leaves backslashes alone, so the Lua literal is what halves them: a\\"b
    /// reaches the decoder as a\"b and means a"b. In the BAD line tostring uses the first result of
    /// pcall, so a rejected text prints false without its error message.
    /// </summary>
    private const string Check = """
        local GameJson = require "GameJson"
        local GameClubs = require "GameClubs"
        local GameFormations = require "GameFormations"
        print("SAMPLE " .. GameJson.encode(GameClubs.load()))
        print("REPLAY " .. GameJson.encode(GameJson.decode(require "GameSampleReplay")))
        -- Texts with escapes, empty arrays and objects, nested values and numbers keep their meaning and their keys' order.
        local tricky = '{"z":"a\\"b\\\\c\\n\\u4e2d/","a":[],"m":{},"n":[1,-2.5,3e2,true,false,null],"k":{"b":1,"a":{"c":[{}]}}}'
        print("TRICKY " .. GameJson.encode(GameJson.decode(tricky)))
        print("BAD " .. tostring(pcall(GameJson.decode, '{"a":1,}')) .. " " .. tostring(pcall(GameJson.decode, '[1 2]')))
        for _, f in ipairs(GameFormations) do
            local input = GameClubs.load()
            GameClubs.setFormation(input.player, f.id)
            GameClubs.setTactic(input.player, 1, 3)
            GameClubs.setTactic(input.player, 4, 1)
            print("LINEUP " .. f.id .. " " .. f.name .. "|" .. GameJson.encode(input))
        end
        """;

    /// <summary>Runs a check script with "lua run" beside copies of the game's scripts; its printed lines.</summary>
    internal static List<string> RunCheck(string dir, string check = Check)
    {
        Directory.CreateDirectory(dir);
        // The copies lie beside check.lua so that its require calls find them; overwriting lets a
        // folder be used again.
        foreach (string f in Directory.GetFiles(Checkout.PathOf("content", "Lua"), "*.lua")) File.Copy(f, Path.Combine(dir, Path.GetFileName(f)), true);
        string script = Path.Combine(dir, "check.lua");
        File.WriteAllText(script, check);
        var o = new StringWriter();
        var e = new StringWriter();
        int rc = new LuaRunCommand().Run(new[] { script }, o, e);
        // The script's error output becomes the failure message.
        Assert.True(rc == 0, e.ToString());
        return o.ToString().Split('\n').Select(l => l.TrimEnd('\r')).ToList();
    }

    [Fact]
    public void TheScreensData_IsTheSamples_AndEveryFormationLinesTheClubUpForTheEngine()
    {
        string dir = Path.Combine(Path.GetTempPath(), "football-club-lineups-" + Guid.NewGuid().ToString("N"));
        try
        {
            var lines = RunCheck(dir);
            var sample = JsonNode.Parse(File.ReadAllText(Checkout.PathOf("content", "samples", "match-default.json")));
            var clubs = JsonNode.Parse(lines.Single(l => l.StartsWith("SAMPLE ", StringComparison.Ordinal))["SAMPLE ".Length..]);
            Assert.True(JsonNode.DeepEquals(sample, clubs), "GameSampleMatch.lua differs from content/samples/match-default.json");
            var rounds = JsonNode.Parse(File.ReadAllText(Checkout.PathOf("content", "samples", "replay-full.json")));
            var replay = JsonNode.Parse(lines.Single(l => l.StartsWith("REPLAY ", StringComparison.Ordinal))["REPLAY ".Length..]);
            Assert.True(JsonNode.DeepEquals(rounds, replay), "GameSampleReplay.lua differs from content/samples/replay-full.json");

            Assert.Equal("TRICKY {\"z\":\"a\\\"b\\\\c\\n中/\",\"a\":[],\"m\":{},\"n\":[1,-2.5,300,true,false,null],\"k\":{\"b\":1,\"a\":{\"c\":[{}]}}}",
                lines.Single(l => l.StartsWith("TRICKY ", StringComparison.Ordinal)));
            Assert.Equal("BAD false false", lines.Single(l => l.StartsWith("BAD ", StringComparison.Ordinal)));

            var lineups = lines.Where(l => l.StartsWith("LINEUP ", StringComparison.Ordinal)).ToList();
            Assert.Equal(18, lineups.Count);
            foreach (string line in lineups)
            {
                // The first bar ends the head, and the id stands before the name, so spaces in a
                // name do not disturb the split.
                string head = line[..line.IndexOf('|')];
                string json = line[(line.IndexOf('|') + 1)..];
                var player = JsonNode.Parse(json)!["player"]!;
                int id = int.Parse(head.Split(' ')[1]);
                Assert.Equal(id, player["formation"]!.GetValue<int>());
                // Both sides are sorted, so the order of the athletes does not matter but a role
                // missing or taken twice does.
                var slots = Vantor.Engine.FormationConfig.GetForamtionByID(id)!.roles.OrderBy(r => r).ToArray();
                var roles = player["athletes"]!.AsArray().Select(a => a!["role"]!.GetValue<int>()).OrderBy(r => r).ToArray();
                Assert.True(slots.SequenceEqual(roles), $"{head}: roles {string.Join(",", roles)}, the formation's slots {string.Join(",", slots)}");
                // The goalkeeper stays in goal and the set-piece takers move with their players.
                Assert.Equal(25, player["athletes"]!.AsArray().Single(a => a!["id"]!.GetValue<int>() == 1010)!["role"]!.GetValue<int>());
                // These keys hold role numbers, not athlete ids, so after a change of formation
                // they must name roles that the new lineup has.
                foreach (string key in new[] { "captain", "leftCorner", "rightCorner", "penalty", "freeKickShoot", "freeKickPass" })
                    Assert.Contains(player["keys"]![key]!.GetValue<int>(), roles);
                // The script set tactic 1 to 3 and tactic 4 to 1, counting from 1; the two in
                // between keep their 2.
                Assert.Equal("[3,2,2,1]", player["strategy"]!.ToJsonString());

                string file = Path.Combine(dir, $"lineup-{id}.json");
                File.WriteAllText(file, json);
                var o = new StringWriter();
                var e = new StringWriter();
                Assert.True(new MatchRunCommand().Run(new[] { file }, o, e) == 0, head + ": " + e);
                Assert.Contains("\"atkScore\"", o.ToString());
            }
        }
        finally
        {
            // The folder may not exist if the run failed before creating it, and Delete would then
            // throw and hide the first error.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
