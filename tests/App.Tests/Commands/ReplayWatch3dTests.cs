/*
 * Plays a recorded match on the 3D replay screen and holds it against the console replay of the
 * same file. Two tests step a ReplayWatchViewer by hand and compare the screen's summary with the
 * line RunHeadless collects from ReplayRunCommand. Another builds the screen over an empty scene
 * folder and expects an exception, and the last runs the client in a window and counts coloured
 * pixels in its screenshot. xUnit makes a new instance for each test case, so the constructor and
 * Dispose reset AppFacade around every one.
 */
using App.Commands;
using App.Screens;
using Pelko;
using Platform;

namespace App.Tests.Commands;

/// <summary>"client replay watch --3d": the match in the 3D view, played headless frame by frame (the view loads first,
/// everything the screen tells comes a second late, and the result line is that of "replay run"), and in the window.</summary>
public class ReplayWatch3dTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "replay-watch3d-" + Guid.NewGuid().ToString("N"));

    public ReplayWatch3dTests() => AppFacade.ResetForNewWorld();

    public void Dispose()
    {
        AppFacade.ResetForNewWorld();
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    private static string Sample(string name) => ContentFolder.PathOf("samples/" + name);

    /// <summary>
    /// Gets the reference line by running the command in this process; a code other than 0 fails
    /// the test. The trailing line break is cut so that the text can equal Summary().
    /// </summary>
    private static string RunHeadless(params string[] files)
    {
        var stdout = new StringWriter();
        Assert.Equal(0, new ReplayRunCommand().Run(files, stdout, new StringWriter()));
        return stdout.ToString().TrimEnd('\n', '\r');
    }

    [Theory]
    [InlineData("replay-full.json", "3 - 2")]
    [InlineData("replay-shootout.json", "1 - 1")]
    public void WholeMatch_In3d_StartsOnceTheViewHasLoaded_TellsItASecondLate_AndEndsWithTheLineOfReplayRun(string sample, string score)
    {
        var viewer = new ReplayWatchViewer(true, Sample(sample));
        var screen = viewer.Screen;
        Assert.False(screen.Begun);
        // The view makes its objects over 24 engine frames; the match begins in the frame after.
        viewer.Step(23);
        Assert.False(screen.Begun);
        // Step 24 must be the one that sets Begun: a load one frame shorter fails the check before
        // it, one frame longer the check after it.
        viewer.Step(1);
        Assert.True(screen.Begun);
        int frames = 0, goalAt = -1, hostGoalAt = -1;
        bool banner = false, mapOut = false, mapAgain = false;
        var seen = new HashSet<string>();
        // The listener runs inside Step, before frames is incremented, while goalAt is taken after
        // it. A goal in step 500 is noted as 499, so a score that changes 60 steps later, at 560,
        // gives a difference of 61.
        screen.Host.Stadium!.AddListener(EventType.Goal, new FirstGoal(() => hostGoalAt = hostGoalAt < 0 ? frames : hostGoalAt));
        // The cap of 60,000 frames, 1,000 seconds at 60 a second, turns a match that does not end
        // into a failed assertion instead of a hang.
        while (!screen.Ended && frames < 60_000)
        {
            viewer.Step();
            frames++;
            if (goalAt < 0 && screen.Score != "0 - 0") goalAt = frames;
            banner |= screen.GoalBannerShown;
            seen.Add(screen.Commentary);
            // The map's tokens go and come back with the rounds the 3D view shows.
            if (screen.Host.PlayerTokens.Count == 0) continue;
            bool tokens = screen.Host.PlayerTokens.Any(t => t.Token != null && t.Token.activeSelf);
            Assert.True(screen.MapShown == tokens, $"frame {frames}: map shown {screen.MapShown}, tokens {screen.Host.PlayerTokens.Count(t => t.Token != null && t.Token.activeSelf)} of {screen.Host.PlayerTokens.Count}");
            mapOut |= !tokens;
            // Needs tokens shown after a frame without them, so tokens present from the start are
            // not enough.
            mapAgain |= mapOut && tokens;
        }
        Assert.True(mapOut && mapAgain);
        Assert.True(screen.Ended);
        Assert.Equal(RunHeadless(Sample(sample)), screen.Summary());
        Assert.Equal(score, screen.Score);
        Assert.True(screen.FullTimeShown && banner);
        Assert.True(seen.Count > 100);
        // The score changes as the 3D view shows the goal: 60 fixed steps after the replay scored it.
        Assert.InRange(goalAt - hostGoalAt, 55, 70);
    }

    /// <summary>
    /// Passes each event on; keeping the first is the work of the lambda, which leaves hostGoalAt
    /// as it is once it is not negative.
    /// </summary>
    private sealed class FirstGoal : MatchListener
    {
        private readonly Action seen;
        public FirstGoal(Action seen) => this.seen = seen;
        public void Notify(EventType eventType, Pelko.EventArgs? args) => seen();
    }

    [Fact]
    public void Pause_StopsThe3dViewToo_AndSkipEndsWithTheLineOfReplayRun()
    {
        var viewer = new ReplayWatchViewer(true, Sample("replay-full.json"));
        viewer.Step(400);
        // The ball is fetched after 400 steps, well past the 24 the view needs to load, so it
        // exists and the match is under way.
        var ball = EngineDataMgr.Instance.BallObj!;
        viewer.Press(KeyCode.Space);
        Assert.True(viewer.Screen.Paused);
        var at = ball.transform.localPosition;
        viewer.Step(120);
        Assert.True(ball.transform.localPosition == at);
        viewer.Press(KeyCode.Space);
        viewer.Step(60);
        Assert.False(ball.transform.localPosition == at);
        viewer.Press(KeyCode.S);
        Assert.True(viewer.Screen.Skipped && viewer.Screen.Ended);
        Assert.Equal(RunHeadless(Sample("replay-full.json")), viewer.Screen.Summary());
    }

    [Fact]
    public void ContentWithoutTheScene_IsAClearError()
    {
        Directory.CreateDirectory(dir);
        var world = new World(new WorldOptions { PersistSettings = false, StreamingAssetsPath = dir });
        // The assets and the rounds are the real ones; only the scene folder is empty, so the
        // error must name the prefab missing from it.
        var e = Assert.Throws<InvalidDataException>(() =>
            ReplayWatchScreen.Build(new ReplayContentAssets(ContentFolder.Require()), new[] { File.ReadAllText(Sample("replay-full.json")) }, 1f, dir));
        Assert.Contains("3dEnginePrefabs/3DEngineNode", e.Message);
    }

    [Fact]
    public void Window_DrawsTheStadium_BothKits_TheMapAndTheCommentary()
    {
        Directory.CreateDirectory(dir);
        string shot = Path.Combine(dir, "replay3d.png");
        var (code, stdout, stderr) = ClientWindow.Run(dir, 240, "replay", "watch",
            Sample("replay-full.json"), "--3d", "--frames", "330", "--speed", "2", "--screenshot", shot);
        Assert.True(code == 0, $"client ended with {code}: {stderr}");
        Assert.StartsWith("{\"finished\":false,\"score\":[0,0],", stdout);

        PngImage img = PngImage.Load(shot);
        Assert.Equal((1280, 720), (img.Width, img.Height));
        int grass = 0, red = 0, blue = 0, mapTokens = 0, commentary = 0;
        for (int y = 0; y < img.Height; y++)
        {
            for (int x = 0; x < img.Width; x++)
            {
                var (r, g, b, _) = img[x, y];
                // Leaves out the bands at the top and bottom and the corner that holds the map, so
                // map tokens cannot pass for shirts. What remains is 569 x 1280 - 209 x 299 =
                // 665,829 pixels, of which the grass must fill about 45 percent.
                bool stadium = y is > 80 and < 650 && !(x > 980 && y > 440);
                if (stadium && g > r + 40 && g > b + 40) grass++;
                if (stadium && r > 150 && g < 70 && b < 80) red++;
                if (stadium && b > 140 && r < 80 && g < 130) blue++;
                if (x > 990 && y is > 455 and < 650 && ((r > 150 && g < 80) || (b > 150 && r < 90))) mapTokens++;
                if (y > 665 && r > 200 && g > 200 && b > 200) commentary++;
            }
        }
        Assert.True(grass > 300_000, $"only {grass} grass pixels");
        // Both sides' shirts in the stadium, and their tokens on the map.
        Assert.True(red > 300, $"only {red} pixels of home shirts");
        Assert.True(blue > 300, $"only {blue} pixels of away shirts");
        Assert.True(mapTokens > 60, $"only {mapTokens} pixels of tokens on the map");
        Assert.True(commentary > 150, $"only {commentary} white pixels in the commentary line");
    }
}
