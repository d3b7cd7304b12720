namespace Vantor.Display;

/// <summary>The match scene's per-frame driver: starts and advances the display clock, then runs every display component in a fixed order.</summary>
/// <remarks>
/// Order per frame: clock, the scripts' timer, the key-frame consumer (which runs even while the clock is
/// suspended), the 22 player executors, the ball, the 22 upper-body executors, the athlete and team consumers.
/// It walks the hub's registry arrays directly, so a player that registers later is driven at once; empty
/// slots are skipped. Nothing here allocates.
/// </remarks>
public sealed class BehaviorScheduler : IBehaviorScheduler
{
    /// <summary>The clock starts once the engine is more than this far into the match.</summary>
    public const float StartLead = 3f;

    private readonly IPlayerActionExecutor?[] playerActionExecutors;
    private readonly IPlayerUpperBodyExecutor?[] playerUpperBodyExecutors;
    private readonly Func<IBallActionExecutor?> findBall;
    private IBallActionExecutor? ballActionExecutor;
    private readonly TimeLine timeLine;
    private readonly IBehaviorScheduler matchEventConsumer;
    private readonly IBehaviorScheduler athleteEventConsumer;
    private readonly IBehaviorScheduler teamEventConsumer;
    private bool schedulerStarted;

    public BehaviorScheduler(IPlayerActionExecutor?[] playerActionExecutors, IPlayerUpperBodyExecutor?[] playerUpperBodyExecutors,
        Func<IBallActionExecutor?> findBall)
    {
        this.playerActionExecutors = playerActionExecutors;
        this.playerUpperBodyExecutors = playerUpperBodyExecutors;
        this.findBall = findBall;
        ballActionExecutor = findBall();
        timeLine = TimeLine.GetInstance();
        matchEventConsumer = MatchEventConsumer.GetInstance();
        athleteEventConsumer = AthleteEventConsumer.GetInstance();
        teamEventConsumer = TeamEventConsumer.GetInstance();
    }

    public bool SchedulerStarted => schedulerStarted;

    public void Reset()
    {
        schedulerStarted = false;
        foreach (var e in playerActionExecutors) e?.Reset();
        ballActionExecutor ??= findBall();
        ballActionExecutor?.Reset();
    }

    public void UpdateFunction()
    {
        if (!schedulerStarted)
        {
            if (DataHub.LatestTime <= StartLead) return;
            timeLine.TLStart();
            schedulerStarted = true;
        }
        timeLine.UpdateFunction();
        MatchManager.UpdateTimer(timeLine.TLTime());
        matchEventConsumer.UpdateFunction();
        if (timeLine.IsSuspend()) return;
        foreach (var e in playerActionExecutors) e?.UpdateFunction();
        if (ballActionExecutor != null) ballActionExecutor.UpdateFunction();
        else ballActionExecutor = findBall();
        foreach (var e in playerUpperBodyExecutors) e?.UpdateFunction();
        athleteEventConsumer.UpdateFunction();
        teamEventConsumer.UpdateFunction();
    }

    public void LateUpdateFunction()
    {
        if (!schedulerStarted) return;
        if (!timeLine.IsSuspend())
        {
            foreach (var e in playerActionExecutors) e?.LateUpdateFunction();
            ballActionExecutor ??= findBall();
            foreach (var e in playerUpperBodyExecutors) e?.LateUpdateFunction();
        }
        timeLine.LateUpdateFunction();
    }

    public void FixedUpdateFunction()
    {
        if (!schedulerStarted || timeLine.IsSuspend()) return;
        foreach (var e in playerActionExecutors) e?.FixedUpdateFunction();
        ballActionExecutor ??= findBall();
    }
}
