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
}
