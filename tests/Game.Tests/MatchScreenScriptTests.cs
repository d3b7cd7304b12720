namespace Game.Tests;

/// <summary>The match screen's controls against the match manager, run by "lua run" with a recording match manager and
/// the screen's kit left out: what the player asks for while the match's scene is still loading holds once the match
/// has started (a pause stays a pause, a skip plays the match out, a surrender plays no match behind the result), and a
/// skip of a paused match lifts the pause first; the match's start sets its speed back to normal, so a speed-up asked for
/// while the scene loads (a double click on "Play match" lands on the match screen's speed button) is handed over after it.</summary>
public class MatchScreenScriptTests
{
    private const string Prelude = """
        local function widget() return { transform = { Find = function() return { gameObject = {} } end } } end
        package.loaded.GameText = { get = function(key) return key end, language = function() return "zh_cn" end }
        package.loaded.GameSkills = { name = function(id) return id end, ability = function() return "" end }
        package.loaded.TacticsPanel = { build = function() return widget() end }
        package.loaded.ResultScreen = { open = function(_, kind) print("RESULT " .. kind) return { close = function() end } end }
        package.loaded.GameUi = setmetatable({ colour = setmetatable({}, { __index = function() return "FFFFFFFF" end }) },
            { __index = function() return function() return widget() end end })
        local loaded
        LuaHelper = setmetatable({ LoadSceneAsynWithCb = function(_, cb) loaded = cb end }, { __index = function() return function() end end })
        UIHelper = setmetatable({}, { __index = function() return function() end end })
        MatchManager = setmetatable({
            GetTactics = function() return '{"playerTactics":[2,2,2,2]}' end,
            CheckAndInitMatchData = function() return true end,
            IsSpeed = function() return false end,
        }, { __index = function(_, name) return function() print("MM " .. name) end end })
        local input = { player = { nickname = "Harbour", strategy = { 2, 2, 2, 2 } }, opponent = { nickname = "Quarry" } }
        local function open() return require("MatchScreen").open(input, function() end) end
        local function sceneLoaded() print("LOADED") loaded() end
        """;

    private static List<string> Run(string script)
    {
        string dir = Path.Combine(Path.GetTempPath(), "football-club-match-screen-" + Guid.NewGuid().ToString("N"));
        try
        {
            return ClubScriptTests.RunCheck(dir, Prelude + "\n" + script + "\nPlatformHelper.quitGame()\n")
                .Where(l => l.StartsWith("MM ", StringComparison.Ordinal) || l is "LOADED" || l.StartsWith("RESULT ", StringComparison.Ordinal))
                .Where(l => l is not ("MM RegisterEventListener" or "MM RemoveEventListener" or "MM ResetMatch" or "MM CheckAndInitMatchData"))
                .ToList();
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    [Theory]
    // what the player does; the match manager's calls and the screen's result, in order
    [InlineData("local s = open() s:togglePause() sceneLoaded()", "MM PauseMatch|LOADED|MM StartMatch|MM PauseMatch")]
    [InlineData("local s = open() s:skip() sceneLoaded()", "LOADED|MM StartMatch|MM SkipMatch")]
    [InlineData("local s = open() s:surrender() sceneLoaded()", "MM SurrenderMatch|RESULT surrender|LOADED")]
    [InlineData("local s = open() sceneLoaded() s:togglePause() s:skip()", "LOADED|MM StartMatch|MM PauseMatch|MM ResumeMatch|MM SkipMatch")]
    [InlineData("local s = open() sceneLoaded() s:skip() s:togglePause()", "LOADED|MM StartMatch|MM SkipMatch")]
    [InlineData("local s = open() s:toggleSpeed() sceneLoaded()", "LOADED|MM StartMatch|MM SpeedMatch")]
    [InlineData("local s = open() s:toggleSpeed() s:toggleSpeed() sceneLoaded()", "LOADED|MM StartMatch")]
    [InlineData("local s = open() s:togglePause() s:toggleSpeed() sceneLoaded()", "MM PauseMatch|LOADED|MM StartMatch|MM PauseMatch|MM SpeedMatch")]
    [InlineData("local s = open() s:toggleSpeed() s:skip() sceneLoaded()", "LOADED|MM StartMatch|MM SkipMatch")]
    [InlineData("local s = open() sceneLoaded() s:toggleSpeed()", "LOADED|MM StartMatch|MM SpeedMatch")]
    public void WhatThePlayerAsksFor_HoldsWhateverTheMatchIsDoing(string script, string calls)
    {
        Assert.Equal(calls, string.Join('|', Run(script)));
    }

    // The screen's kit records where each piece stands, in units on the parent it is set on; the tactics panel is the
    // real one.
    private const string Placed = """
        local placed = {}
        local function at(parent, x, y, w, h)
            local go = { parent = parent, x = x, y = y, w = w, h = h, transform = { Find = function() return { gameObject = {} } end } }
            placed[#placed + 1] = go
            return go
        end
        package.loaded.GameText = { get = function(key) return key end, language = function() return "zh_cn" end }
        package.loaded.GameSkills = { name = function(id) return id end, ability = function() return "" end }
        package.loaded.GameUi = setmetatable({
            colour = setmetatable({}, { __index = function() return "FFFFFFFF" end }),
            screen = function(name) local go = at(nil, 0, 0, 1080, 1920) go.name = name return go end,
            panel = at, box = at, label = at, button = at, picture = at,
        }, { __index = function() return function() return at(nil, 0, 0, 0, 0) end end })
        local loaded
        LuaHelper = setmetatable({ LoadSceneAsynWithCb = function(_, cb) loaded = cb end }, { __index = function() return function() end end })
        UIHelper = setmetatable({}, { __index = function() return function() end end })
        MatchManager = setmetatable({
            GetTactics = function() return '{"playerTactics":[2,2,2,2]}' end,
            CheckAndInitMatchData = function() return true end,
            IsSpeed = function() return false end,
        }, { __index = function() return function() end end })
        local input = { player = { nickname = "Harbour", strategy = { 2, 2, 2, 2 } }, opponent = { nickname = "Quarry" } }
        local screen = require("MatchScreen").open(input, function() end)
        loaded()
        screen:openTactics()
        for _, go in ipairs(placed) do
            if go.parent and go.parent.name == "MatchTactics" and go.name then
                print(string.format("PLACED %s %d %d %d %d", go.name, go.x, go.y, go.w, go.h))
            end
        end
        PlatformHelper.quitGame()
        """;

    [Theory]
    [InlineData("Close")]
    [InlineData("Apply")]
    public void TheTacticsOverlaysButtons_StandOnItsPanel(string button)
    {
        string dir = Path.Combine(Path.GetTempPath(), "football-club-match-tactics-" + Guid.NewGuid().ToString("N"));
        try
        {
            var placed = ClubScriptTests.RunCheck(dir, Placed)
                .Where(l => l.StartsWith("PLACED ", StringComparison.Ordinal))
                .Select(l => l.Split(' '))
                .ToDictionary(p => p[1], p => (X: int.Parse(p[2]), Y: int.Parse(p[3]), W: int.Parse(p[4]), H: int.Parse(p[5])));
            var panel = placed["Tactics"];
            var b = placed[button];
            Assert.True(b.X >= panel.X && b.Y >= panel.Y && b.X + b.W <= panel.X + panel.W && b.Y + b.H <= panel.Y + panel.H,
                $"{button} at {b} stands outside the panel at {panel}");
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
