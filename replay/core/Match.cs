using System.Diagnostics;
using System.Text;

namespace Pelko;

/// <summary>One replayed match: both sides and the ball, the timelines of events and action cues, score, shoot-out,
/// snapshots by time, the match clock, the listeners and the views; plays the rounds back and seeks.</summary>
public class Match : BaseProcedural<Event>
{
    private bool running;
    private bool animationOn = true;
    private bool animationInit;
    private bool displayStateChanged;
    private bool skip;
    private readonly ActionList actionList = new();
    private bool settingTime;
    private float timeToBeSet;

    /// <summary>The calculation's one seeded generator, shared process-wide: one replay calculates at a time.</summary>
    public static SubtractiveRandom random = new(0);

    private Team home = null!;
    private Team away = null!;
    private Ball? ball;
    private Dictionary<string, EntityFactory>? entityFactories;
    private int homeScore;
    private int awayScore;
    private readonly Channel channel = new();
    private EntityFactory? currentFactory;
    private string? textJson;
    private string? eventJson;
    // The events the last seek went through, in order (the whole periods, then the due events of the current one
    // from its release cursor before the seek to its cursor after): their commentary array is written when it is
    // asked for.
    private List<SortableList<Event>>? seekPeriods;
    private SortableList<Event>? seekCurrent;
    private int seekFrom, seekTo;
    private bool textPending;
    // The builder of the seek's arrays, kept for the next seek; taken while in use, so that a seek of another match
    // started by a listener meanwhile builds in one of its own.
    [ThreadStatic] private static StringBuilder? arrays;
    // The builder of the snapshot texts, kept likewise (apart from the seek's: a listener told during a seek may ask
    // for a snapshot).
    [ThreadStatic] private static StringBuilder? snapshots;

    private static StringBuilder Snapshot(string start) => (snapshots ??= new StringBuilder()).Clear().Append(start);
    private IDataManager dataManager = null!;
    private IRoundCalculator? calculator;
    private float timeRate = 1f;
    private RoundData? initData;
    private readonly List<int> homePenaltyScore = new();
    private readonly List<int> awayPenaltyScore = new();
    private List<int[]> homeTactics = new();
    private List<int[]> awayTactics = new();
    private int[] homeSwitchCount = new int[2];
    private int[] awaySwitchCount = new int[2];
    private readonly SortObject<PlayerStatistics[]> homePlayersStatistics = new();
    private readonly SortObject<PlayerStatistics[]> awayPlayersStatistics = new();
    private readonly SortObject<float[]> homeStatistics = new();
    private readonly SortObject<float[]> awayStatistics = new();
    private readonly SortObject<List<string[]>> homeDuty = new();
    private readonly SortObject<List<string[]>> awayDuty = new();
    private float time;
    private readonly Timer timer = new();

    /// <summary>The sides have changed ends; views mirror positions while it is set.</summary>
    public bool FieldChanged;

    // Reused by every playback step so that firing events allocates nothing.
    private readonly List<Event> dueEvents = new();
    private readonly List<Event> dueActions = new();

    /// <summary>Builds the sides and the data manager; the calculator factory makes the round calculator.</summary>
    public void Init(CalculationMode mode, Func<Match, IRoundCalculator> calculatorFactory)
    {
        home = new Team(this, TeamEnum.Home).BuildGrids();
        away = new Team(this, TeamEnum.Away).BuildGrids();
        dataManager = mode switch
        {
            CalculationMode.SingleThread => new DefaultDataManager(this, calculatorFactory(this)),
            _ => throw new NotSupportedException(
                "rounds are calculated on the host's thread only; the two-thread calculation is not offered"),
        };
        homeStatistics.Add(0f, InitialStatistics());
        awayStatistics.Add(0f, InitialStatistics());
    }

    // Possession starts at one half each; value 4 starts at 1.
    private static float[] InitialStatistics()
    {
        var values = new float[15];
        values[0] = 0.5f;
        values[4] = 1f;
        return values;
    }

    public Team Home => home;
    public Team Away => away;
    public Ball? Ball { get => ball; set => ball = value; }
    public ActionList ActionList => actionList;
    public Channel Channel => channel;
    public EntityFactory? CurrenFactory => currentFactory;
    public IDataManager DataManager => dataManager;
    public IRoundCalculator? Calculator { get => calculator; set => calculator = value; }
    public bool AnimationInit { get => animationInit; set => animationInit = value; }
    public bool DisplayStateChanged { get => displayStateChanged; set => displayStateChanged = value; }
    public bool IsAnimationOn => animationOn;
    public bool Running => running;
    public bool SettingTime => settingTime;
    public bool SkipPending { get => skip; set => skip = value; }
    public float TimeRate { get => timeRate; set => timeRate = value; }
    public RoundData? InitData => initData;
    public List<int> HomePenaltyScore => homePenaltyScore;
    public List<int> AwayPenaltyScore => awayPenaltyScore;
    public List<int[]> HomeTactics => homeTactics;
    public List<int[]> AwayTactics => awayTactics;
    public int[] HomeSwitchCount => homeSwitchCount;
    public int[] AwaySwitchCount => awaySwitchCount;
    public SortObject<PlayerStatistics[]> HomePlayersStatistics => homePlayersStatistics;
    public SortObject<PlayerStatistics[]> AwayPlayersStatistics => awayPlayersStatistics;
    public SortObject<float[]> HomeStatistics => homeStatistics;
    public SortObject<float[]> AwayStatistics => awayStatistics;
    public SortObject<List<string[]>> HomeDuty => homeDuty;
    public SortObject<List<string[]>> AwayDuty => awayDuty;
    public Timer Timer => timer;

    /// <summary>The playback position in timeline time.</summary>
    public float CurrentTime => time;

    /// <summary>The match clock shown to the user.</summary>
    public float Time => timer.Time;

    public bool MatchCalculationCompleted => dataManager.MatchCalculationCompleted();

    public bool DataCalculationCompleted => dataManager.DataCalculationCompleted();

    // ---- intake

    /// <summary>Hands round JSON (the whole match or a piece of it) to the data manager, which reads and calculates it
    /// at once; a text that cannot be read, or a round that cannot be calculated, fails the call.</summary>
    public void SetMatchInfo(object matchInfo)
    {
        dataManager.SetDataCalculationCompleted(false);
        long start = Stopwatch.GetTimestamp();
        dataManager.SetData(matchInfo);
        Log.debug("TotalTimeCost: ", (float)Stopwatch.GetElapsedTime(start).TotalMilliseconds, "ms");
    }

    /// <summary>Back to the round-0 state: line-ups, cards, score, shoot-out, switch counts and tactics.</summary>
    public void InitMatch()
    {
        home.Init(initData?.home);
        away.Init(initData?.away);
        FieldChanged = false;
        animationOn = true;
        homeScore = 0;
        awayScore = 0;
        animationInit = false;
        displayStateChanged = false;
        textJson = null;
        eventJson = null;
        seekPeriods = null;
        seekCurrent = null;
        textPending = false;
        homePenaltyScore.Clear();
        awayPenaltyScore.Clear();
        if (initData?.homeSwitchCount != null) homeSwitchCount = new[] { initData.homeSwitchCount[0], initData.homeSwitchCount[1] };
        if (initData?.awaySwitchCount != null) awaySwitchCount = new[] { initData.awaySwitchCount[0], initData.awaySwitchCount[1] };
        InitTactics();
    }

    public void InitTactics()
    {
        homeTactics = CopyTactics(initData?.homeTactics);
        awayTactics = CopyTactics(initData?.awayTactics);
    }

    private static List<int[]> CopyTactics(List<int[]>? source)
    {
        var copy = new List<int[]>();
        if (source == null) return copy;
        foreach (int[] tactic in source) copy.Add((int[])tactic.Clone());
        return copy;
    }

    public void InitTimeRate()
    {
        if (initData != null) timeRate = initData.matchConfig.roundTime / initData.matchConfig.roundDuring;
    }

    public void SetInitData(RoundData data) => initData ??= data;

    public void SetRandomSeed(int seed) => random = new SubtractiveRandom(seed);

    public void ShutDown() => dataManager.ShutDown();

    internal void ClearPendingSeek() => settingTime = false;

    // ---- playback

    public void Start() => running = true;

    public void Stop() => running = false;

    /// <summary>One playback step of deltaTime real seconds; the timeline advances 1.6 times as fast.</summary>
    public void Step(float deltaTime)
    {
        if (!running) return;
        if (currentFactory == null) throw new InvalidOperationException(ExceptionMessage.NO_ENTITYFACTORY);
        // Playback waits at the end of the last round that has arrived.
        if (time >= MaxValidTime()) return;
        if (settingTime)
        {
            Seek();
            dataManager.SetDataCalculationCompleted(true);
        }
        if (time >= CurrentPeriodMaxVlidTime()) Continue();
        FiredEvent(time);
        float dt = FieldConfig.TIME_SCALE * deltaTime;
        if (animationOn)
        {
            home.Step(time, dt);
            away.Step(time, dt);
            if (ball?.CurrentSortables != null) ball.Step(time, dt);
        }
        time += dt;
    }

    /// <summary>Refreshes the views and the match clock; holds still while playback waits for a round or a seek.</summary>
    public void Update()
    {
        if (!running) return;
        if (currentFactory == null) throw new InvalidOperationException(ExceptionMessage.NO_ENTITYFACTORY);
        if (time >= CurrentPeriodMaxVlidTime() || settingTime) return;
        home.Update();
        away.Update();
        ball?.Update();
        timer.Update(time, timeRate);
    }

    /// <summary>Asks to jump to t real playback seconds; at once when a skip is pending, else at the next step.</summary>
    public void SetTime(float t)
    {
        timeToBeSet = FieldConfig.TIME_SCALE * t;
        if (skip)
        {
            skip = false;
            // A jump the data asked for and that still waited for a step is overtaken by this one: no jump is left
            // pending, as when a step makes it.
            bool overtaken = settingTime;
            Seek();
            if (overtaken) dataManager.SetDataCalculationCompleted(true);
        }
        else
        {
            settingTime = true;
        }
    }

    /// <summary>Every timeline moves on to the next round's period.</summary>
    public void Continue()
    {
        home.ToNextPeriod();
        away.ToNextPeriod();
        ball?.ToNextPeriod();
        ToNextPeriod();
        actionList.ToNextPeriod();
    }

    public void FiredEvent(float time)
    {
        if (currentSortables != null)
        {
            dueEvents.Clear();
            if (currentSortables.GetNextUntil(time, dueEvents) > 0)
            {
                foreach (Event e in dueEvents)
                {
                    e.Process(this);
                    e.DoEvent(this);
                    e.Text(this);
                }
                dueEvents.Clear();
                if (displayStateChanged)
                {
                    if (animationOn) DisplayModels();
                    else IdleModels();
                    displayStateChanged = false;
                }
            }
        }

        SortableList<Event>? actions = actionList.CurrentSortables;
        if (actions == null) return;
        dueActions.Clear();
        if (actions.GetNextUntil(time, dueActions) == 0) return;
        foreach (Event e in dueActions)
        {
            e.Process(this);
            e.DoEvent(this);
        }
        dueActions.Clear();
    }

    private void Seek()
    {
        // A jump beyond the rounds that have arrived goes to the end of the last of them: past every round's end no
        // round holds the target, and playback would go on from an earlier round, telling its events a second time
        // and never going through the rounds after it.
        float target = periods.Count > 0 ? Math.Min(timeToBeSet, MaxValidTime()) : timeToBeSet;
        InitMatch();
        time = SetTime0(target);
        actionList.SetTime0(target);
        List<SortableList<Event>> before = GetSortableList();
        home.ResetModel();
        away.ResetModel();
        ExecuteEvent(before);
        timer.SetTime(target, timeRate);
        home.SetTime(target);
        away.SetTime(target);
        ball?.SetTime0(target);
        InitEvent();
        settingTime = false;
    }

    /// <summary>Processes the events before the playback position without telling the listeners and renders them as
    /// the event and commentary arrays of the seek.</summary>
    public void ExecuteEvent(List<SortableList<Event>> periods)
    {
        StringBuilder events = TakeArrays().Append('[');
        foreach (SortableList<Event> period in periods)
        {
            foreach (Event e in period) Render(e, events);
        }
        seekPeriods = periods;
        seekCurrent = currentSortables;
        if (currentSortables != null)
        {
            seekFrom = currentSortables.Cursor + 1;
            while (currentSortables.ReleaseNext(time) is Event e) Render(e, events);
            seekTo = currentSortables.Cursor;
        }
        if (displayStateChanged)
        {
            if (animationOn)
            {
                DisplayModels();
                channel.Notify(EventType.EntitiesShow, null);
            }
            else
            {
                IdleModels();
                channel.Notify(EventType.EntitiesHide, null);
            }
            displayStateChanged = false;
        }
        eventJson = Close(events);
        arrays = events;
        textJson = null;
        textPending = true;
    }

    private static StringBuilder TakeArrays()
    {
        StringBuilder builder = arrays ?? new StringBuilder();
        arrays = null;
        return builder.Clear();
    }

    private void Render(Event e, StringBuilder events)
    {
        e.Process(this);
        if (e.AppendJson(this, events)) events.Append(',');
    }

    private static string Close(StringBuilder array)
    {
        if (array.Length > 1) array.Length--;
        return array.Append(']').ToString();
    }

    private void AppendText(Event e, StringBuilder texts)
    {
        if (e.AppendText(this, texts)) texts.Append(',');
    }

    // The commentary array of the last seek: each event's own commentary, as the seek went through them.
    private string? RenderText()
    {
        if (!textPending) return textJson;
        StringBuilder texts = TakeArrays().Append('[');
        if (seekPeriods != null)
        {
            foreach (SortableList<Event> period in seekPeriods)
            {
                foreach (Event e in period) AppendText(e, texts);
            }
        }
        if (seekCurrent != null)
        {
            for (int i = seekFrom; i <= seekTo; i++) AppendText(seekCurrent[i], texts);
        }
        textJson = Close(texts);
        arrays = texts;
        textPending = false;
        return textJson;
    }

    /// <summary>Tells the host to refresh every display after a seek.</summary>
    public void InitEvent()
    {
        channel.Notify(EventType.UpdateFormation, new EventArgs(TeamEnum.Home));
        channel.Notify(EventType.UpdateFormation, new EventArgs(TeamEnum.Away));
        channel.Notify(EventType.UpdateDuties, new EventArgs(TeamEnum.Home));
        channel.Notify(EventType.UpdateDuties, new EventArgs(TeamEnum.Away));
        channel.Notify(EventType.UpdatePlayerStatistics, null);
        channel.Notify(EventType.UpdateStatistics, null);
        channel.Notify(EventType.UpdateTactics, new EventArgs(TeamEnum.Home));
        channel.Notify(EventType.UpdateTactics, new EventArgs(TeamEnum.Away));
        channel.Notify(EventType.UpdateScore, new EventArgs(TeamEnum.Home));
        channel.Notify(EventType.UpdateScore, new EventArgs(TeamEnum.Away));
    }

    public void AnimationOn() => animationOn = true;

    public void AnimationOff() => animationOn = false;

    // ---- views

    public void AddEntityFactory(string name, EntityFactory factory)
    {
        entityFactories ??= new Dictionary<string, EntityFactory>();
        if (!entityFactories.TryAdd(name, factory))
            throw new ArgumentException($"an EntityFactory named {name} is already registered");
    }

    public void SetEntityFactory(string name)
    {
        if (entityFactories == null || !entityFactories.TryGetValue(name, out EntityFactory? factory))
            throw new KeyNotFoundException(ExceptionMessage.NO_SPECIFIED_NO_ENTITYFACTORY + name);
        bool wasRunning = running;
        currentFactory = factory;
        running = false;
        BindModels();
        InitModels();
        if (animationOn) DisplayModels();
        running = wasRunning;
    }

    public void BindModels()
    {
        home.BindModels(currentFactory);
        away.BindModels(currentFactory);
        BindBallModel();
    }

    private void BindBallModel()
    {
        if (ball == null) return;
        ball.Model?.Destroy();
        ball.Model = null;
        if (currentFactory == null) return;
        BallModel model = currentFactory.CreateABallModel();
        model.Ball = ball;
        ball.Model = model;
    }

    public void BindPlayerModels()
    {
        home.BindModels(currentFactory);
        away.BindModels(currentFactory);
    }

    public void InitModels()
    {
        home.InitModels();
        away.InitModels();
        ball?.Model?.Init();
    }

    public void DisplayModels()
    {
        home.DisplayModels();
        away.DisplayModels();
        ball?.Model?.Display();
    }

    public void IdleModels()
    {
        home.IdleModels();
        away.IdleModels();
        ball?.Model?.Idle();
    }

    public void UpdateModels()
    {
        home.Update();
        away.Update();
        ball?.Model?.Update();
    }

    public void DestroyModels()
    {
        home.DestroyModels();
        away.DestroyModels();
        ball?.Model?.Destroy();
    }

    /// <summary>Releases the views of the players on the pitch and of the ball.</summary>
    public void Destroy()
    {
        foreach (Team team in new[] { home, away })
        {
            foreach (Player player in team.Players)
            {
                player.Model?.Destroy();
                player.Model = null;
            }
        }
        if (ball != null)
        {
            ball.Model?.Destroy();
            ball.Model = null;
        }
    }

    // ---- state and snapshots

    public Team? GetTeam(TeamEnum team) => team switch
    {
        TeamEnum.Home => home,
        TeamEnum.Away => away,
        _ => null,
    };

    public Team? GetTheOtherTeam(TeamEnum team) => team switch
    {
        TeamEnum.Home => away,
        TeamEnum.Away => home,
        _ => null,
    };

    public int GetScore(TeamEnum team) => team == TeamEnum.Home ? homeScore : awayScore;

    public void AddScore(TeamEnum team)
    {
        if (team == TeamEnum.Home) homeScore++;
        else awayScore++;
    }

    private Team Side(TeamEnum team) => team == TeamEnum.Home ? home : away;

    /// <summary>{"switchCount":[a,b],"players":[...]} with every player the side has registered.</summary>
    public string Formation(TeamEnum team)
    {
        Team side = Side(team);
        int[] counts = team == TeamEnum.Home ? homeSwitchCount : awaySwitchCount;
        var sb = Snapshot("{\"switchCount\":[");
        sb.AppendInt(counts[0]).Append(',').AppendInt(counts[1]).Append("],\"players\":[");
        IReadOnlyList<Player> players = side.RegisteredPlayers;
        for (int i = 0; i < players.Count; i++)
        {
            if (i > 0) sb.Append(',');
            AppendPlayer(sb, players[i]);
        }
        return sb.Append("]}").ToString();
    }

    public string PlayerStatus(TeamEnum team, string[] playerIds)
    {
        Team side = Side(team);
        var sb = Snapshot("[");
        for (int i = 0; i < playerIds.Length; i++)
        {
            if (i > 0) sb.Append(',');
            AppendPlayer(sb, side.GetPlayerByPlayerId(playerIds[i]));
        }
        return sb.Append(']').ToString();
    }

    private static void AppendPlayer(StringBuilder sb, Player player)
    {
        PlayerData data = player.PlayerData;
        sb.Append("{\"number\":").AppendInt(data.Num);
        sb.Append(",\"playerId\":").AppendString(data.PlayerID);
        sb.Append(",\"pos\":").AppendInt(player.Grid?.GetPosId() ?? player.posId);
        sb.Append(",\"card\":").AppendInt((int)data.Card);
        sb.Append(",\"hurt\":").AppendInt((int)data.Hurt);
        sb.Append(",\"status\":").AppendInt(data.Status).Append('}');
    }

    /// <summary>{"home":[15 values],"away":[15 values]} in force now.</summary>
    public string Statistics()
    {
        var sb = Snapshot("{\"home\":[");
        AppendFloats(sb, homeStatistics.Get(time));
        sb.Append("],\"away\":[");
        AppendFloats(sb, awayStatistics.Get(time));
        return sb.Append("]}").ToString();
    }

    private static void AppendFloats(StringBuilder sb, float[]? values)
    {
        if (values == null) return;
        for (int i = 0; i < values.Length; i++)
        {
            if (i > 0) sb.Append(',');
            sb.AppendFloat(values[i]);
        }
    }

    /// <summary>The player statistics in force now: {"home":[...],"away":[...]}.</summary>
    public string PlayerStatus()
    {
        var sb = Snapshot("{\"home\":[");
        AppendPlayerStatistics(sb, homePlayersStatistics.Get(time));
        sb.Append("],\"away\":[");
        AppendPlayerStatistics(sb, awayPlayersStatistics.Get(time));
        return sb.Append("]}").ToString();
    }

    private static void AppendPlayerStatistics(StringBuilder sb, PlayerStatistics[]? entries)
    {
        if (entries == null) return;
        for (int i = 0; i < entries.Length; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append("{\"playerId\":").AppendString(entries[i].id);
            sb.Append(",\"physical\":").AppendFloat(entries[i].power);
            sb.Append(",\"goal\":").AppendInt(entries[i].goal);
            sb.Append(",\"assist\":").AppendInt(entries[i].assist);
            sb.Append(",\"score\":").AppendFloat(entries[i].score).Append('}');
        }
    }

    public string Tactics(TeamEnum team)
    {
        List<int[]> tactics = team == TeamEnum.Home ? homeTactics : awayTactics;
        var sb = Snapshot("[");
        for (int i = 0; i < tactics.Count; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append('[');
            for (int j = 0; j < tactics[i].Length; j++)
            {
                if (j > 0) sb.Append(',');
                sb.AppendInt(tactics[i][j]);
            }
            sb.Append(']');
        }
        return sb.Append(']').ToString();
    }

    public string Duties(TeamEnum team)
    {
        List<string[]>? duties = (team == TeamEnum.Home ? homeDuty : awayDuty).Get(time);
        var sb = Snapshot("[");
        if (duties != null)
        {
            for (int i = 0; i < duties.Count; i++)
            {
                if (i > 0) sb.Append(',');
                sb.Append('[');
                for (int j = 0; j < duties[i].Length; j++)
                {
                    if (j > 0) sb.Append(',');
                    sb.AppendString(duties[i][j]);
                }
                sb.Append(']');
            }
        }
        return sb.Append(']').ToString();
    }

    /// <summary>{"home":[...],"away":[...]}: per shoot-out round 0 not yet taken, 1 scored, 2 missed.</summary>
    public string GetPenaltyScore()
    {
        var sb = Snapshot("{\"home\":[");
        AppendInts(sb, homePenaltyScore);
        sb.Append("],\"away\":[");
        AppendInts(sb, awayPenaltyScore);
        return sb.Append("]}").ToString();
    }

    private static void AppendInts(StringBuilder sb, List<int> values)
    {
        for (int i = 0; i < values.Count; i++)
        {
            if (i > 0) sb.Append(',');
            sb.AppendInt(values[i]);
        }
    }

    public string? GetEvents() => eventJson;

    public string? GetText() => RenderText();

    // ---- stance library and its preview

    /// <summary>Gives the round calculator its stance library.</summary>
    public void SetStanceData(StanceCollection sc)
    {
        if (calculator is MatchCalculator mc) mc.sc = sc;
    }

    /// <summary>Sets the home side up from a bare line-up for watching the stance library.</summary>
    public void InitHome(string teamData) => InitSide(home, teamData);

    public void InitAway(string teamData) => InitSide(away, teamData);

    private void InitSide(Team side, string teamData)
    {
        TeamData data = DefaultInterpreter.GenTeamData(teamData);
        foreach (Player player in side.Players)
        {
            player.Model?.Destroy();
            player.Model = null;
        }
        animationInit = false;
        side.InitInAnimationModel(data);
        if (calculator is MatchCalculator mc) mc.SetTeam(side.GenCalculator(mc), side == home);
    }

    /// <summary>Replaces every timeline by one round in which home attacks through the given stances.</summary>
    public void PlayerStances(Stance[] stances) => PlayerStances(mc => mc.PlayStances(stances));

    public void PlayerStances(StanceCollection sc) => PlayerStances(mc => mc.PlayStances(sc));

    private void PlayerStances(Action<MatchCalculator> play)
    {
        if (calculator is not MatchCalculator mc)
            throw new InvalidOperationException("the stance preview needs the match's own round calculator");
        foreach (Player player in home.Players) player.ClearPeriods();
        foreach (Player player in away.Players) player.ClearPeriods();
        ClearPeriods();
        ball?.ClearPeriods();
        mc.calStep = 0;
        play(mc);
        time = 0f;
        currentPeriodMaxVlidTime = 0f;
        Log.debug(FieldConfig.AI_STEP_TIME * mc.step);
    }

    public void AddListener(EventType type, MatchListener listener) => channel.Attach(type, listener);

    public void RemoveListener(EventType type, MatchListener listener) => channel.Detach(type, listener);
}
