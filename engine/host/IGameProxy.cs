using Vantor.Share;

namespace Vantor.Engine;

/// <summary>What a match host answers and receives around every tick of <see cref="GameSampler"/>: the stop test, pacing,
/// the tactics hand-over, the tutorial step and one output operation per kind of display record, in slot order.</summary>
/// <remarks>
/// It lives beside the stepper because the engine cannot see the hosts: the threaded host's frame output, its
/// recorder and benchmark variants and the headless runner all implement it. Every call comes on the thread
/// that runs the loop, between ticks.
/// </remarks>
public interface IGameProxy
{
    bool NeedToStop();
    void Sleep();
    void Operation();
    void Guide(float time, Match match);
    void OutputBallFrame(float time, Ball ball, bool flag);
    void OutputPlayerFrame(Player entity, float currentTime, bool flag);
    void OutputOpponentFrame(Player entity, float currentTime, bool flag);
    void OutputLatestTime(float time);
    void OutputMovementFrame(Match match, bool flag);
    void OutputMatchKeyFrame(Match match);
    void OutputDeployedFrame(float time, Match match);
    void OutputSkillFrame(float time, Player entity);
    void OutputBuffFrame(float time, Player entity);
    void OutputEffectFrame(float time, Player entity);
    void OutputTacticsFrame(float time, Match match);
    void OutputPlayerTeamFrame(float currentTime, Team entity);
    void OutputOpponentTeamFrame(float currentTime, Team entity);
    void OutputConditionFrame(float time, Match match);

    /// <summary>Whether the sink reads the per-player records (action, effect, skill and buff frames); a sink that
    /// ignores all four lets the loop skip looking at every player after each tick.</summary>
    bool TakesPlayerFrames => true;
}
