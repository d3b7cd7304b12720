namespace Game.Tests;

/// <summary>The replay screen's script against a stand-in of the UI facade and of the replay host: what the host tells
/// shows at once on the 2D panel and a second later while the stadium, which plays that second behind, shows; the clock
/// callback hears the host's clock and the stadium's trailing one, and the board shows the host's on the panel and the
/// stadium's over it; commentary and goals carry the match clock they happened at; the end shows the full time on the
/// clock.</summary>
public class ReplayScreenScriptTests
{
    private const string Fakes = """
        local host = {}
        local function widget(text) return { text = text or "" } end
        package.loaded.GameSampleReplay = "[]"
        package.loaded.GameText = {
            get = function(key, ...)
                local args = { ... }
                for i = 1, #args do args[i] = tostring(args[i]) end
                return #args > 0 and key .. "(" .. table.concat(args, ",") .. ")" or key
            end,
            language = function() return "zh_cn" end,
        }
        package.loaded.GameUi = setmetatable({
            colour = setmetatable({}, { __index = function() return "FFFFFFFF" end }),
            label = function(parent, x, y, w, h, text) return widget(text) end,
            fitLine = function(label, text) label.text = text end,
            piece = function() return { transform = { Find = function(_, name) return name == "EngineNode" and { gameObject = "engine" } or nil end } } end,
        }, { __index = function() return function() return widget() end end })
        local camera = { gameObject = { SetActive = function() end } }
        Platform = { GameObject = { Find = function(name) return name == "3DEngineNode" and { transform = { Find = function() return camera end } } or nil end } }
        LuaHelper = setmetatable({}, { __index = function() return function() end end })
        UIHelper = setmetatable({
            SetLabelText = function(label, text) label.text = text end,
            GetTextDesc = function(node, id) return "line " .. id end,
            RegisterEngineEvent = function(node, cb) host.event = cb end,
            RegisterTimeUpdate = function(node, cb) host.time = cb end,
            RegisterScoreUpdate = function(node, cb) host.score = cb end,
            RegisterPenaltyScoreUpdate = function(node, cb) host.penalties = cb end,
            SkipEngineMatch = function() host.score(5, 1) end,
            GetMatchAllEvent = function(node, cb) cb("[]") end,
        }, { __index = function() return function() end end })
        """;

    private const string Check = Fakes + """
        local s = require("ReplayScreen").open(function() end)
        s:update(0.1)
        local function board(what) print(what .. "|" .. s.score.text .. "|" .. s.clock.text .. "|" .. s.feedLabels[5].text) end
        -- Every frame the host's clock, then the stadium's, twenty seconds behind it.
        host.time(30.4)
        host.time(10.4)
        host.score(1, 0)
        host.event(0, '{"args":[7],"players":[],"gameTime":29.8}', 0)
        board("2D")
        s:toggleView()
        board("3D")
        host.time(31.4)
        host.time(11.4)
        host.score(2, 0)
        host.event(0, '{"args":[8],"players":[]}', 0)
        s:update(0.5)
        board("3D+0.5")
        s:update(0.6)
        board("3D+1.1")
        host.score(3, 0)
        s:toggleView()
        board("2D again")
        host.event(28, '{"players":[],"gameTime":125}', 1)
        print("goal|" .. s.bannerText.text)
        s:toggleView()
        host.score(4, 0)
        s:skip()
        s:update(2)
        board("skipped")
        print("skipped in 3D|back on the panel: " .. tostring(not s.in3d))
        s:toggleView()
        print("the stadium after the skip|on the panel still: " .. tostring(not s.in3d))
        """;

    [Fact]
    public void InTheStadium_TheBoardAndCommentaryWaitTheViewsSecond_AndTheSwitchBackOrASkipTellsWhatWaited()
    {
        string dir = Path.Combine(Path.GetTempPath(), "football-club-replay-screen-" + Guid.NewGuid().ToString("N"));
        try
        {
            var lines = ClubScriptTests.RunCheck(dir, Check).Where(l => l.Contains('|')).ToArray();
            Assert.Equal(new[]
            {
                // The panel shows the host's clock; the line is stamped with the clock it carries.
                "2D|1 - 0|00:30|00:29  line 7",
                // Over the stadium the clock is the stadium's own; nothing new was told yet.
                "3D|1 - 0|00:10|00:29  line 7",
                "3D+0.5|1 - 0|00:11|00:29  line 7",
                // A second after the host told them, the score and the line show; a line that carries no clock is
                // stamped with the stadium's time.
                "3D+1.1|2 - 0|00:11|00:11  line 8",
                // Back on the panel what waited shows at once, and the clock is the host's again.
                "2D again|3 - 0|00:31|00:11  line 8",
                // A goal tells the minute of the clock it carries (2:05 is in the third minute), not of the board's.
                "goal|match.goal(,3)",
                // A skip tells what waited, then the match's end; the skipped match's score shows at once, the clock
                // the end of the time played.
                "skipped|5 - 1|90:00|result.noGoals",
                // Skipped over the stadium, which has nothing more to show, the screen goes back to the panel.
                "skipped in 3D|back on the panel: true",
                // Nor does the stadium come back: it would stand still on the moment of the skip.
                "the stadium after the skip|on the panel still: true",
            }, lines);
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void ASkipPressedBeforeTheReplayStarts_SkipsItOnceItStarts()
    {
        string dir = Path.Combine(Path.GetTempPath(), "football-club-replay-early-skip-" + Guid.NewGuid().ToString("N"));
        try
        {
            var lines = ClubScriptTests.RunCheck(dir, Fakes + """
                local s = require("ReplayScreen").open(function() end)
                s:skip()
                print("before the start: " .. tostring(s.skipped))
                s:update(0.1)
                print("after the start: " .. tostring(s.skipped) .. "|" .. s.score.text)
                PlatformHelper.quitGame()
                """);
            Assert.Contains("before the start: nil", lines);
            Assert.Contains("after the start: true|5 - 1", lines);
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
