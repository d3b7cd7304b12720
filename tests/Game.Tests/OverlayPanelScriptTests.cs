/*
 * Runs real Lua screens from C# and checks that a panel opened over another screen ends with an
 * opaque colour. Kit replaces the drawing module and the host's globals with fakes that list each
 * piece made; a row's script then opens a screen and calls report. The panel's final colour comes
 * back as a printed line, which the test picks out of the run's output. Kit has to come first in
 * the script, because the screens take the fakes from package.loaded when they are required.
 */
namespace Game.Tests;

/// <summary>A panel the game opens over another screen (the settings over the home screen, the tactics over the match)
/// hides what lies behind it: its colour is opaque, so the squad's names and the pitch do not show through its texts.
/// Run by "lua run" with the real screens and the game's colours on a kit that records the colour each piece ends with.</summary>
public class OverlayPanelScriptTests
{
    /// <summary>
    /// The colours are read from the real GameUi before its fake takes its place, so the test
    /// judges the game's own values. SetColor overwrites the colour a piece was made with, so
    /// report prints the last one set. The fake names only screens; a panel is found by the name
    /// its script gives it.
    /// </summary>
    private const string Kit = """
        local colours = require("GameUi").colour
        local pieces = {}
        local function at(parent, x, y, w, h, colour)
            local go = { parent = parent, colour = colour, transform = { Find = function() return { gameObject = {} } end } }
            function go:SetActive() end
            pieces[#pieces + 1] = go
            return go
        end
        package.loaded.GameText = { get = function(key) return key end, language = function() return "zh_cn" end,
            languages = { "zh_cn", "en" }, setLanguage = function() end }
        package.loaded.GameSkills = { name = function(id) return id end, ability = function() return "" end }
        package.loaded.GameUi = setmetatable({
            colour = colours,
            screen = function(name, colour) local go = at(nil, 0, 0, 1080, 1920, colour) go.name = name return go end,
            panel = at, box = at,
            label = function(parent, x, y, w, h) return at(parent, x, y, w, h) end,
            button = function(parent, x, y, w, h, text, colour) return at(parent, x, y, w, h, colour) end,
        }, { __index = function() return function() return at(nil, 0, 0, 0, 0) end end })
        local loaded
        LuaHelper = setmetatable({ LoadSceneAsynWithCb = function(_, cb) loaded = cb end }, { __index = function() return function() end end })
        UIHelper = setmetatable({ SetColor = function(go, colour) if go then go.colour = colour end end },
            { __index = function() return function() end end })
        Platform = { PlayerPrefs = { GetString = function(_, default) return default end, SetString = function() end } }
        MatchManager = setmetatable({
            GetTactics = function() return '{"playerTactics":[2,2,2,2]}' end,
            CheckAndInitMatchData = function() return true end,
            IsSpeed = function() return false end,
        }, { __index = function() return function() end end })
        local function report(screenName, panelName)
            for _, go in ipairs(pieces) do
                if go.parent and go.parent.name == screenName and go.name == panelName then
                    print("PANEL " .. tostring(go.colour))
                end
            end
        end
        """;

    /// <summary>
    /// The second row calls loaded() itself, since the faked scene load only stores its callback;
    /// before open has run, loaded is nil.
    /// </summary>
    [Theory]
    [InlineData("require(\"SettingsPanel\").open(function() end, function() end) report(\"SettingsPanel\", \"Panel\")")]
    [InlineData("""
        local input = { player = { nickname = "Harbour", strategy = { 2, 2, 2, 2 } }, opponent = { nickname = "Quarry" } }
        local screen = require("MatchScreen").open(input, function() end)
        loaded()
        screen:openTactics()
        report("MatchTactics", "Tactics")
        """)]
    public void APanelOverAnotherScreen_IsOpaque(string open)
    {
        string dir = Path.Combine(Path.GetTempPath(), "football-club-overlay-" + Guid.NewGuid().ToString("N"));
        try
        {
            var panels = ClubScriptTests.RunCheck(dir, Kit + "\n" + open + "\nPlatformHelper.quitGame()\n")
                .Where(l => l.StartsWith("PANEL ", StringComparison.Ordinal))
                .ToList();
            // Single fails when no piece bears the names asked for, as after a rename, so the test
            // can't pass on an empty list.
            string colour = Assert.Single(panels)["PANEL ".Length..];
            // The alpha is the last two of eight digits: 102030FF passes, 102030CC fails, and so
            // does the "nil" printed for a piece without a colour.
            Assert.True(colour.Length == 8 && colour.EndsWith("FF", StringComparison.OrdinalIgnoreCase),
                $"the panel's colour {colour} lets the screen behind it show through");
        }
        finally
        {
            // An exception leaving finally would hide the failed assertion, so a folder that can't
            // be deleted is left behind.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
