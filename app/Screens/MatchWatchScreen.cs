using System.Globalization;
using System.Text.Json;
using Platform;
using Platform.UI;
using Vantor.Display;
using Vantor.Game;

namespace App.Screens;

/// <summary>The screen of "match watch", in the place of the scripts: what the match's events show over the 3D
/// presentation (a goal banner, the final whistle with the score), the speed, and the viewer's keys: space pauses,
/// F plays one and a half times as fast (again: back to normal), S skips to the end through the host's skip, Esc leaves; none of
/// them while the debug panel shows.</summary>
/// <remarks>The window closes a few seconds after the final whistle. A screenshot run may name the moment it shows
/// (<see cref="ShotAt"/>, in seconds of display time): the window then closes at that moment and keeps it.</remarks>
public sealed class MatchWatchScreen : MonoBehaviour, IMatchEventListener
{
    /// <summary>Real seconds the final whistle stays on the screen before the window closes.</summary>
    public const float FullTimeSeconds = 4f;
    private const float BannerSeconds = 3f;

    private static readonly Color Panel = new(0.06f, 0.09f, 0.2f, 0.92f);
    private static readonly Color Gold = new(1f, 0.82f, 0.25f, 1f);
    private static readonly Color Dim = new(0.85f, 0.88f, 0.95f, 1f);

    private Text speedText = null!, bannerText = null!, endScore = null!;
    private GameObject banner = null!, endBoard = null!;
    private float bannerLeft, endLeft = -1f, pausedScale = 1f;
    private string? reportScore;

    /// <summary>The match this screen shows; set before the first frame.</summary>
    public MatchSession Session { get; set; } = null!;

    /// <summary>The display time of the screenshot to keep, when a run names one.</summary>
    public float? ShotAt { get; set; }

    /// <summary>The host steps fixed frame times: before each frame's display it waits for the engine rather than let the display wait
    /// (the screen must be built before the match scene loads, so that it runs before the hub).</summary>
    public bool FixedStep { get; set; }

    /// <summary>The key of the match's debug panel: while the panel shows, the keyboard is the panel's.</summary>
    public MatchDebugKey? DebugKey { get; set; }

    public bool Paused { get; private set; }

    public bool Ended { get; private set; }

    public bool Skipped { get; private set; }

    public bool GoalBannerShown => banner.activeSelf;

    public bool FullTimeShown => endBoard.activeSelf;

    public string Speed => speedText.text;

    /// <summary>The screen on its own canvas, laid out for a 1280 by 720 window.</summary>
    public static MatchWatchScreen Build()
    {
        var root = OverlayLayout.Canvas("MatchWatchScreen", 20);
        var screen = root.AddComponent<MatchWatchScreen>();
        screen.Layout(root.transform);
        // The debug panel's fields and buttons take the mouse and the keyboard through the event system.
        new GameObject("EventSystem").AddComponent<EventSystem>();
        return screen;
    }

    private void Layout(Transform root)
    {
        OverlayLayout.Box(root, "HintsPanel", 984, 18, 274, 42, Panel, 6);
        OverlayLayout.Label(root, "Hints", 988, 18, 266, 42, "空格 暂停  F 加速  S 跳过  Esc 离开", Dim, 15, TextAnchor.MiddleCenter);
        speedText = OverlayLayout.Label(root, "Speed", 22, 64, 200, 30, "", Gold, 20, TextAnchor.MiddleLeft);
        banner = OverlayLayout.Box(root, "GoalBanner", 440, 90, 400, 64, new Color(0.98f, 0.78f, 0.12f, 0.94f), 10);
        bannerText = OverlayLayout.Label(banner.transform, "Text", 0, 0, 400, 64, "", new Color(0.1f, 0.08f, 0.02f, 1f), 30, TextAnchor.MiddleCenter);
        banner.SetActive(false);
        endBoard = OverlayLayout.Box(root, "FullTime", 400, 270, 480, 180, new Color(0f, 0f, 0f, 0.74f), 14);
        OverlayLayout.Label(endBoard.transform, "Title", 0, 26, 480, 50, "全场比赛结束", Gold, 32, TextAnchor.MiddleCenter);
        endScore = OverlayLayout.Label(endBoard.transform, "Score", 0, 88, 480, 60, "", Color.white, 40, TextAnchor.MiddleCenter);
        endBoard.SetActive(false);
    }

    // ---- what the match tells the screen

    public void OnMatchEvent(string name, object?[] values)
    {
        switch (name)
        {
            case "OnGoal":
                bannerText.text = values.Length > 1 && values[1] is string scorer && scorer.Length > 0 ? "进球！" + scorer : "进球！";
                banner.SetActive(true);
                bannerLeft = BannerSeconds;
                if (values.Length > 0 && values[0] is int side) GameObject.FindObjectOfType<ScoreBar>()?.CountGoal(side == 1);
                break;
            case "MatchEnd" or "MatchSkip" or "MatchSurrender" when values.Length > 0 && values[0] is string report:
                var (home, away) = GoalsOf(report);
                reportScore = ScoreOf(home, away);
                // The score bar shows the report's score too: after a skip its key frames stopped where the skip began.
                GameObject.FindObjectOfType<ScoreBar>()?.ShowFinal(home, away, name != "MatchSurrender");
                ShowFullTime();
                break;
        }
    }

    /// <summary>"home - away" of a report's result.</summary>
    public static string ScoreOf(string report)
    {
        var (home, away) = GoalsOf(report);
        return ScoreOf(home, away);
    }

    private static string ScoreOf(int home, int away) =>
        home.ToString(CultureInfo.InvariantCulture) + " - " + away.ToString(CultureInfo.InvariantCulture);

    /// <summary>The home and away goals of a report's result.</summary>
    private static (int Home, int Away) GoalsOf(string report)
    {
        using var doc = JsonDocument.Parse(report);
        int home = 0, away = 0;
        if (doc.RootElement.TryGetProperty("result", out var r) && r.ValueKind == JsonValueKind.Object)
        {
            if (r.TryGetProperty("atkScore", out var h)) home = h.GetInt32();
            if (r.TryGetProperty("defScore", out var a)) away = a.GetInt32();
        }
        return (home, away);
    }

    private void ShowFullTime()
    {
        if (Ended) return;
        Ended = true;
        endScore.text = reportScore ?? "";
        endBoard.SetActive(true);
        banner.SetActive(false);
        endLeft = FullTimeSeconds;
        ShowSpeed();
    }

    // ---- the viewer's keys, the end and the screenshot's moment

    /// <remarks>The screen is made before the match scene, so it runs before the hub in every frame.</remarks>
    protected override void Update()
    {
        // Fixed steps show the same moments on every run: the display never waits for the engine thread, the host does.
        if (FixedStep && !Session.WaitForEngine(TimeSpan.FromSeconds(30))) Application.Quit();
        // The debug panel holds the match still and takes the keyboard: a space or an S is typed into its fields, and Esc
        // ends an edit there. The keys are the screen's again once F9 has closed it.
        if (DebugKey is not { Open: true })
        {
            if (Input.GetKeyDown(KeyCode.Escape))
            {
                Application.Quit();
                return;
            }
            if (Input.GetKeyDown(KeyCode.Space)) TogglePause();
            if (Input.GetKeyDown(KeyCode.F)) Faster();
            if (Input.GetKeyDown(KeyCode.S)) SkipToEnd();
        }
        if (Session.Fault != null) Application.Quit();
        if (bannerLeft > 0f)
        {
            bannerLeft -= Time.unscaledDeltaTime;
            if (bannerLeft <= 0f) banner.SetActive(false);
        }
        if (endLeft > 0f)
        {
            endLeft -= Time.unscaledDeltaTime;
            if (endLeft <= 0f) Application.Quit();
        }
    }

    protected override void LateUpdate()
    {
        // The frame whose display time reaches the moment is the one kept.
        if (ShotAt is { } at && TimeLine.GetInstance().TLTime() >= at) Application.Quit();
    }

    public void TogglePause()
    {
        if (Ended || Skipped) return;
        Paused = !Paused;
        if (Paused)
        {
            // Everything that runs on game time stands still; the camera settles in real time.
            pausedScale = Time.timeScale;
            Time.timeScale = 0f;
            MatchManager.PauseMatch();
        }
        else
        {
            Time.timeScale = pausedScale;
            MatchManager.ResumeMatch();
        }
        ShowSpeed();
    }

    /// <summary>The host's speed-up: one and a half times as fast, or back to normal.</summary>
    public void Faster()
    {
        if (Ended || Skipped || Paused) return;
        MatchManager.SpeedMatch();
        ShowSpeed();
    }

    /// <summary>The host's skip: the engine plays to the final whistle at once, and the report is the match's own.</summary>
    public void SkipToEnd()
    {
        if (Ended || Skipped) return;
        if (Paused) TogglePause();
        Skipped = true;
        MatchManager.SkipMatch(true);
        ShowSpeed();
    }

    private void ShowSpeed()
    {
        if (Ended) speedText.text = "";
        else if (Skipped) speedText.text = "跳过中…";
        else if (Paused) speedText.text = "暂停";
        else speedText.text = MatchManager.IsSpeed() ? "×1.5" : "";
    }
}
