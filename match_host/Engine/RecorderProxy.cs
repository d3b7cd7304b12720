using Vantor.Display;
using Vantor.Engine;
using Vantor.Share;
using Action = Vantor.Display.Action;

namespace Vantor.Game;

/// <summary>The frame output that also keeps a copy of what it queues; it holds no tutorial step and its reports count no events.</summary>
/// <remarks>
/// Queues what <see cref="GameProxy"/> queues except guide frames; within a tick it queues cast team skills
/// before removed ones, and its key frames carry the result without statistics lists. Team-skill, condition
/// and guide frames are not recorded.
/// </remarks>
public sealed class RecorderProxy : GameProxy
{
    public FrameRecorder recorder { get; } = new();

    public RecorderProxy(EngineThreadOptions? options = null) : base(options) { }

    /// <summary>No guide frame and no wait: the tutorial flag stays set, so the match reaches no further step.</summary>
    public override void Guide(float time, Match match) { }

    protected override ReportData BuildReport(Match m) => new()
    {
        matchId = m.matchId,
        statistics = new StatisticsData(),
        result = MatchReport.Result(m),
    };

    public override void OutputLatestTime(float time)
    {
        base.OutputLatestTime(time);
        recorder.SetLatestTime(time);
    }

    protected override void QueueBall(BallFrame frame)
    {
        base.QueueBall(frame);
        recorder.BallFrameEnqueue(frame);
    }

    protected override void QueueAction(bool home, int slot, Action action)
    {
        base.QueueAction(home, slot, action);
        if (home) recorder.PlayerEnqueue(slot, action);
        else recorder.OpponentEnqueue(slot, action);
    }

    protected override void QueueMovement(bool home, int slot, Frame frame)
    {
        base.QueueMovement(home, slot, frame);
        if (home) recorder.PlayerMovementEnqueue(slot, frame);
        else recorder.OpponentMovementEnqueue(slot, frame);
    }

    protected override void QueueKeyFrame(MatchKeyFrame frame)
    {
        base.QueueKeyFrame(frame);
        recorder.MatchEnqueue(frame);
    }

    protected override void QueueGameOver(MatchKeyFrame frame)
    {
        base.QueueGameOver(frame);
        recorder.GameOver(frame);
    }

    protected override void QueueDeployed(DeployedFrame frame)
    {
        base.QueueDeployed(frame);
        recorder.DeployedEventEnqueue(frame);
    }

    protected override void QueueSkill(PlayerSkill skill)
    {
        base.QueueSkill(skill);
        recorder.AthleteSkillEnqueue(skill);
    }

    protected override void QueueBuff(PlayerBuff buff)
    {
        base.QueueBuff(buff);
        recorder.AthleteBuffEnqueue(buff);
    }

    protected override void QueueEffect(PlayerEffect effect)
    {
        base.QueueEffect(effect);
        recorder.AthleteEffectEnqueue(effect);
    }

    protected override void QueueTactics(TacticsFrame frame)
    {
        base.QueueTactics(frame);
        recorder.TacticsEventEnqueue(frame);
    }

    /// <summary>Cast team skills first (state 0), then removed ones (state 1).</summary>
    protected override void OutputTeamSkills(float time, Team entity, int team)
    {
        foreach (var s in entity.castTeamSkills) QueueTeamSkill(TeamSkillOf(time, s, 0, team), team);
        foreach (var s in entity.removeTeamSkills) QueueTeamSkill(TeamSkillOf(time, s, 1, team), team);
    }
}
