namespace Pelko;

/// <summary>The one object through which a host drives a replayed match: intake, playback, seeking, skipping and
/// the snapshot texts for the scripts.</summary>
public class Stadium
{
    private readonly Match match;

    /// <summary>Creates the match; the factory makes the round calculator that works the rounds out.</summary>
    public Stadium(CalculationMode mode, Func<Match, IRoundCalculator> calculatorFactory)
    {
        match = new Match();
        match.Init(mode, calculatorFactory);
    }

    /// <summary>Creates the match with the replay's own round calculator.</summary>
    public Stadium(CalculationMode mode) : this(mode, m => new MatchCalculator(m)) { }

    public Match Match => match;

    /// <summary>Gives the match the stance library its open-play rounds are choreographed from.</summary>
    public void SetStanceData(StanceCollection sc) => match.SetStanceData(sc);

    // ---- stance preview: lets a developer watch the stance library on the pitch view

    public void SetAnimationModel()
    {
        SetMatchInfo(FormationData.guidance);
        SetHome(FormationData.f1);
        SetAway(FormationData.f1);
    }

    public void SetHome(string homeData) => match.InitHome(homeData);

    public void SetAway(string awayData) => match.InitAway(awayData);

    public void PlayStances(Stance[] stances)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        match.PlayerStances(stances);
        Log.debug("TotalTimeCost: ", (float)System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds, "ms");
    }

    public void AddEntityFactory(string name, EntityFactory factory) => match.AddEntityFactory(name, factory);
    public void SetEntityFactory(string name) => match.SetEntityFactory(name);
    public void AddListener(EventType type, MatchListener listener) => match.AddListener(type, listener);
    public void RemoveListener(EventType type, MatchListener listener) => match.RemoveListener(type, listener);

    /// <summary>Hands round JSON to the match; may be called again with further rounds.</summary>
    public void SetMatchInfo(object matchInfo) => match.SetMatchInfo(matchInfo);

    public void Start() => match.Start();
    public void Stop() => match.Stop();
    public void Step(float deltaTime) => match.Step(deltaTime);
    public void Update() => match.Update();

    /// <summary>Asks to jump to a time given in real playback seconds.</summary>
    public void SetTime(float time) => match.SetTime(time);

    /// <summary>Jumps to the end of what has been calculated, rendering every event on the way, and stops playback.</summary>
    public void Skip()
    {
        if (match.PeriodCount > 0)
        {
            match.SkipPending = true;
            match.SetTime(match.GetMaxTime() / FieldConfig.TIME_SCALE);
        }
        match.Stop();
    }

    public void Destroy()
    {
        match.ShutDown();
        match.Destroy();
    }

    public float Time => match.Time;
    public bool MatchCalculationCompleted => match.MatchCalculationCompleted;
    public bool DataCalculationCompleted => match.DataCalculationCompleted;
    public bool FieldChanged => match.FieldChanged;
    public int GetScore(TeamEnum team) => match.GetScore(team);
    public string GetPenaltyScore() => match.GetPenaltyScore();
    public string Formation(TeamEnum team) => match.Formation(team);
    public string Statistics() => match.Statistics();
    public string GetPlayerStatus(TeamEnum team, string[] playerIds) => match.PlayerStatus(team, playerIds);
    public string PlayerStatistics() => match.PlayerStatus();
    public string Tactics(TeamEnum team) => match.Tactics(team);
    public string Duties(TeamEnum team) => match.Duties(team);
    public string? GetEvents() => match.GetEvents();
    public string? GetText() => match.GetText();
}
