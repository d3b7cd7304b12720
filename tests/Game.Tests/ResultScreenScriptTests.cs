/*
 * Runs the real result screen in Lua on made-up match reports and checks the goal lines it lays
 * out. Prelude fakes the kit so that the goals panel and each goal's label print their geometry
 * and text; the tests build a report, open the screen with it and parse those PANEL and GOAL
 * lines. One test checks the number and placing of the lines after a match played to its end, the
 * other the minutes shown after a skip.
 */
using System.Globalization;

namespace Game.Tests;

/// <summary>The result screen's goals, run by "lua run" with the screen's kit left out: every goal of the score has its line,
/// however many fell, each within the goals panel, below the one before it and at a readable size.</summary>
public class ResultScreenScriptTests
{
    /// <summary>
    /// The goals panel is known only by its y of 450: if the layout moves it, no PANEL line is
    /// printed and the Single in the placing test throws. A label counts as a goal when it stands
    /// in that panel and begins with a minute, an apostrophe and two spaces, as in "15'  Home", so
    /// headings and other texts are passed over.
    /// </summary>
    private const string Prelude = """
        local function widget() return { transform = { Find = function() return { gameObject = {} } end } } end
        package.loaded.GameText = { get = function(key) return key end, language = function() return "zh_cn" end }
        package.loaded.GameClubs = { crest = function() return nil end }
        local goalsPanel
        package.loaded.GameUi = setmetatable({
            colour = setmetatable({}, { __index = function() return "FFFFFFFF" end }),
            SMALLEST_TEXT = 24,
            panel = function(_, x, y, w, h)
                local p = widget()
                if y == 450 then goalsPanel = p; print("PANEL " .. h) end
                return p
            end,
            label = function(parent, x, y, w, h, text, size)
                if parent == goalsPanel and tostring(text):match("^%d+'  ") then print(string.format("GOAL %d %d %d %s", y, h, size, text)) end
                return widget()
            end,
        }, { __index = function() return function() return widget() end end })
        UIHelper = setmetatable({}, { __index = function() return function() end end })
        """;

    /// <summary>
    /// Builds a report whose score agrees with its goal list: every third goal is the away side's.
    /// With 7 goals, those at 2 and 5 are away, so the score is 5 to 2 and the times run from 300
    /// to 3300.
    /// </summary>
    private static string Check(int goals)
    {
        var input = "local input = { player = { nickname = \"Harbour\", athletes = { { id = 1, name = \"Home\" } } }, opponent = { nickname = \"Quarry\", athletes = { { id = 2, name = \"Away\" } } } }";
        var list = string.Join(",", Enumerable.Range(0, goals).Select(i => i % 3 == 2 ? $"[2,2,{300 + i * 500}]" : $"[1,1,{300 + i * 500}]"));
        int home = Enumerable.Range(0, goals).Count(i => i % 3 != 2);
        string report = "{\"statistics\":{\"atk\":[0,0,0,0,0,0,0,0,0,0,0,0],\"def\":[0,0,0,0,0,0,0,0,0,0,0,0],\"goal\":[" + list
            + "]},\"result\":{\"atkScore\":" + home + ",\"defScore\":" + (goals - home) + "}}";
        return input + "\nrequire(\"ResultScreen\").open(input, \"end\", '" + report + "', function() end, nil)\n";
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(10)]
    [InlineData(14)]
    public void EveryGoalOfTheScore_HasItsLine_InsideTheGoalsPanel(int goals)
    {
        string dir = Path.Combine(Path.GetTempPath(), "football-club-result-" + Guid.NewGuid().ToString("N"));
        try
        {
            var lines = ClubScriptTests.RunCheck(dir, Prelude + "\n" + Check(goals) + "\nPlatformHelper.quitGame()\n");
            // The first six characters are the "PANEL " prefix; what remains is the panel's
            // height.
            int panel = int.Parse(lines.Single(l => l.StartsWith("PANEL ", StringComparison.Ordinal))[6..], CultureInfo.InvariantCulture);
            var rows = lines.Where(l => l.StartsWith("GOAL ", StringComparison.Ordinal)).Select(l => l.Split(' ')).ToList();
            Assert.Equal(goals, rows.Count);
            // Holds the bottom edge of the line above, starting at the panel's top. A line at 60
            // that is 40 high sets it to 100, so a next line at 90 fails as an overlap. With no
            // goals the loop doesn't run, and the count above is the check.
            int below = 0;
            foreach (var r in rows)
            {
                int y = int.Parse(r[1], CultureInfo.InvariantCulture), h = int.Parse(r[2], CultureInfo.InvariantCulture), size = int.Parse(r[3], CultureInfo.InvariantCulture);
                Assert.True(y >= below, $"a goal's line at {y} overlaps the one above it, which ends at {below}");
                Assert.True(y + h <= panel, $"a goal's line ends at {y + h}, below the {panel} units high panel");
                Assert.InRange(size, 24, 32);
                Assert.True(size <= h, $"a goal's text of {size} units stands in a line of {h}");
                below = y + h;
            }
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
    /// <summary>
    /// A minute already told stands even where the report gives another: 1065 shows as 15 when
    /// nothing was told, but as 14 when the match screen said 14. Goals beyond the told ones take
    /// the report's time, and late ones stop at 90. The report's times are not plain seconds of the
    /// clock, as 1065 / 60 would be 17.75.
    /// </summary>
    [Theory]
    // the report's goal times (all the home side's), the minutes the match screen told before a skip, the minutes shown
    [InlineData("1065,4068", "", "15,65")]
    [InlineData("1065,5931,6500", "", "15,90,90")]
    [InlineData("1065,5931", "14", "14,90")]
    [InlineData("2865,5500", "45", "45,89")]
    public void AGoalAfterASkip_TakesItsMinuteFromTheReport_NeverPastTheClocksLastMinute(string times, string told, string shown)
    {
        var input = "local input = { player = { nickname = \"Harbour\", athletes = { { id = 1, name = \"Home\" } } }, opponent = { nickname = \"Quarry\", athletes = { { id = 2, name = \"Away\" } } } }";
        var goals = times.Split(',');
        string report = "{\"statistics\":{\"atk\":[0,0,0,0,0,0,0,0,0,0,0,0],\"def\":[0,0,0,0,0,0,0,0,0,0,0,0],\"goal\":["
            + string.Join(",", goals.Select(t => "[1,1," + t + "]")) + "]},\"result\":{\"atkScore\":" + goals.Length + ",\"defScore\":0}}";
        // Dropping empty entries turns an empty told into the empty table {}; otherwise it would
        // yield one entry with no minute, which is not valid Lua.
        string seen = "{" + string.Join(",", told.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(m => "{ home = true, scorer = \"Home\", minute = " + m + " }")) + "}";
        string dir = Path.Combine(Path.GetTempPath(), "football-club-result-" + Guid.NewGuid().ToString("N"));
        try
        {
            var lines = ClubScriptTests.RunCheck(dir, Prelude + "\n" + input + "\nrequire(\"ResultScreen\").open(input, \"skip\", '" + report
                + "', function() end, " + seen + ")\nPlatformHelper.quitGame()\n");
            // Split on spaces, "GOAL y h size 15'  Home" has the minute in field 4, still with its
            // apostrophe.
            var minutes = lines.Where(l => l.StartsWith("GOAL ", StringComparison.Ordinal)).Select(l => l.Split(' ')[4].TrimEnd('\''));
            Assert.Equal(shown, string.Join(",", minutes));
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
