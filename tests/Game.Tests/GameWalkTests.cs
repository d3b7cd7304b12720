using System.Text.RegularExpressions;
using App.Commands;
using App.Tests;
using Xunit.Abstractions;

namespace Game.Tests;

/// <summary>The client as a player uses it, in its window under xvfb with clicks injected, in Chinese (the language it
/// starts in) and in English (chosen in the settings): start-up, the home screen, a match in 3D with one tactics change
/// played fast and then skipped to its result (in English after its half-time moment), back home, a replay on the 2D
/// pitch panel with its names, clock and commentary, switched to 3D and back, skipped to its end and its goals, back
/// home; a screenshot of every screen, and the match's report against "match run" of the same input and tactics tick.</summary>
public class GameWalkTests
{
    // The window is 540 by 960 pixels: the UI's 1080 by 1920 units at half size. The walk in Chinese, the language the
    // game starts in; in English the settings choose English first, and the match plays fast to its half-time moment
    // before the skip. What follows the skip comes at the same frames after it in both.
    private static (int Frame, string What, string Arg)[] Walk(bool english)
    {
        var walk = new List<(int, string, string)>
        {
            (110, "shot", "01-home"),
            (120, "click", "HomeScreen/Formation/Next"),
            (125, "click", "HomeScreen/Tactics/AttackRight"),
            (135, "shot", "02-home-picked"),
            (140, "click", "HomeScreen/Header/Settings"),
        };
        walk.AddRange(english
            ? new[] { (165, "click", "SettingsPanel/Panel/Language_en"), (178, "shot", "03-settings"), (180, "click", "SettingsPanel/Panel/Close"), (185, "shot", "03b-home-english") }
            : new[] { (160, "shot", "03-settings"), (170, "click", "SettingsPanel/Panel/Close") });
        walk.AddRange(new[]
        {
            (190, "click", "HomeScreen/Play"),
            (300, "shot", "04-match"),
            (320, "click", "MatchScreen/Tactics"),
            (335, "shot", "05-tactics"),
            (345, "click", "MatchTactics/Tactics/PassingShort"),
            (355, "click", "MatchTactics/Apply"),
            (370, "click", "MatchScreen/Speed"),
            (700, "shot", "06-match-fast"),
        });
        if (english) walk.Add((2300, "shot", "07-half-time"));
        int skip = english ? 2450 : 1100;
        // In Chinese the match is skipped while paused: it is played out all the same.
        if (!english) walk.Add((skip - 20, "click", "MatchScreen/Pause"));
        foreach (var (after, what, arg) in new[]
        {
            (0, "click", "MatchScreen/Skip"),
            (150, "shot", "08-result"),
            (170, "click", "ResultScreen/Back"),
            (190, "shot", "09-home-again"),
            (200, "click", "HomeScreen/Replay"),
            (320, "shot", "10-replay"),
            (325, "click", "ReplayScreen/Header/View"),    // to 3D
            (360, "shot", "10b-replay-3d"),
            (365, "click", "ReplayScreen/Header/View"),    // back to the 2D panel
            (375, "click", "ReplayScreen/Skip"),
            (415, "shot", "11-replay-end"),
            (435, "click", "ReplayScreen/Back"),
            (455, "shot", "12-the-end"),
        })
            walk.Add((skip + after, what, arg));
        return walk.ToArray();
    }

    private readonly ITestOutputHelper output;

    public GameWalkTests(ITestOutputHelper output) => this.output = output;

    /// <summary>Where the walk's screenshots are kept, to be looked at: a folder of its own for each run.</summary>
    private string ShotFolder { get; set; } = "";

    [Theory]
    [InlineData("zh_cn")]
    [InlineData("en")]
    public void AWalkThroughTheGame_ShowsEveryScreen_AndTheMatchReportsAsMatchRun(string language)
    {
        bool english = language == "en";
        var walk = Walk(english);
        ShotFolder = Path.Combine(Path.GetTempPath(), "football-club-walk", DateTime.UtcNow.ToString("yyyyMMdd-HHmmss") + "-" + Environment.ProcessId + "-" + language);
        Directory.CreateDirectory(ShotFolder);
        output.WriteLine("screenshots in " + ShotFolder);
        string data = Path.Combine(ShotFolder, "data");
        var args = new List<string> { "--frames", (walk[^1].Frame + 10).ToString(), "--data", data };
        foreach (var (frame, what, arg) in walk)
        {
            args.Add(what == "shot" ? "--shot" : "--click-on");
            args.Add(what == "shot" ? $"{frame}:{Shot(arg)}" : $"CanvasRoot/{arg}@{frame}");
        }
        var (code, stdout, stderr) = ClientWindow.Run(Path.Combine(ShotFolder, "xdg"), 420, args.ToArray());
        // The client's console goes to the error stream (the scripts' print among it).
        File.WriteAllText(Path.Combine(ShotFolder, "console.txt"), stdout + stderr);
        Assert.True(code == 0, $"the client ended with {code}: {stderr}");

        // The screens in the order the player met them, the clubs named in the screens' language.
        string[] game = (stdout + "\n" + stderr).Split('\n').Select(l => l.TrimEnd('\r')).Where(l => l.StartsWith("Game: ", StringComparison.Ordinal)).ToArray();
        string clubs = english ? "Harbour v Quarry" : "海港 v 石场";
        var order = new List<string> { "Game: home screen 海港 v 石场", "Game: settings" };
        if (english) order.AddRange(new[] { "Game: language en", "Game: home screen Harbour v Quarry" });
        order.AddRange(new[]
        {
            "Game: match screen", "Game: match started " + clubs,
            "Game: tactics change [3,1,2,2]", "Game: match fast forward on", "Game: tactics deployed at tick ",
        });
        if (english) order.Add("Game: match half time");
        else order.AddRange(new[] { "Game: match paused", "Game: match resumed" });
        order.AddRange(new[]
        {
            "Game: match skipped", "Game: match skip report ", "Game: result screen " + clubs.Split(" v ")[0] + " ", "Game: home screen again",
            "Game: replay screen", "Game: replay started with 32 named players", "Game: replay commentary ", "Game: replay skipped",
            "Game: replay ended", "Game: replay goals ", "Game: home screen again",
        });
        int at = 0;
        foreach (string line in game)
            if (at < order.Count && line.StartsWith(order[at], StringComparison.Ordinal)) at++;
        Assert.True(at == order.Count, $"missing \"{(at < order.Count ? order[at] : "")}\" after: {string.Join(" | ", game.Select(l => l.Length > 90 ? l[..90] : l))}");
        // Only the change the player made is told as new tactics on the pitch.
        Assert.Single(game, l => l.StartsWith("Game: tactics deployed at tick ", StringComparison.Ordinal));

        // Every screen was drawn: its own colours stand where its pieces are.
        AssertColour("01-home", 60, 852, 0x31A30D);       // the play button
        AssertColour("01-home", 47, 132, 0xD94141, tolerance: 40); // the home side's crest, drawn in its red
        AssertColour("02-home-picked", 446, 600, 0xF5C542); // the chosen attack flank is lit
        AssertColour("03-settings", 180, 612, 0x31A30D);   // the close button
        AssertColour("04-match", 290, 905, 0xDC2626);      // surrender
        AssertGrass("04-match", 270, 600);                 // the 3D pitch between the scoreboard and the commentary
        AssertColour("05-tactics", 282, 597, 0x31A30D);    // apply
        AssertColour("06-match-fast", 375, 830, 0x31A30D); // the tactics button
        if (english) AssertColour("07-half-time", 60, 160, 0x1A2A3D, tolerance: 30); // the half-time banner, under the scoreboard
        AssertColour("08-result", 120, 902, 0x31A30D);     // back to the club
        AssertColour("09-home-again", 60, 852, 0x31A30D);
        AssertColour("10-replay", 30, 450, 0x3E8A40, tolerance: 40);      // the pitch panel
        AssertColour("10-replay", 40, 600, 0x111C2A);                     // the commentary panel under the pitch
        AssertColour("10b-replay-3d", 415, 50, 0x23344A);                 // the switch back to 2D
        AssertGrass("10b-replay-3d", 120, 400);                           // the stadium's grass where the panel stood
        AssertMostlyGrass("10b-replay-3d", 380, 230, 500, 310);           // the panel, small, as the map under the board
        AssertColour("10b-replay-3d", 5, 590, 0x0A1522, same: false);    // the stadium shows where the screen's ground was
        AssertColour("11-replay-end", 60, 830, 0x23344A, same: false);    // no skip after the end
        AssertColour("12-the-end", 60, 852, 0x31A30D);

        // The switch showed the replay in 3D and brought the 2D panel back.
        Assert.Contains("Game: replay view 3D", game);
        Assert.Contains("Game: replay view 2D", game);

        // The replay ends with the score "replay run" works out for the same rounds.
        var o2 = new StringWriter();
        Assert.Equal(0, new ReplayRunCommand().Run(new[] { Checkout.PathOf("content", "samples", "replay-full.json") }, o2, new StringWriter()));
        var score = System.Text.Json.Nodes.JsonNode.Parse(o2.ToString())!["score"]!.AsArray();
        Assert.Equal($"Game: replay score {score[0]} - {score[1]}", game.Last(l => l.StartsWith("Game: replay score ", StringComparison.Ordinal)));
        // After the skip the commentary lists every goal of that score; the sample goes to no shoot-out.
        Assert.Equal($"Game: replay goals {(int)score[0]! + (int)score[1]!}", game.Single(l => l.StartsWith("Game: replay goals ", StringComparison.Ordinal)));
        // The commentary (Chinese in either language) names its players by their names in the screens' language, with
        // no placeholder left over.
        string told = After(game, "Game: replay commentary ");
        Assert.Matches(english ? @"[A-Z][a-z]+ [A-Z][a-z]+" : @"\p{IsCJKUnifiedIdeographs}+·\p{IsCJKUnifiedIdeographs}+", told);
        Assert.DoesNotMatch(@"(主队|客队)\d+号", told);
        Assert.DoesNotContain("{", told);

        // The match the client played is the match "match run" plays from its input with the change at the same tick.
        string input = After(game, "Game: match input ");
        string report = After(game, "Game: match skip report ");
        var deployed = Regex.Match(After(game, "Game: tactics deployed at tick "), @"^(\d+) (\[[\d,]+\])$");
        Assert.True(deployed.Success, "the deployed line names no tick and tactics");
        string inputFile = Path.Combine(ShotFolder, "match-input.json");
        string tacticsFile = Path.Combine(ShotFolder, "match-tactics.json");
        File.WriteAllText(inputFile, input);
        File.WriteAllText(tacticsFile, $"[{{\"tick\":{deployed.Groups[1].Value},\"strategy\":{deployed.Groups[2].Value}}}]");
        var o = new StringWriter();
        var e = new StringWriter();
        Assert.Equal(0, new MatchRunCommand().Run(new[] { inputFile, "--tactics", tacticsFile }, o, e));
        Assert.Equal(o.ToString().TrimEnd('\n', '\r'), report);
        // The players the match names are the clubs' generated players in the screens' language.
        var keeper = Regex.Match(File.ReadAllText(Checkout.PathOf("content", "Lua", "GameSquads.lua")), @"\[1010\] = \{ number = 1, en = ""([^""]+)"", zh = ""([^""]+)""");
        Assert.True(keeper.Success, "GameSquads.lua names no keeper 1010 with the number 1");
        Assert.Contains($"\"name\":\"{keeper.Groups[english ? 1 : 2].Value}\"", input);
    }

    private string Shot(string name) => Path.Combine(ShotFolder, name + ".png");

    private static string After(string[] lines, string prefix)
    {
        string? line = lines.FirstOrDefault(l => l.StartsWith(prefix, StringComparison.Ordinal));
        Assert.True(line != null, "no line \"" + prefix + "\"");
        return line![prefix.Length..];
    }

    private void AssertGrass(string shot, int x, int y)
    {
        var (r, g, b, _) = PngImage.Load(Shot(shot))[x, y];
        Assert.True(g > r + 30 && g > b + 30, $"{shot}: at {x},{y} the colour {r},{g},{b} is not the pitch's grass");
    }

    // Lines and tokens cross any one point of a small pitch: most of a grid of points is grass.
    private void AssertMostlyGrass(string shot, int left, int top, int right, int bottom)
    {
        var img = PngImage.Load(Shot(shot));
        int grass = 0;
        for (int i = 0; i < 5; i++)
            for (int j = 0; j < 5; j++)
            {
                var (r, g, b, _) = img[left + (right - left) * i / 4, top + (bottom - top) * j / 4];
                if (g > r + 30 && g > b + 30) grass++;
            }
        Assert.True(grass >= 15, $"{shot}: only {grass} of 25 points between {left},{top} and {right},{bottom} are the pitch's grass");
    }

    private void AssertColour(string shot, int x, int y, int rgb, int tolerance = 24, bool same = true)
    {
        var img = PngImage.Load(Shot(shot));
        var (r, g, b, _) = img[x, y];
        int er = (rgb >> 16) & 0xFF, eg = (rgb >> 8) & 0xFF, eb = rgb & 0xFF;
        bool near = Math.Abs(r - er) < tolerance && Math.Abs(g - eg) < tolerance && Math.Abs(b - eb) < tolerance;
        Assert.True(near == same, $"{shot}: at {x},{y} the colour is {r},{g},{b}, {(same ? "not" : "still")} {er},{eg},{eb}");
    }
}
