using System.Globalization;
using Pelko;
using Platform;
using Platform.UI;

/// <summary>The host of a replayed match on the 2D pitch panel: owns the stadium, steps it every fixed step, and turns
/// what the match produces into callbacks to the scripts (events, clock, score, shoot-out score, snapshots); answers
/// the requests for all commentary lines and all events, and carries out a skip to the end.</summary>
/// <remarks>
/// Time reaches it only through the world's clocks: the stadium advances by the fixed step in each fixed update, so a
/// headless world stepped frame by frame plays exactly what the window plays.
/// </remarks>
public class EngineStart : MonoBehaviour
{
    public const string textTableDir = "Localization/match_zh_cn";
    public const string stancedataDir = StanceLibrary.AssetName;
    public const string FactoryName = "RavoFactory";
    /// <summary>The sound of a pass.</summary>
    public const int PassAudioId = 207;

    private const int EngineFrameRate = 60;
    private const float EngineFixedStep = 0.01667f;
    private const float FadeSeconds = 1f;

    /// <summary>The stance library, loaded once per process and shared with the headless host.</summary>
    public static StanceCollection? SC
    {
        get => StanceLibrary.SC;
        set => StanceLibrary.SC = value;
    }

    /// <summary>What the scripts' player-name callback hands back.</summary>
    public static string TEMP_PLAYERNAME = " ";

    /// <summary>The stadium of the host initialised last; none after a close.</summary>
    public static Stadium? StaticStadium;

    public GetStrEventFromLua? GetPlayerNameCb;
    public TEAM_CLUB_INFO TEAM_CLUB1 = TEAM_CLUB_INFO.HomeDefault;
    public TEAM_CLUB_INFO TEAM_CLUB2 = TEAM_CLUB_INFO.AwayDefault;
    private bool isSkip;
    private bool isGetLost;
    private bool getEvents;
    private bool getTexts;
    private bool isStart;
    private MyFactory? myFactory;
    private Stadium? myStadium;
    private DispathEvent? getAllTextCb;
    private DispathEvent? getAllEventCb;
    private DispathMatchEvent? luaEventCb;
    private LanguageTable? matchTextTable;
    private List<PelkoPlayer>? mPlayerLists;
    private PelkoBall? mBall;
    private int mLastFrameRate;
    private float mLastFixedTime;
    public float targetW = FieldConfig.FIELD_X;
    public float targetH = FieldConfig.FIELD_Y;
    /// <summary>The picture that fades the panel once a penalty shoot-out has begun; none skips the fades.</summary>
    public Image? TransitionImage;
    private bool useTransition;
    private float roatAngle;
    public float MovingfactorX = 1f;
    public float MovingfactorY = 1f;
    public float OffsiteFactorX;
    public float OffsiteFactorY;

    // Ours: where the host loads its texts and pictures, and how it plays the event sounds.
    private readonly Dictionary<string, Sprite?> sprites = new(StringComparer.Ordinal);
    private bool remembered;
    private float fadeFrom, fadeTo, fadeElapsed;
    private bool fading;

    /// <summary>The texts and pictures the host and its tokens load by name; set before <see cref="AwakeEngine"/>.</summary>
    public IReplayAssets? Assets { get; set; }

    /// <summary>Plays an event sound once: the client's audio manager by default, which does nothing while there is none.</summary>
    public Action<int>? PlayEventAudio { get; set; } = LuaHelper.PlayEventAudio;

    public Stadium? Stadium => myStadium;

    public bool IsStart => isStart;

    public MyFactory? Factory => myFactory;

    public IReadOnlyList<PelkoPlayer> PlayerTokens => (IReadOnlyList<PelkoPlayer>?)mPlayerLists ?? Array.Empty<PelkoPlayer>();

    public PelkoBall? BallToken => mBall;

    // ---- start-up

    /// <summary>Loads the stance library (once per process), switches the engine to 60 frames and fixed steps of
    /// 0.01667 s, measures the panel, wakes the factory and makes the stadium.</summary>
    /// <exception cref="InvalidOperationException">No assets were given to the host.</exception>
    /// <exception cref="FileNotFoundException">The content has no stance library.</exception>
    public void AwakeEngine()
    {
        IReplayAssets assets = Assets ?? throw new InvalidOperationException("the replay host was given no assets to load from");
        StanceLibrary.GetOrLoad(assets);
        if (!remembered)
        {
            mLastFrameRate = Application.targetFrameRate;
            mLastFixedTime = Time.fixedDeltaTime;
            remembered = true;
        }
        Application.targetFrameRate = EngineFrameRate;
        Time.fixedDeltaTime = EngineFixedStep;

        Vector2 size = transform is RectTransform rt ? rt.size : new Vector2(targetW, targetH);
        MovingfactorX = size.x / targetW;
        MovingfactorY = size.y / targetH;
        OffsiteFactorX = -size.x / 2f;
        OffsiteFactorY = -size.y / 2f;

        myFactory = GetComponent<MyFactory>();
        if (myFactory == null)
        {
            Debug.LogError("MyFactory is Null !");
            return;
        }
        myFactory.SetEngineStart(this);
        Init();
        Awakened?.Invoke(this);
    }

    /// <summary>Raised when the host has built its stadium in <see cref="AwakeEngine"/>, before any rounds are handed in:
    /// a view of the match attaches itself to the new stadium here.</summary>
    public event Action<EngineStart>? Awakened;

    private void Init()
    {
        matchTextTable ??= ReadLanguageTable(textTableDir);
        // Woken again without a close: the earlier stadium gives its tokens back, or they would stay on the panel,
        // standing where its match left them, beside the new match's tokens.
        if (myStadium != null)
        {
            myStadium.Destroy();
            mPlayerLists?.Clear();
        }
        myStadium = new Stadium(CalculationMode.SingleThread);
        myStadium.SetStanceData(SC!);
        myStadium.AddEntityFactory(FactoryName, myFactory!);
        myStadium.SetEntityFactory(FactoryName);
        StaticStadium = myStadium;
        useTransition = false;
    }

    private LanguageTable? ReadLanguageTable(string name)
    {
        string? text = Assets?.LoadText(name);
        if (text == null)
        {
            Debug.LogError("Read Table Error ,No This Table: " + name);
            return null;
        }
        var table = new LanguageTable();
        return table.BuildTable(text) ? table : null;
    }

    /// <summary>Kit data of both sides, as the scripts hand it over.</summary>
    public void SetMatchTeamInFo(string clubId1, string tag1, string clothId1, string gk1,
        string clubId2, string tag2, string clothId2, string gk2)
    {
        TEAM_CLUB1 = new TEAM_CLUB_INFO(clubId1, tag1, clothId1, gk1);
        TEAM_CLUB2 = new TEAM_CLUB_INFO(clubId2, tag2, clothId2, gk2);
    }

    // ---- the scripts' operations

    /// <summary>Hands round JSON to the stadium, which reads and calculates it at once; null is ignored.</summary>
    public void SetMatchInfo(string? matchData)
    {
        if (matchData != null) RequireStadium().SetMatchInfo(matchData);
    }

    /// <summary>Hands a later piece of the round JSON to the stadium.</summary>
    public void SetFlowInfo(string? matchData) => SetMatchInfo(matchData);

    /// <summary>Asks for all commentary lines up to now; answered in a later frame once the data is calculated.</summary>
    public void GetAllInfo(DispathEvent callback, string? matchInfo)
    {
        getAllTextCb = callback;
        if (!string.IsNullOrEmpty(matchInfo)) SetMatchInfo(matchInfo);
        getTexts = true;
        isGetLost = true;
    }

    /// <summary>Asks for all events up to now; answered in a later frame once the data is calculated.</summary>
    public void GetAllEvent(DispathEvent callback, string? matchInfo)
    {
        getAllEventCb = callback;
        if (!string.IsNullOrEmpty(matchInfo)) SetMatchInfo(matchInfo);
        getEvents = true;
        isGetLost = true;
    }

    public void StartStadium()
    {
        Debug.Log("Start");
        enabled = true;
        isStart = true;
        RequireStadium().Start();
    }

    /// <summary>Pauses the match; the host keeps its per-frame work.</summary>
    public void StopStadium() => myStadium?.Stop();

    /// <summary>Asks for a jump to the end, carried out once the match's last round has been calculated.</summary>
    public void Skip()
    {
        isSkip = true;
        isGetLost = false;
    }

    public void CloseStadium()
    {
        Close3DMatchObj();
        isStart = false;
        StaticStadium = null;
        myStadium?.Destroy();
        mPlayerLists?.Clear();
    }

    // The 3D match node shares the screen with the panel; it goes when the panel closes.
    private static void Close3DMatchObj()
    {
        GameObject? node = GameObject.Find("MatchNode");
        node?.transform.Find("Node")?.gameObject.SetActive(false);
    }

    private Stadium RequireStadium() => myStadium
        ?? throw new InvalidOperationException("the replay host has no stadium: wake it (AwakeEngine) on a panel with its factory first");

    public void RegisterEngineEvent(DispathMatchEvent luaCb)
    {
        luaEventCb = luaCb;
        EngineMatchMgr.Instance.RegisterEvent(OnEngineEvent);
        Stadium stadium = RequireStadium();
        foreach (EventType type in Enum.GetValues<EventType>()) stadium.AddListener(type, new MatchFunc());
    }

    public void RegisterTimeUpdate(DispathTime? callback) => EngineMatchMgr.Instance.RegisterTimeUpdate(callback);

    public void RegisterScoreUpdate(DispathScore? callback) => EngineMatchMgr.Instance.RegisterScoreUpdate(callback);

    public void RegisterPenaltyScoreUpdate(DispathEvent? callback) => EngineMatchMgr.Instance.RegisterPenaltyScoreUpdate(callback);

    public void RegistGetPlayerNameCb(GetStrEventFromLua? callback) => GetPlayerNameCb = callback;

    /// <summary>Every token shows the tactics effect for the side (the token decides by its role).</summary>
    public void ShowTacticsEffect(int type, int team)
    {
        if (mPlayerLists == null) return;
        foreach (PelkoPlayer token in mPlayerLists) token.ShowTacticsEffect(type, team);
    }

    /// <summary>The panel turned to portrait: the shirt numbers turn upright.</summary>
    public void PlayerTextH2V()
    {
        if (myFactory == null || roatAngle == 90f) return;
        roatAngle = 90f;
        myFactory.RotNumText(90f);
    }

    /// <summary>The panel turned back to landscape.</summary>
    public void PlayerTextV2H()
    {
        if (myFactory == null || roatAngle == 0f) return;
        roatAngle = 0f;
        myFactory.RotNumText(-90f);
    }

    public float RotationAngle => roatAngle;

    /// <summary>The commentary line of an id with its placeholders "{1}", "{2}" ... filled by the names in order;
    /// the empty text for an id the table lacks.</summary>
    public string GetMatchTextDesc(int MatchID, string?[] players)
    {
        string text = matchTextTable?.GetValue(MatchID.ToString(CultureInfo.InvariantCulture)) ?? "";
        for (int i = 1; i <= players.Length; i++)
            text = text.Replace("{" + i.ToString(CultureInfo.InvariantCulture) + "}", players[i - 1] ?? "");
        return text;
    }

    public string GetPlayerName(string Id) => GetPlayerNameCb?.Invoke(Id) ?? "";

    public void AddPlayer(PelkoPlayer token)
    {
        token.SetEngineStart(this);
        (mPlayerLists ??= new List<PelkoPlayer>()).Add(token);
    }

    public void AddBall(PelkoBall ball)
    {
        ball.SetEngineStart(this);
        mBall = ball;
    }

    public void SetGuideState() { }

    public void SetMatchTime(float time) { }

    public void ShowEntitiesHide() { }

    public string? GetCurrentStatus() => null;

    /// <summary>A perspective variant of the panel mapping; nothing calls it.</summary>
    public Vector3 GetFakePos(float[] Position)
    {
        float x = Position[0], y = Position[1], z = Position[2];
        float v = -OffsiteFactorY - y * MovingfactorY + 156f;
        float py = v <= 156f ? v / 156f * 195f : (v - 156f) / 156f * 117f + 195f;
        return new Vector3((1f - 0.382f * v / 312f) * (x * MovingfactorX + OffsiteFactorX), py - 156f, z);
    }

    /// <summary>Puts the named picture into the image widget of a token's part, keeping the widget's size.</summary>
    public void SetImage(GameObject target, string name)
    {
        Image? image = target.GetComponent<Image>();
        if (image == null) return;
        if (!sprites.TryGetValue(name, out Sprite? sprite))
        {
            sprite = Assets?.LoadSprite(name);
            if (sprite == null) Debug.LogWarning("picture " + name + " not found for the pitch panel");
            sprites[name] = sprite;
        }
        image.sprite = sprite;
    }

    /// <summary>Panel point of a pitch point (x along the length, y across): x = 0 at the left edge, y = 0 at the top.</summary>
    public Vector2 MapToPanel(float x, float y) =>
        new(x * MovingfactorX + OffsiteFactorX, -OffsiteFactorY - y * MovingfactorY);

    // ---- the loop

    protected override void FixedUpdate()
    {
        if (!isStart || myStadium == null) return;
        myStadium.Step(Time.fixedDeltaTime);
        myStadium.Update();
    }

    protected override void Update()
    {
        UpdateFade();
        if (!isStart || myStadium == null) return;
        EngineMatchMgr.Instance.DispathTimeUpdate(myStadium.Time);
        if (isSkip && !UpdateSkip()) return;
        if (isGetLost) UpdateRequests();
    }

    // False when the skip holds the rest of this frame's work back.
    private bool UpdateSkip()
    {
        Stadium stadium = myStadium!;
        bool complete = stadium.MatchCalculationCompleted;
        if (complete) stadium.Skip();
        if (complete && getTexts)
        {
            getTexts = false;
            if (!getEvents) SendScoreAndStatistics();
            Answer(ref getAllTextCb, stadium.GetText());
        }
        if (!complete && getEvents) return false;
        if (complete && getEvents)
        {
            getEvents = false;
            if (!getTexts) SendScoreAndStatistics();
            Answer(ref getAllEventCb, stadium.GetEvents());
        }
        if (getEvents || getTexts) return false;
        isSkip = false;
        SendFormation(TeamEnum.Home);
        SendFormation(TeamEnum.Away);
        SendTactics(TeamEnum.Home);
        SendTactics(TeamEnum.Away);
        EngineMatchMgr.Instance.DispathTimeUpdate(stadium.Time);
        return true;
    }

    private void UpdateRequests()
    {
        Stadium stadium = myStadium!;
        if (stadium.DataCalculationCompleted)
        {
            if (getTexts)
            {
                getTexts = false;
                Answer(ref getAllTextCb, stadium.GetText());
            }
            if (getEvents)
            {
                getEvents = false;
                Answer(ref getAllEventCb, stadium.GetEvents());
            }
        }
        if (!getTexts && !getEvents) isGetLost = false;
    }

    // A one-off callback: called once and dropped.
    private static void Answer(ref DispathEvent? callback, string? json)
    {
        DispathEvent? cb = callback;
        callback = null;
        cb?.Invoke(json ?? "");
    }

    protected override void OnDestroy()
    {
        if (remembered)
        {
            Application.targetFrameRate = mLastFrameRate;
            if (mLastFixedTime > 0f) Time.fixedDeltaTime = mLastFixedTime;
        }
        CloseStadium();
    }

    // ---- events to the scripts

    private void OnEngineEvent(EventType type, Pelko.EventArgs? args)
    {
        switch (type)
        {
            case EventType.EntitiesShow: ShowEntities(); break;
            case EventType.EntitiesHide: HideEntities(); break;
            case EventType.PenaltyStart: useTransition = true; break;
        }
        switch (type)
        {
            case EventType.FreeKick:
            case EventType.Corner:
            case EventType.Shoot:
            case EventType.Break:
            case EventType.Steal:
            case EventType.Save:
            case EventType.Ready:
            case EventType.Shine:
            case EventType.Tail:
                return;
            case EventType.UpdatePenaltyState:
                SendPenaltyScore();
                return;
            case EventType.Pass:
                PlayEventAudio?.Invoke(PassAudioId);
                return;
            case EventType.UpdateScore:
                SendScore();
                SendEvent(type, args);
                return;
            case EventType.UpdateFormation:
                if (args != null) SendFormation(args.teamId);
                return;
            case EventType.UpdatePlayerStatistics:
                SendToScripts(EventType.UpdatePlayerStatistics, myStadium?.PlayerStatistics(), 0);
                return;
            case EventType.UpdateStatistics:
                SendToScripts(EventType.UpdateStatistics, myStadium?.Statistics(), 0);
                return;
            case EventType.UpdatePlayerStatus:
                if (args?.playerIds != null) SendPlayerStatus(args.teamId, args.playerIds);
                return;
            case EventType.UpdateTactics:
                if (args != null) SendTactics(args.teamId);
                return;
            case EventType.UpdateDuties:
                SendToScripts(EventType.UpdateDuties, myStadium?.Duties(TeamEnum.Home), (int)TeamEnum.Home);
                SendToScripts(EventType.UpdateDuties, myStadium?.Duties(TeamEnum.Away), (int)TeamEnum.Away);
                SendFormation(TeamEnum.Home);
                SendFormation(TeamEnum.Away);
                return;
            default:
                SendEvent(type, args);
                return;
        }
    }

    private void SendEvent(EventType type, Pelko.EventArgs? args)
    {
        if (args == null) luaEventCb?.Invoke((int)type, "", 0);
        else luaEventCb?.Invoke((int)type, args.ToString(), (int)args.teamId);
    }

    private void SendToScripts(EventType type, string? json, int team)
    {
        if (json != null) luaEventCb?.Invoke((int)type, json, team);
    }

    private void SendScore()
    {
        if (myStadium == null) return;
        EngineMatchMgr.Instance.DispathScoreUpdate(myStadium.GetScore(TeamEnum.Home), myStadium.GetScore(TeamEnum.Away));
    }

    private void SendPenaltyScore()
    {
        if (myStadium != null) EngineMatchMgr.Instance.DispathPenaltyScoreUpdate(myStadium.GetPenaltyScore());
    }

    private void SendScoreAndStatistics()
    {
        SendScore();
        SendPenaltyScore();
        SendToScripts(EventType.UpdateStatistics, myStadium?.Statistics(), 0);
    }

    private void SendFormation(TeamEnum team) => SendToScripts(EventType.UpdateFormation, myStadium?.Formation(team), (int)team);

    private void SendTactics(TeamEnum team) => SendToScripts(EventType.UpdateTactics, myStadium?.Tactics(team), (int)team);

    private void SendPlayerStatus(TeamEnum team, string?[] ids)
    {
        var known = new string[ids.Length];
        for (int i = 0; i < ids.Length; i++) known[i] = ids[i] ?? "";
        SendToScripts(EventType.UpdatePlayerStatus, myStadium?.GetPlayerStatus(team, known), (int)team);
    }

    // ---- showing, hiding and the shoot-out's fades

    private void ShowEntities()
    {
        if (useTransition && TransitionImage != null) StartFade(1f, 0f);
        if (mPlayerLists != null)
            foreach (PelkoPlayer token in mPlayerLists) token.ShowPlayer();
        mBall?.ShowBall();
    }

    private void HideEntities()
    {
        if (!useTransition)
        {
            if (mPlayerLists != null)
                foreach (PelkoPlayer token in mPlayerLists) token.HidePlayer();
            mBall?.HideBall();
            return;
        }
        if (TransitionImage != null) StartFade(0f, 1f);
    }

    public bool UsesTransition => useTransition;

    private void StartFade(float from, float to)
    {
        fadeFrom = from;
        fadeTo = to;
        fadeElapsed = 0f;
        fading = true;
        SetFadeAlpha(from);
    }

    private void UpdateFade()
    {
        if (!fading) return;
        fadeElapsed += Time.deltaTime;
        float t = Math.Clamp(fadeElapsed / FadeSeconds, 0f, 1f);
        SetFadeAlpha(fadeFrom + (fadeTo - fadeFrom) * t);
        if (t >= 1f) fading = false;
    }

    private void SetFadeAlpha(float alpha)
    {
        if (TransitionImage == null) return;
        TransitionImage.color = new Color(0f, 0f, 0f, alpha);
    }
}
