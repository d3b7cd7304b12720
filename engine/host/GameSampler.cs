using Vantor.Share;

namespace Vantor.Engine;

/// <summary>The one engine loop of every match host: a tick, that tick's output to the host's sink in a fixed order, and the end check.</summary>
/// <remarks>
/// The loop has no rate of its own; hosts pace it from their sink (the threaded host sleeps against its
/// display clock, the headless runner never waits) and end it through the sink's stop test. The order of
/// the output calls is the display's contract: movement first, then the key frame of a state change, the
/// quest conditions, deployments, the ball, then per side (home first) its team skills and per player his
/// action, effect, skill and buff frames, the tactics moment, the latest time and the tutorial step.
/// </remarks>
public sealed class GameSampler
{
    /// <summary>More than any match needs: two halves, extra time and the 30-second limits are about 3,000 ticks.</summary>
    public const int MaxTicks = 20000;

    private readonly IGameProxy? gameProxy;
    private int lastMatchState = -1;

    /// <summary>The match this loop owns; null once <see cref="Stop"/> has disposed it.</summary>
    public Match? match { get; private set; }

    /// <summary>Sees the match after every iteration, on the loop's thread (a trace writer, say).</summary>
    public Action<Match>? afterTick { get; set; }

    public GameSampler(IGameProxy? proxy)
    {
        gameProxy = proxy;
        match = new Match();
    }

    public void Init(MatchData matchData) => Live.Init(matchData);

    /// <summary>Runs iterations until the sink's stop test answers true, asked before each one.</summary>
    /// <exception cref="InvalidOperationException">The match did not reach game over within <see cref="MaxTicks"/>.</exception>
    public void Loop()
    {
        if (gameProxy == null) return;
        while (!gameProxy.NeedToStop()) Iterate(gameProxy);
    }

    public void Step() => Live.Step();

    /// <summary>Disposes the match and drops it.</summary>
    public void Stop()
    {
        match?.Dispose();
        match = null;
    }

    /// <summary>The end check: the match has reached its final whistle (a host may go on stepping while its display catches up).</summary>
    public bool isGameOver => match != null && match.GetCurrentStateEnum() == MatchStateType.GameOver;

    /// <summary>A new action this tick: a clip that started just now (never one at time 0), or a struck shot.</summary>
    public static bool CheckFrame(Player entity, float currentTime)
    {
        var a = entity.currentAnimation;
        if (a != null && ZMath.cmpf(a.startTime, 0f) != 0 && ZMath.cmpf(a.startTime, currentTime) == 0) return true;
        return entity.outputActionStatus is { name: "Shoot" };
    }

    /// <summary>The user's side takes new tactics before the next step; its deployment is shown after that step.</summary>
    public void ApplyTactics(List<int> tactics)
    {
        var m = Live;
        m.playerTeam.isDeployed = true;
        m.applyTactics(tactics);
    }

    public void ApplyGuide() => Live.guideFlag = false;

    private Match Live => match ?? throw new InvalidOperationException("the match has been stopped");

    private void Iterate(IGameProxy proxy)
    {
        var m = Live;
        if (m.frameCount >= MaxTicks && m.GetCurrentStateEnum() != MatchStateType.GameOver)
            throw new InvalidOperationException("the match did not reach game over in " + MaxTicks + " ticks");
        proxy.Sleep();
        proxy.Operation();
        m.Step();
        float t = m.currentTime;
        int s = m.GetCurrentStateId();
        bool changed = s != lastMatchState;
        bool flag = changed && s == (int)MatchStateType.NormalPlayOn;
        proxy.OutputMovementFrame(m, flag);
        if (changed)
        {
            proxy.OutputMatchKeyFrame(m);
            if (m.GetCurrentStateEnum() != MatchStateType.NormalPlayOn) m.ball.output = BallOutputType.None;
        }
        if (m.questConditionStateChanged)
        {
            proxy.OutputConditionFrame(t, m);
            m.questConditionStateChanged = false;
        }
        if (m.playerTeam.isDeployed) proxy.OutputDeployedFrame(t, m);
        if (m.opponentTeam.isDeployed) proxy.OutputDeployedFrame(t, m);
        if (m.ball.output != BallOutputType.None || !string.IsNullOrEmpty(m.ball.nextOutput)) proxy.OutputBallFrame(t, m.ball, flag);
        OutputSide(proxy, m.playerTeam, t, flag, home: true);
        OutputSide(proxy, m.opponentTeam, t, flag, home: false);
        if (m.tacticsAthlete != null && !string.IsNullOrEmpty(m.tacticsField)) proxy.OutputTacticsFrame(t, m);
        lastMatchState = m.GetCurrentStateId();
        proxy.OutputLatestTime(t);
        if (m.guideFlag) proxy.Guide(t, m);
        afterTick?.Invoke(m);
    }

    private static void OutputSide(IGameProxy proxy, Team team, float t, bool flag, bool home)
    {
        if (team.castTeamSkills.Count > 0 || team.removeTeamSkills.Count > 0)
        {
            if (home) proxy.OutputPlayerTeamFrame(t, team);
            else proxy.OutputOpponentTeamFrame(t, team);
        }
        // A sink without player records and a silent log leave nothing to do for the players.
        if (!proxy.TakesPlayerFrames && Debug.Level == Debug.LevelEnum.No) return;
        var players = team.athletesAll;
        for (int i = 0; i < players.Count; i++)
        {
            var p = players[i];
            var status = p.outputActionStatus;
            if (status != null)
            {
                switch (status.name)
                {
                    case "PreShoot": Debug.Log("PreShoot sampled !!!"); break;
                    case "Shoot": Debug.Log("Shoot sampled !!!"); break;
                    case "ShootPause": Debug.Log("ShootPause sampled !!!"); break;
                }
            }
            if (CheckFrame(p, t))
            {
                if (home) proxy.OutputPlayerFrame(p, t, flag);
                else proxy.OutputOpponentFrame(p, t, flag);
            }
            if (p.interceptRate > 0f || p.stealRate > 0f || p.influenceRate > 0f || p.saveRate > 0f) proxy.OutputEffectFrame(t, p);
            if (p.outputSkills.Count > 0) proxy.OutputSkillFrame(t, p);
            if (p.outputStartBuffs.Count > 0 || p.outputEndBuffs.Count > 0) proxy.OutputBuffFrame(t, p);
        }
    }
}
