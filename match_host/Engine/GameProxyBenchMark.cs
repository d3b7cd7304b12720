using Vantor.Engine;
using Vantor.Share;

namespace Vantor.Game;

/// <summary>The engine loop's sink for timing the engine alone: no pacing, no tactics hand-over, no tutorial wait, no display records.</summary>
/// <remarks>
/// It does to the match only what the loop's order needs (deployment resets, tactics moments cleared), and
/// its run ends at game over or when its controller asks it to stop.
/// </remarks>
public sealed class GameProxyBenchMark : IGameProxy
{
    private bool isLoopStop = true;
    private GameSampler? sampler;
    private readonly Func<bool>? controllerStop;

    public GameProxyBenchMark() : this(null) { }

    /// <param name="controllerStop">The controller's stop request, asked before every tick.</param>
    public GameProxyBenchMark(Func<bool>? controllerStop)
    {
        this.controllerStop = controllerStop;
        sampler = new GameSampler(this);
    }

    public Match? match => sampler?.match;

    public void Init(MatchData matchData) => sampler!.Init(matchData);

    public void Loop()
    {
        isLoopStop = false;
        sampler!.Loop();
    }

    public void Stop()
    {
        isLoopStop = true;
        sampler?.Stop();
        sampler = null;
    }

    public bool NeedToStop() => isLoopStop || (controllerStop?.Invoke() ?? false);

    public void Sleep() { }

    public void Operation() { }

    public void Guide(float time, Match match) { }

    public void OutputBallFrame(float time, Ball ball, bool flag) { }

    public void OutputPlayerFrame(Player entity, float currentTime, bool flag) { }

    public void OutputOpponentFrame(Player entity, float currentTime, bool flag) { }

    public void OutputLatestTime(float time) { }

    public void OutputMovementFrame(Match match, bool flag) { }

    public void OutputMatchKeyFrame(Match match)
    {
        if (sampler!.isGameOver) isLoopStop = true;
    }

    public void OutputDeployedFrame(float time, Match match)
    {
        if (match.playerTeam.isDeployed) match.playerTeam.resetDeployState();
        else if (match.opponentTeam.isDeployed) match.opponentTeam.resetDeployState();
    }

    public void OutputSkillFrame(float time, Player entity) { }

    public void OutputBuffFrame(float time, Player entity) { }

    public void OutputEffectFrame(float time, Player entity) { }

    public void OutputTacticsFrame(float time, Match match) => match.tacticsAthlete = null;

    public void OutputPlayerTeamFrame(float currentTime, Team entity) { }

    public void OutputOpponentTeamFrame(float currentTime, Team entity) { }

    public void OutputConditionFrame(float time, Match match) { }
}
