using System.Globalization;
using Vantor.Engine;
using Vantor.Share;

namespace MatchHost.Tests.Fixtures;

/// <summary>A sink of the engine loop that records every call per tick; a script may set the match's outputs right after each step, before the loop reads them.</summary>
public sealed class RecordingProxy : IGameProxy
{
    public readonly GameSampler sampler;
    public readonly Dictionary<int, List<string>> Calls = new();
    /// <summary>Sets the outputs of the scripted tick; everything else of that tick is quiet.</summary>
    public Action<Match>? Script;
    public int ScriptTick = -1;
    public int StopAfterTick = 5;
    public readonly Dictionary<int, MatchStateType> States = new();
    private readonly List<(Player p, Animation? a, OutputAction? o)> held = new();

    public RecordingProxy() => sampler = new GameSampler(this);

    public Match match => sampler.match!;

    private int Tick => match.frameCount;

    private void Add(string call)
    {
        if (!Calls.TryGetValue(Tick, out var list)) Calls[Tick] = list = new List<string>();
        list.Add(call);
    }

    public bool NeedToStop()
    {
        bool stop = Tick >= StopAfterTick;
        if (!stop) AddNext("NeedToStop");
        return stop;
    }

    // Sleep and Operation run before the step: they are booked to the tick about to be stepped.
    public void Sleep() => AddNext("Sleep");

    public void Operation() => AddNext("Operation");

    private void AddNext(string call)
    {
        int next = Tick + 1;
        if (!Calls.TryGetValue(next, out var list)) Calls[next] = list = new List<string>();
        list.Add(call);
    }

    public void Guide(float time, Match m)
    {
        Add("Guide");
        sampler.ApplyGuide();
    }

    public void OutputBallFrame(float time, Ball ball, bool flag) => Add("Ball:" + flag);

    public void OutputPlayerFrame(Player entity, float currentTime, bool flag) => Add("Player" + entity.onfieldId + ":" + flag);

    public void OutputOpponentFrame(Player entity, float currentTime, bool flag) => Add("Opponent" + entity.onfieldId + ":" + flag);

    public void OutputLatestTime(float time)
    {
        Add("LatestTime:" + time.ToString("0.0", CultureInfo.InvariantCulture));
        // The players get their clips back before the engine steps again.
        foreach (var (p, a, o) in held)
        {
            p.currentAnimation = a;
            p.outputActionStatus = o;
        }
        held.Clear();
    }

    public void OutputMovementFrame(Match m, bool flag)
    {
        Add("Movement:" + flag);
        States[Tick] = m.GetCurrentStateEnum();
        if (Tick != ScriptTick) return;
        Quiet(m);
        Script?.Invoke(m);
    }

    /// <summary>Nothing of this tick's own output is left: no conditions, deployments, ball output, skills, buffs, rates, new clips, tactics or tutorial step.</summary>
    private void Quiet(Match m)
    {
        m.questConditionStateChanged = false;
        m.ball.output = BallOutputType.None;
        m.ball.nextOutput = "";
        m.tacticsAthlete = null;
        m.guideFlag = false;
        foreach (var team in new[] { m.playerTeam, m.opponentTeam })
        {
            team.isDeployed = false;
            team.castTeamSkills.Clear();
            team.removeTeamSkills.Clear();
            foreach (var p in team.athletesAll)
            {
                held.Add((p, p.currentAnimation, p.outputActionStatus));
                p.currentAnimation = null;
                p.outputActionStatus = null;
                p.interceptRate = p.stealRate = p.influenceRate = p.saveRate = 0f;
                p.outputSkills.Clear();
                p.outputStartBuffs.Clear();
                p.outputEndBuffs.Clear();
            }
        }
    }

    public void OutputMatchKeyFrame(Match m) => Add("KeyFrame:" + m.GetCurrentStateEnum());

    public void OutputDeployedFrame(float time, Match m)
    {
        string side = m.playerTeam.isDeployed ? "home" : m.opponentTeam.isDeployed ? "away" : "none";
        Add("Deployed:" + side);
        if (m.playerTeam.isDeployed) m.playerTeam.resetDeployState();
        else m.opponentTeam.resetDeployState();
    }

    public void OutputSkillFrame(float time, Player entity) => Add("Skill" + entity.onfieldId);

    public void OutputBuffFrame(float time, Player entity) => Add("Buff" + entity.onfieldId);

    public void OutputEffectFrame(float time, Player entity) => Add("Effect" + entity.onfieldId);

    public void OutputTacticsFrame(float time, Match m)
    {
        Add("Tactics");
        m.tacticsAthlete = null;
    }

    public void OutputPlayerTeamFrame(float currentTime, Team entity) => Add("PlayerTeam");

    public void OutputOpponentTeamFrame(float currentTime, Team entity) => Add("OpponentTeam");

    public void OutputConditionFrame(float time, Match m) => Add("Condition");
}
