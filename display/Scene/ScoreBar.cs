using Platform;
using Platform.UI;

namespace Vantor.Display;

/// <summary>The broadcast's score and clock bar in the top left corner: both sides' short names beside their colours, the score and the match clock.</summary>
/// <remarks>In a match it shows the score of the last key frame the hub handed out and the match manager's match clock. That
/// key frame is the restart after a goal, seconds after the ball went in: a goal the display has just shown
/// (<see cref="CountGoal"/>) is added to the score until the next key frame brings it.</remarks>
public sealed class ScoreBar : MonoBehaviour
{
    /// <summary>Seconds of play per second of engine time: 180 s of engine time are the 90 minutes.</summary>
    public const float ClockRate = 30f;

    private static readonly string[] TwoDigits = Enumerable.Range(0, 100).Select(i => i.ToString("00", System.Globalization.CultureInfo.InvariantCulture)).ToArray();
    private static readonly string[] Numbers = Enumerable.Range(0, 100).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    private Text _home = null!, _away = null!, _minutes = null!, _seconds = null!;
    private int _minute = -1, _second = -1, _homeScore = -1, _awayScore = -1;
    private int _homePending, _awayPending, _homeBefore, _awayBefore;
    private bool _final;

    /// <summary>The match clock at the final whistle: 90 minutes of play.</summary>
    public const float FullTimeSeconds = 90f * 60f;

    /// <summary>Builds the bar on a canvas of its own, laid out for a 1280 by 720 screen.</summary>
    public static ScoreBar Build(string homeName, string awayName, Color homeColor, Color awayColor)
    {
        var canvasObject = OverlayLayout.Canvas("ScoreCanvas", 10);
        var bar = canvasObject.AddComponent<ScoreBar>();
        var root = canvasObject.transform;
        OverlayLayout.Box(root, "Panel", 22, 18, 372, 42, new Color(0.06f, 0.09f, 0.2f, 0.92f), 6);
        OverlayLayout.Box(root, "HomeColour", 28, 24, 8, 30, homeColor, 2);
        Fit(OverlayLayout.Label(root, "HomeName", 40, 18, 92, 42, Short(homeName), Color.white, 22, TextAnchor.MiddleLeft));
        OverlayLayout.Box(root, "ScoreBox", 134, 22, 96, 34, new Color(0.96f, 0.96f, 0.96f, 1f), 4);
        bar._home = OverlayLayout.Label(root, "HomeScore", 134, 18, 40, 42, "0", new Color(0.06f, 0.09f, 0.2f), 24, TextAnchor.MiddleCenter);
        OverlayLayout.Label(root, "Dash", 170, 18, 24, 42, "-", new Color(0.06f, 0.09f, 0.2f), 24, TextAnchor.MiddleCenter);
        bar._away = OverlayLayout.Label(root, "AwayScore", 190, 18, 40, 42, "0", new Color(0.06f, 0.09f, 0.2f), 24, TextAnchor.MiddleCenter);
        Fit(OverlayLayout.Label(root, "AwayName", 238, 18, 56, 42, Short(awayName), Color.white, 22, TextAnchor.MiddleLeft));
        OverlayLayout.Box(root, "AwayColour", 296, 24, 8, 30, awayColor, 2);
        OverlayLayout.Box(root, "ClockBox", 312, 22, 76, 34, new Color(0.18f, 0.55f, 0.32f, 1f), 4);
        bar._minutes = OverlayLayout.Label(root, "Minutes", 312, 18, 36, 42, "00", Color.white, 22, TextAnchor.MiddleRight);
        OverlayLayout.Label(root, "Colon", 346, 17, 8, 42, ":", Color.white, 22, TextAnchor.MiddleCenter);
        bar._seconds = OverlayLayout.Label(root, "Seconds", 353, 18, 36, 42, "00", Color.white, 22, TextAnchor.MiddleLeft);
        return bar;
    }

    /// <summary>A short name in a smaller size where three of its letters are wider than its place (three Chinese
    /// characters, or capitals as wide as W): the away side's ran into its colour.</summary>
    private static void Fit(Text name)
    {
        float room = ((RectTransform)name.transform).rect.width;
        while (name.fontSize > 12 && name.preferredWidth > room) name.fontSize--;
    }

    /// <summary>The first three letters of a side's name in capitals.</summary>
    public static string Short(string name)
    {
        var letters = new string(name.Where(char.IsLetter).Take(3).ToArray());
        return letters.Length == 0 ? "---" : letters.ToUpperInvariant();
    }

    // Late in the frame: a goal comes with the shot's end, which a routine hands out after the frame's updates, and the score
    // shows it in the frame its banner does.
    protected override void LateUpdate()
    {
        if (_final) return;
        var hub = MatchHub.GetInstance();
        if (hub is null) return;
        var info = hub.matchInfo;
        // A key frame with a changed score brings the goals shown before it.
        if (info.PlayerScore != _homeBefore || info.OpponentScore != _awayBefore)
            (_homePending, _awayPending, _homeBefore, _awayBefore) = (0, 0, info.PlayerScore, info.OpponentScore);
        SetScore(info.PlayerScore + _homePending, info.OpponentScore + _awayPending);
        SetClock(MatchManager.GetMatchTime() * ClockRate);
    }

    /// <summary>A goal the display has just shown, for the home side or the away side; a shoot-out's kicks are not the score.</summary>
    public void CountGoal(bool home)
    {
        var hub = MatchHub.GetInstance();
        if (hub is null || hub.matchInfo.Stage == MatchStage.PenaltyShootout) return;
        (_homeBefore, _awayBefore) = (hub.matchInfo.PlayerScore, hub.matchInfo.OpponentScore);
        if (home) _homePending++;
        else _awayPending++;
    }

    /// <summary>The match's final report has come: the bar shows its score from now on, and the clock of the final whistle
    /// when the match was played to its end (a skip plays the rest without the display, whose key frames stop where it was).</summary>
    public void ShowFinal(int home, int away, bool fullTime)
    {
        _final = true;
        SetScore(home, away);
        if (fullTime) SetClock(FullTimeSeconds);
    }

    /// <summary>The score the bar shows.</summary>
    public (int Home, int Away) Shown => (_homeScore, _awayScore);

    /// <summary>The clock the bar shows, in minutes and seconds.</summary>
    public (int Minutes, int Seconds) ClockShown => (_minute, _second);

    public void SetScore(int home, int away)
    {
        if (home != _homeScore) { _homeScore = home; _home.text = Numbers[Math.Clamp(home, 0, 99)]; }
        if (away != _awayScore) { _awayScore = away; _away.text = Numbers[Math.Clamp(away, 0, 99)]; }
    }

    /// <summary>The match clock in minutes and seconds of play.</summary>
    public void SetClock(float seconds)
    {
        int total = (int)Math.Max(0f, seconds);
        int m = Math.Min(total / 60, 99), s = total % 60;
        if (m != _minute) { _minute = m; _minutes.text = TwoDigits[m]; }
        if (s != _second) { _second = s; _seconds.text = TwoDigits[s]; }
    }
}
