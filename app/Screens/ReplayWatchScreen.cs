using System.Globalization;
using System.Text.Json;
using App.Commands;
using Pelko;
using Platform;
using Platform.UI;

namespace App.Screens;

/// <summary>The match screen of "replay watch", in the place of the scripts: the score bar with the clock, the 2D pitch
/// panel, the commentary line under it, a goal banner and the final whistle; space pauses, F plays faster, S skips to
/// the end, Esc leaves. The round pieces are handed in one by one as playback reaches the end of what it has.</summary>
/// <remarks>
/// In 3D the stadium fills the window and the 2D panel becomes the map in its corner. The 3D view plays one second
/// (60 fixed steps) behind the replay, and so does everything the screen tells: the clock is the 3D view's own, and
/// score, commentary, banners and the final whistle follow the events the view relays as it shows them. The match
/// starts once the view has loaded its objects.
/// </remarks>
public sealed class ReplayWatchScreen : MonoBehaviour
{
    public const float DesignWidth = 1000f;
    public const float DesignHeight = 800f;
    public const float DesignWidth3d = 1280f;
    public const float DesignHeight3d = 720f;
    public static readonly Vector2 PanelSize = new(880f, 600f);
    /// <summary>The map of the 3D screen: the 2D panel at 2.4 units per metre.</summary>
    public static readonly Vector2 MapSize = new(264f, 180f);
    public const float MaxSpeed = 16f;
    private const float BannerSeconds = 3f;
    // The clock shows up to this many minutes (extra time and a long shoot-out included).
    private const int ClockMinutes = 160;
    // The default kits' shirts (04 red at home, 03 blue away), for the chips beside the names.
    private const uint HomeKit = 0xD7262E;
    private const uint AwayKit = 0x1F5FD1;

    private static readonly Color Bar = new(0.08f, 0.13f, 0.10f, 1f);
    private static readonly Color Dim = new(0.72f, 0.78f, 0.74f, 1f);
    private static readonly Color Gold = new(1f, 0.82f, 0.25f, 1f);

    private float width = DesignWidth, height = DesignHeight;
    private StadiumManager? view3d;
    private bool begun;
    private readonly int[] delayedScore = new int[3];
    // In 3D the map's tokens show and hide with the rounds as the view shows them, a second after the host's own switch.
    private bool mapShown = true;
    private EngineStart host = null!;
    private readonly List<string> pieces = new();
    private int nextPiece;
    private PlayedEvents played = null!;
    private readonly Dictionary<string, string> names = new(StringComparer.Ordinal);
    private string[] clockTexts = Array.Empty<string>();
    private int shownSecond = -1;
    private float speed = 1f;
    private bool paused;
    private float bannerLeft;
    private string? skipEvents;
    private string? summary;

    private Text scoreText = null!, clockText = null!, phaseText = null!, speedText = null!, commentary = null!;
    private Text bannerText = null!, endScore = null!, endPenalties = null!;
    private GameObject banner = null!, endOverlay = null!, lull = null!;

    /// <summary>The host of the pitch panel.</summary>
    public EngineStart Host => host;

    /// <summary>The commentary line under the pitch.</summary>
    public string Commentary => commentary.text;

    public string Score => scoreText.text;

    public string Phase => phaseText.text;

    public string Clock => clockText.text;

    public bool Paused => paused;

    public float Speed => speed;

    /// <summary>The match has been played, or skipped, to its final whistle.</summary>
    public bool Ended { get; private set; }

    public bool Skipped { get; private set; }

    public bool GoalBannerShown => banner.activeSelf;

    /// <summary>The pitch is dimmed between two rounds, while the panel hides its tokens.</summary>
    public bool BetweenRounds => lull.activeSelf;

    public bool FullTimeShown => endOverlay.activeSelf;

    /// <summary>A round that could not be calculated, or a 3D view that could not load, stopped the screen.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>The coordinator of the 3D view, when the match is shown in 3D.</summary>
    public StadiumManager? View3d => view3d;

    /// <summary>The match has started (in 3D, once the view has loaded).</summary>
    public bool Begun => begun;

    /// <summary>Builds the screen in the current world and starts the match with the first piece.</summary>
    /// <exception cref="RoundDataException">The first piece cannot be read.</exception>
    /// <exception cref="RoundCalculationException">A round of the first piece cannot be calculated.</exception>
    public static ReplayWatchScreen Build(IReplayAssets assets, IReadOnlyList<string> pieces, float speed) => Build(assets, pieces, speed, null);

    /// <summary>Builds the screen with the match shown in 3D: the view's scene is loaded through the resource layer over
    /// <paramref name="content3d"/> (the content folder), and the match starts once the view has loaded.</summary>
    /// <exception cref="InvalidDataException">The 3D view's scene is missing or unfit; the message names it.</exception>
    public static ReplayWatchScreen Build(IReplayAssets assets, IReadOnlyList<string> pieces, float speed, string? content3d)
    {
        if (pieces.Count == 0) throw new ArgumentException("a replay needs at least one piece of rounds", nameof(pieces));
        StadiumManager? view = null;
        if (content3d != null)
        {
            ViewAssets.UseContentFolder(content3d);
            view = StadiumScene.Load();
        }
        var root = new GameObject("ReplayScreen", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
        ReplayWatchScreen screen = root.AddComponent<ReplayWatchScreen>();
        screen.view3d = view;
        if (view != null) (screen.width, screen.height) = (DesignWidth3d, DesignHeight3d);
        CanvasScaler scaler = root.GetComponent<CanvasScaler>()!;
        scaler.referenceResolution = new Vector2(screen.width, screen.height);
        scaler.matchWidthOrHeight = 0.5f;
        screen.pieces.AddRange(pieces);
        screen.speed = Math.Clamp(speed, 0.25f, MaxSpeed);
        screen.Layout(assets);
        // The names in the 3D view keep clear of the score bar, the commentary and the full-time board.
        if (view != null) NamePlacement.Covers = new Vantor.Display.ScreenPanels(root.transform).Collect;
        World.Current.Clock.timeScale = screen.speed;
        if (view == null) screen.Begin();
        return screen;
    }

    private void Layout(IReplayAssets assets)
    {
        Transform root = transform;
        float w = width, h = height, cx = w / 2f;
        bool in3d = view3d != null;
        var bar = in3d ? new Color(Bar.r, Bar.g, Bar.b, 0.82f) : Bar;
        if (!in3d) Box(root, "background", new Vector2(cx, h / 2f), new Vector2(4000f, 4000f), new Color(0.05f, 0.09f, 0.07f, 1f));
        Box(root, "scoreBar", new Vector2(cx, h - 35f), new Vector2(w, 70f), bar);
        Label(root, "hints", new Vector2(100f, h - 35f), new Vector2(180f, 44f), "空格 暂停    F 加速\nS 跳过    Esc 离开", 14, TextAnchor.MiddleLeft, Dim);
        Label(root, "homeName", new Vector2(cx - 230f, h - 28f), new Vector2(240f, 34f), "主队", 26, TextAnchor.MiddleRight, Color.white);
        Box(root, "homeKit", new Vector2(cx - 92f, h - 28f), new Vector2(14f, 14f), Kit(HomeKit), 3f);
        scoreText = Label(root, "score", new Vector2(cx, h - 28f), new Vector2(160f, 44f), "0 - 0", 34, TextAnchor.MiddleCenter, Color.white);
        scoreText.bold = true;
        Box(root, "awayKit", new Vector2(cx + 92f, h - 28f), new Vector2(14f, 14f), Kit(AwayKit), 3f);
        Label(root, "awayName", new Vector2(cx + 230f, h - 28f), new Vector2(240f, 34f), "客队", 26, TextAnchor.MiddleLeft, Color.white);
        phaseText = Label(root, "phase", new Vector2(cx - 108f, h - 59f), new Vector2(200f, 22f), "", 17, TextAnchor.MiddleRight, Dim);
        clockText = Label(root, "clock", new Vector2(cx + 108f, h - 59f), new Vector2(200f, 22f), "00:00", 17, TextAnchor.MiddleLeft, Dim);
        speedText = Label(root, "speed", new Vector2(w - 75f, h - 35f), new Vector2(130f, 30f), "", 20, TextAnchor.MiddleRight, Gold);

        Vector2 panelSize = in3d ? MapSize : PanelSize;
        var panelAt = in3d ? new Vector2(w - MapSize.x / 2f - 18f, 64f + 14f + MapSize.y / 2f) : new Vector2(cx, 398f);
        if (in3d) Box(root, "mapFrame", panelAt, panelSize + new Vector2(28f, 24f), new Color(0f, 0f, 0f, 0.55f), 8f);
        host = PitchPanel.Build(root, panelSize, assets);
        ((RectTransform)host.transform).anchoredPosition = new Vector2(panelAt.x - w / 2f, panelAt.y - h / 2f);

        if (in3d)
        {
            // Between two rounds the stadium holds still; a small caption over the commentary says that play goes on.
            lull = Box(root, "lull", new Vector2(cx, 96f), new Vector2(220f, 40f), new Color(0.02f, 0.06f, 0.03f, 0.66f), 10f).gameObject;
            Label(lull.transform, "caption", new Vector2(0f, 0f), new Vector2(210f, 32f), "比赛进行中", 22, TextAnchor.MiddleCenter,
                new Color(1f, 1f, 1f, 0.9f), centred: true);
        }
        else
        {
            lull = Box(root, "lull", panelAt, new Vector2(PanelSize.x, PanelSize.y), new Color(0.02f, 0.06f, 0.03f, 0.38f)).gameObject;
            Label(lull.transform, "caption", new Vector2(0f, 0f), new Vector2(600f, 40f), "比赛进行中", 30, TextAnchor.MiddleCenter,
                new Color(1f, 1f, 1f, 0.85f), centred: true);
        }
        lull.SetActive(false);

        Box(root, "commentaryBar", new Vector2(cx, 32f), new Vector2(w, 64f), bar);
        commentary = Label(root, "commentary", new Vector2(cx, 32f), new Vector2(w - 50f, 56f), "", 24, TextAnchor.MiddleCenter, Color.white);

        banner = Box(root, "goalBanner", new Vector2(cx, h - (in3d ? 104f : 112f)), new Vector2(380f, 56f), new Color(0.98f, 0.78f, 0.12f, 0.94f), 10f).gameObject;
        bannerText = Label(banner.transform, "text", new Vector2(0f, 0f), new Vector2(370f, 50f), "", 28, TextAnchor.MiddleCenter,
            new Color(0.1f, 0.08f, 0.02f, 1f), centred: true);
        bannerText.bold = true;
        banner.SetActive(false);

        endOverlay = Box(root, "fullTime", new Vector2(cx, h / 2f), new Vector2(480f, 180f), new Color(0f, 0f, 0f, 0.74f), 14f).gameObject;
        Label(endOverlay.transform, "title", new Vector2(0f, 46f), new Vector2(460f, 40f), "全场比赛结束", 30, TextAnchor.MiddleCenter, Gold, centred: true);
        endScore = Label(endOverlay.transform, "score", new Vector2(0f, -6f), new Vector2(460f, 50f), "", 38, TextAnchor.MiddleCenter, Color.white, centred: true);
        endScore.bold = true;
        endPenalties = Label(endOverlay.transform, "penalties", new Vector2(0f, -54f), new Vector2(460f, 30f), "", 22, TextAnchor.MiddleCenter, Dim, centred: true);
        endOverlay.SetActive(false);

        clockTexts = new string[ClockMinutes * 60 + 1];
        for (int s = 0; s < clockTexts.Length; s++)
            clockTexts[s] = (s / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (s % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    private static Color Kit(uint rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);

    private void Begin()
    {
        begun = true;
        ReadNames(pieces[0]);
        host.AwakeEngine();
        bool in3d = view3d != null;
        if (in3d)
        {
            StadiumScene.Attach(host, view3d!);
            RealTimeMatchMgr.Instance.OnNotify += OnShown;
        }
        host.RegistGetPlayerNameCb(NameOf);
        // In 3D the screen tells what the view shows, a second late: it hears the view's relay instead of the host.
        host.RegisterEngineEvent(in3d ? static (_, _, _) => { } : OnEvent);
        host.RegisterTimeUpdate(in3d ? null : OnClock);
        host.RegisterScoreUpdate(in3d ? null : (home, away) => ShowScore(home, away));
        host.RegisterPenaltyScoreUpdate(in3d ? null : OnPenaltyScore);
        played = PlayedEvents.AttachTo(host.Stadium!);
        host.SetMatchInfo(pieces[0]);
        nextPiece = 1;
        host.StartStadium();
        World.Current.Clock.timeScale = speed;
        ShowSpeed();
    }

    private void ShowScore(int home, int away) =>
        scoreText.text = home.ToString(CultureInfo.InvariantCulture) + " - " + away.ToString(CultureInfo.InvariantCulture);

    // An event as the 3D view shows it: goals count into the score then, and the rest is told as in 2D.
    private void OnShown(EventType? type, Pelko.EventArgs? args)
    {
        if (type is not { } t || Skipped) return;
        if (t == EventType.Goal && args != null && (args.teamId == TeamEnum.Home || args.teamId == TeamEnum.Away))
        {
            delayedScore[(int)args.teamId]++;
            ShowScore(delayedScore[1], delayedScore[2]);
        }
        if (t == EventType.MatchEnd) ShowScore(host.Stadium!.GetScore(TeamEnum.Home), host.Stadium.GetScore(TeamEnum.Away));
        if (t == EventType.UpdatePenaltyState) OnPenaltyScore(host.Stadium!.GetPenaltyScore());
        if (t == EventType.EntitiesShow) mapShown = true;
        // In a shoot-out the host fades instead of hiding the tokens.
        if (t == EventType.EntitiesHide && !host.UsesTransition) mapShown = false;
        OnEvent((int)t, args?.ToString() ?? "", args == null ? 0 : (int)args.teamId);
    }

    // ---- names for the commentary and the highlighted token

    private void ReadNames(string text)
    {
        try
        {
            using JsonDocument doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Array) return;
            foreach (JsonElement round in doc.RootElement.EnumerateArray())
            {
                if (!round.TryGetProperty("ri", out JsonElement ri) || ri.ValueKind != JsonValueKind.Number || ri.GetInt32() != 0) continue;
                AddNames(round, "h", "主队");
                AddNames(round, "a", "客队");
            }
        }
        catch (JsonException)
        {
            // The round reader reports a faulty text itself.
        }
    }

    private void AddNames(JsonElement round, string side, string team)
    {
        if (!round.TryGetProperty(side, out JsonElement data) || data.ValueKind != JsonValueKind.Object) return;
        foreach (string list in new[] { "of", "sb" })
        {
            if (!data.TryGetProperty(list, out JsonElement players) || players.ValueKind != JsonValueKind.Array) continue;
            foreach (JsonElement p in players.EnumerateArray())
            {
                if (p.TryGetProperty("id", out JsonElement id) && p.TryGetProperty("n", out JsonElement n) && n.ValueKind == JsonValueKind.Number)
                    names[id.ToString()] = team + n.GetInt32().ToString(CultureInfo.InvariantCulture) + "号";
            }
        }
    }

    private string NameOf(string id) => names.TryGetValue(id, out string? name) ? name : "";

    // ---- what the host tells the screen

    private void OnEvent(int type, string json, int team)
    {
        switch ((EventType)type)
        {
            case EventType.Text:
                commentary.text = Line(json);
                break;
            case EventType.Goal:
                ShowGoal(json);
                break;
            // Between two rounds the panel hides its tokens: the pitch dims and says that play goes on.
            case EventType.EntitiesHide:
                lull.SetActive(!Ended && !host.UsesTransition);
                break;
            case EventType.EntitiesShow:
                lull.SetActive(false);
                break;
            case EventType.MatchStart: phaseText.text = "上半场"; break;
            case EventType.MiddleEnd: phaseText.text = "中场休息"; break;
            case EventType.SecondHalfStart: phaseText.text = "下半场"; break;
            case EventType.SecondHalfEnd: phaseText.text = "常规时间结束"; break;
            case EventType.ExtraFirstStart: phaseText.text = "加时上半场"; break;
            case EventType.ExtraFirstEnd: phaseText.text = "加时中场"; break;
            case EventType.ExtraSecondStart: phaseText.text = "加时下半场"; break;
            case EventType.ExtraSecondEnd: phaseText.text = "加时结束"; break;
            case EventType.PenaltyStart: phaseText.text = "点球大战"; break;
            case EventType.MatchEnd:
                phaseText.text = "全场结束";
                ShowFullTime();
                break;
        }
    }

    /// <summary>The commentary line of an event's JSON: its id's text with the names of its players.</summary>
    private string Line(string json)
    {
        if (json.Length == 0) return commentary.text;
        using JsonDocument doc = JsonDocument.Parse(json);
        JsonElement e = doc.RootElement;
        if (!e.TryGetProperty("args", out JsonElement args) || args.GetArrayLength() == 0 || args[0].ValueKind != JsonValueKind.Number)
            return commentary.text;
        var players = new List<string?>();
        if (e.TryGetProperty("players", out JsonElement ids))
            foreach (JsonElement id in ids.EnumerateArray()) players.Add(NameOf(id.GetString() ?? ""));
        string line = host.GetMatchTextDesc(args[0].GetInt32(), players.ToArray());
        return line.Length > 0 ? line : commentary.text;
    }

    private void ShowGoal(string json)
    {
        if (json.Length == 0) return;
        using JsonDocument doc = JsonDocument.Parse(json);
        string scorer = doc.RootElement.TryGetProperty("players", out JsonElement ids) && ids.GetArrayLength() > 0
            ? NameOf(ids[0].GetString() ?? "") : "";
        bannerText.text = scorer.Length > 0 ? "进球！" + scorer : "进球！";
        banner.SetActive(true);
        bannerLeft = BannerSeconds;
    }

    private void OnClock(float time)
    {
        int second = Math.Clamp((int)time, 0, clockTexts.Length - 1);
        if (second == shownSecond) return;
        shownSecond = second;
        clockText.text = clockTexts[second];
    }

    private string penalties = "";

    private void OnPenaltyScore(string json)
    {
        using JsonDocument doc = JsonDocument.Parse(json);
        int Scored(string side)
        {
            int n = 0;
            if (doc.RootElement.TryGetProperty(side, out JsonElement kicks))
                foreach (JsonElement k in kicks.EnumerateArray()) if (k.GetInt32() == 1) n++;
            return n;
        }
        bool any = doc.RootElement.TryGetProperty("home", out JsonElement h) && h.GetArrayLength() > 0;
        penalties = any ? $"点球 {Scored("home")} - {Scored("away")}" : "";
        if (any) phaseText.text = "点球大战 " + Scored("home").ToString(CultureInfo.InvariantCulture) + "-" + Scored("away").ToString(CultureInfo.InvariantCulture);
    }

    private void ShowFullTime()
    {
        Ended = true;
        endScore.text = "主队  " + scoreText.text + "  客队";
        endPenalties.text = penalties;
        endOverlay.SetActive(true);
        banner.SetActive(false);
        lull.SetActive(false);
    }

    // ---- the viewer's keys and the arriving pieces

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Space)) TogglePause();
        if (Input.GetKeyDown(KeyCode.F)) Faster();
        if (Input.GetKeyDown(KeyCode.S)) SkipToEnd();
        if (Input.GetKeyDown(KeyCode.Escape)) Application.Quit();
        if (!begun)
        {
            // The 3D view loads its objects first, one per frame.
            if (view3d!.LoadError != null)
            {
                Failure = new InvalidDataException("the 3D replay view cannot load: " + view3d.LoadError);
                Application.Quit();
            }
            else if (view3d.IsLoaded) Begin();
            return;
        }
        if (view3d != null && !Skipped)
        {
            ShowDelayedClock();
            SyncMap();
        }
        HandInArrivedPiece();
        if (bannerLeft > 0f)
        {
            bannerLeft -= Time.unscaledDeltaTime;
            if (bannerLeft <= 0f) banner.SetActive(false);
        }
    }

    /// <summary>The map's tokens are shown while the 3D view shows a round.</summary>
    public bool MapShown => mapShown;

    private void SyncMap()
    {
        foreach (PelkoPlayer token in host.PlayerTokens)
        {
            if (token.Token == null || token.Token.activeSelf == mapShown) continue;
            if (mapShown) token.ShowPlayer();
            else token.HidePlayer();
        }
        if (host.BallToken?.BallObject is { } ball && ball.activeSelf != mapShown)
        {
            if (mapShown) host.BallToken.ShowBall();
            else host.BallToken.HideBall();
        }
    }

    private void ShowDelayedClock()
    {
        var clock = EngineDataMgr.Instance.TimeCollectObj;
        if (clock != null && clock.DelayOk) OnClock(clock.FirstFrame.Time);
    }

    public void TogglePause()
    {
        if (Ended || !begun) return;
        paused = !paused;
        if (paused) host.StopStadium();
        else host.StartStadium();
        // The 3D view plays its buffered second on its own: a pause stops its time as well.
        if (view3d != null) World.Current.Clock.timeScale = paused ? 0f : speed;
        ShowSpeed();
    }

    /// <summary>Doubles the speed; past the fastest it goes back to normal speed.</summary>
    public void Faster()
    {
        speed = speed * 2f > MaxSpeed ? 1f : speed * 2f;
        if (!(paused && view3d != null)) World.Current.Clock.timeScale = speed;
        ShowSpeed();
    }

    private void ShowSpeed()
    {
        if (paused) speedText.text = "暂停";
        else if (speed == 1f) speedText.text = "";
        else speedText.text = "×" + speed.ToString("0.##", CultureInfo.InvariantCulture);
    }

    /// <summary>Jumps to the final whistle: the pieces still to come are handed in first, and the host is asked for
    /// every event and commentary line of the match.</summary>
    public void SkipToEnd()
    {
        if (Ended || !begun) return;
        if (view3d != null) World.Current.Clock.timeScale = speed;
        while (nextPiece < pieces.Count && HandIn(pieces[nextPiece++])) { }
        host.GetAllInfo(OnAllLines, null);
        host.GetAllEvent(json => skipEvents = json, null);
        host.Skip();
        Skipped = true;
        paused = false;
        ShowSpeed();
    }

    private void OnAllLines(string json)
    {
        using JsonDocument doc = JsonDocument.Parse(json.Length == 0 ? "[]" : json);
        int count = doc.RootElement.GetArrayLength();
        if (count > 0) commentary.text = Line(doc.RootElement[count - 1].GetRawText());
        ShowFullTime();
        phaseText.text = "全场结束";
    }

    private void HandInArrivedPiece()
    {
        if (nextPiece >= pieces.Count || Skipped || !begun) return;
        Match match = host.Stadium!.Match;
        // The server's next piece arrives once playback has caught up with the rounds it has.
        if (match.CurrentTime < match.MaxValidTime()) return;
        HandIn(pieces[nextPiece++]);
    }

    private bool HandIn(string piece)
    {
        try
        {
            host.SetFlowInfo(piece);
            return true;
        }
        catch (Exception e) when (e is RoundDataException or RoundCalculationException)
        {
            Failure = e;
            Application.Quit();
            return false;
        }
    }

    protected override void OnApplicationQuit() => summary = MakeSummary();

    protected override void OnDestroy()
    {
        if (view3d != null) RealTimeMatchMgr.Instance.OnNotify -= OnShown;
    }

    /// <summary>The result as "replay run" prints it: played to the end (or skipped), it is the same line.</summary>
    public string Summary() => summary ?? MakeSummary();

    private string MakeSummary()
    {
        if (!begun) return "{\"finished\":false}";
        Stadium stadium = host.Stadium!;
        string events = Skipped && skipEvents != null ? skipEvents : played.Json;
        return ReplaySummary.Json(Ended, stadium, events, stadium.Statistics(),
            stadium.Formation(TeamEnum.Home), stadium.Formation(TeamEnum.Away));
    }

    // ---- building blocks

    private Image Box(Transform parent, string name, Vector2 centre, Vector2 size, Color color, float corner = 0f)
    {
        GameObject go = Placed(parent, name, centre, size, centred: false);
        Image image = go.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = corner;
        image.raycastTarget = false;
        return image;
    }

    private Text Label(Transform parent, string name, Vector2 centre, Vector2 size, string text, int fontSize,
        TextAnchor alignment, Color color, bool centred = false)
    {
        GameObject go = Placed(parent, name, centre, size, centred);
        Text label = go.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.color = color;
        label.supportRichText = false;
        return label;
    }

    // Placed on the design canvas (origin at its lower left) or, centred, relative to the parent's middle.
    private GameObject Placed(Transform parent, string name, Vector2 at, Vector2 size, bool centred)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent, false);
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = size;
        rt.anchoredPosition = centred ? at : new Vector2(at.x - width / 2f, at.y - height / 2f);
        return go;
    }
}
