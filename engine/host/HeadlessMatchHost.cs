using Vantor.Share;

namespace Vantor.Engine;

/// <summary>The match host without a display: prepares the input and runs the shared engine loop to game over on the calling thread, keeping the report.</summary>
/// <remarks>
/// It is a sink of <see cref="GameSampler"/> that queues nothing: it does between ticks only what the
/// threaded host's frame output does to the match (deployment resets, tactics moments cleared, guide steps
/// continued at once), so a run is a pure function of the input, its seed and the tactics changes, and plays
/// exactly as the threaded host does. The threaded host builds a report at every change of state, for a display to
/// show; this one hands back only the last, built at the change to game over, after which it plays no further tick
/// (building a report changes nothing in the match).
/// </remarks>
public sealed class HeadlessMatchHost : IGameProxy, IDisposable
{
    /// <summary>More than any match needs: two halves, extra time and the 30-second limits are about 3,000 ticks.</summary>
    public const int MaxTicks = GameSampler.MaxTicks;

    private readonly GameSampler sampler;
    private readonly MatchData input;
    private readonly TacticsPlan tactics;
    private bool reachedGameOver;

    public Match match { get; }

    /// <summary>The report built at the change of match state to game over; none before it.</summary>
    public ReportData? report { get; private set; }

    /// <summary>Guide steps the host has continued, in order.</summary>
    public List<int> guideSteps { get; } = new();

    public HeadlessMatchHost(MatchData input, IEnumerable<TacticsChange>? tactics = null)
    {
        this.input = input;
        this.tactics = new TacticsPlan(tactics);
        sampler = new GameSampler(this);
        match = sampler.match!;
    }

    /// <summary>A tutorial match takes its seed, and its sides' tactics where the tutorial table has them, from that table.</summary>
    public static void CheckAndInitMatchData(MatchData data)
    {
        if (data.guideId < 1) return;
        var guide = GuideConfig.GetGuideData(data.guideId);
        if (guide == null) return;
        data.randSeed = guide.seed;
        if (guide.playerTactics != null && data.player != null) data.player.strategy = new List<int>(guide.playerTactics);
        if (guide.opponentTactics != null && data.opponent != null) data.opponent.strategy = new List<int>(guide.opponentTactics);
    }

    /// <summary>Plays from the kick-off to game over; afterTick sees the match after every step.</summary>
    /// <exception cref="InvalidOperationException">The match did not reach game over within <see cref="MaxTicks"/>.</exception>
    public ReportData Run(Action<Match>? afterTick = null)
    {
        CheckAndInitMatchData(input);
        sampler.Init(input);
        sampler.afterTick = afterTick;
        sampler.Loop();
        sampler.Stop();
        return report!;
    }

    /// <summary>
    /// Hands the match's containers and records back to this thread for its next match (a host that plays matches
    /// one after another builds far less for each). Call it once the report is written: nothing of this host, its
    /// match or its report may be read after.
    /// </summary>
    public void Dispose()
    {
        report = null;
        match.GiveBack();
    }

    /// <summary>The report of a key frame: both sides' twelve values, the events and the result.</summary>
    public static ReportData BuildReport(Match m) => MatchReport.Build(m);

    // ---- the sink ----

    bool IGameProxy.NeedToStop() => reachedGameOver;

    // None of the per-player records changes the match or the report.
    bool IGameProxy.TakesPlayerFrames => false;

    void IGameProxy.Sleep() { }

    void IGameProxy.Operation() => tactics.ApplyDue(sampler, match.frameCount + 1);

    void IGameProxy.Guide(float time, Match m)
    {
        // Without an interface the step is continued at once.
        guideSteps.Add(m.guideStep);
        sampler.ApplyGuide();
    }

    void IGameProxy.OutputMatchKeyFrame(Match m)
    {
        // The change to game over is the last key frame of a run: the reports of the earlier ones would only be replaced.
        if (!sampler.isGameOver) return;
        report = MatchReport.Build(m);
        reachedGameOver = true;
    }

    void IGameProxy.OutputDeployedFrame(float time, Match m)
    {
        if (m.playerTeam.isDeployed) m.playerTeam.resetDeployState();
        else if (m.opponentTeam.isDeployed) m.opponentTeam.resetDeployState();
    }

    void IGameProxy.OutputTacticsFrame(float time, Match m) => m.tacticsAthlete = null;

    void IGameProxy.OutputBallFrame(float time, Ball ball, bool flag) { }
    void IGameProxy.OutputPlayerFrame(Player entity, float currentTime, bool flag) { }
    void IGameProxy.OutputOpponentFrame(Player entity, float currentTime, bool flag) { }
    void IGameProxy.OutputLatestTime(float time) { }
    void IGameProxy.OutputMovementFrame(Match m, bool flag) { }
    void IGameProxy.OutputSkillFrame(float time, Player entity) { }
    void IGameProxy.OutputBuffFrame(float time, Player entity) { }
    void IGameProxy.OutputEffectFrame(float time, Player entity) { }
    void IGameProxy.OutputPlayerTeamFrame(float currentTime, Team entity) { }
    void IGameProxy.OutputOpponentTeamFrame(float currentTime, Team entity) { }
    void IGameProxy.OutputConditionFrame(float time, Match m) { }
}
