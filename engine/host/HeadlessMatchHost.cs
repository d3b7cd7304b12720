using Vantor.Share;

namespace Vantor.Engine;

/// <summary>The match host without a display: prepares the input, steps the match to game over without pacing and keeps its report.</summary>
/// <remarks>
/// It does between ticks what the threaded host does (deployment resets, guide steps continued at once,
/// the report rebuilt at every change of state), on the calling thread, so a run is a pure function of
/// the input, its seed and the tactics changes.
/// </remarks>
public sealed class HeadlessMatchHost
{
    /// <summary>More than any match needs: two halves, extra time and the 30-second limits are about 3,000 ticks.</summary>
    public const int MaxTicks = 20000;

    public Match match { get; } = new();

    /// <summary>The report of the last change of match state.</summary>
    public ReportData? report { get; private set; }

    /// <summary>Guide steps the host has continued, in order.</summary>
    public List<int> guideSteps { get; } = new();

    private readonly MatchData input;
    private readonly List<TacticsChange> tactics;

    public HeadlessMatchHost(MatchData input, IEnumerable<TacticsChange>? tactics = null)
    {
        this.input = input;
        this.tactics = new List<TacticsChange>(tactics ?? Array.Empty<TacticsChange>());
        // Stable: changes for the same tick keep their order.
        this.tactics = this.tactics.OrderBy(t => t.tick).ToList();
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
        match.Init(input);
        int next = 0;
        int lastState = match.GetCurrentStateId();
        while (true)
        {
            int tick = match.frameCount + 1;
            if (tick > MaxTicks) throw new InvalidOperationException("the match did not reach game over in " + MaxTicks + " ticks");
            while (next < tactics.Count && tactics[next].tick <= tick)
            {
                var change = tactics[next++];
                if (change.tick != tick || change.strategy == null) continue;
                match.playerTeam.isDeployed = true;
                match.applyTactics(new List<int>(change.strategy));
            }
            match.Step();
            AfterStep(ref lastState);
            afterTick?.Invoke(match);
            if (match.GetCurrentStateEnum() == MatchStateType.GameOver) break;
        }
        match.Dispose();
        return report!;
    }

    private void AfterStep(ref int lastState)
    {
        var m = match;
        if (m.questConditionStateChanged) m.questConditionStateChanged = false;
        if (m.playerTeam.isDeployed) m.playerTeam.resetDeployState();
        if (m.opponentTeam.isDeployed) m.opponentTeam.resetDeployState();
        if (m.guideFlag)
        {
            // Without an interface the step is continued at once.
            guideSteps.Add(m.guideStep);
            m.guideFlag = false;
        }
        int state = m.GetCurrentStateId();
        if (state != lastState || report == null)
        {
            lastState = state;
            report = BuildReport(m);
            if (m.GetCurrentStateEnum() != MatchStateType.NormalPlayOn) m.ball.output = BallOutputType.None;
        }
        if (m.tacticsAthlete != null && m.tacticsField.Length > 0) m.tacticsAthlete = null;
    }

    /// <summary>The report of a key frame: both sides' twelve values, the events and the result.</summary>
    public static ReportData BuildReport(Match m)
    {
        int possession = m.playerTeam.getPossession();
        var report = new ReportData
        {
            matchId = m.matchId,
            statistics = new StatisticsData
            {
                atk = m.playerTeam.reportValues(possession),
                def = m.opponentTeam.reportValues(100 - possession),
                goal = EventsOf(m.goalList),
                assist = EventsOf(m.assistsList),
                steal = EventsOf(m.stealList),
            },
            result = new MatchResultData
            {
                atkScore = m.playerTeam.score,
                defScore = m.opponentTeam.score,
                atkPenaltyScore = m.playerTeam.shootOutScore,
                defPenaltyScore = m.opponentTeam.shootOutScore,
            },
        };
        if (m.questConditionId != null)
        {
            var list = new List<ConditionStatusData>();
            foreach (var c in m.questConditions) list.Add(new ConditionStatusData { id = c.id, status = c.status });
            report.result.condition = new ConditionData { id = m.questConditionId, conditionStatusDataList = list };
        }
        return report;
    }

    private static List<int[]> EventsOf(List<StatisticsInfo> list)
    {
        var events = new List<int[]>(list.Count);
        foreach (var info in list) events.Add(info.toReportEvent());
        return events;
    }
}
