/*
 * Passes timed team skills and tactics frames from DataHub's queues to ActionLayerUtils when the
 * match time reaches them. UpdateFunction works through one queue after another, so order by Time
 * holds only inside a queue: a due home skill at 41 goes out before an away skill at 40.
 */
using System.Collections.Concurrent;

namespace Vantor.Display;

/// <summary>Releases the home and then the away side's team skills, then tactics moments, whose time the display clock's match time has reached.</summary>
public sealed class TeamEventConsumer : IBehaviorScheduler
{
    private static TeamEventConsumer? instance;

    private readonly ConcurrentQueue<TeamSkill> playerTeamSkillQueue = DataHub.playerTeamSkillQueue;
    private readonly ConcurrentQueue<TeamSkill> opponentTeamSkillQueue = DataHub.opponentTeamSkillQueue;
    private readonly ConcurrentQueue<TacticsFrame> tacticsQueue = DataHub.tacticsEventQueue;

    public static TeamEventConsumer GetInstance() => instance ??= new TeamEventConsumer();

    public void Reset() { }

    public void UpdateFunction()
    {
        var clock = TimeLine.GetInstance();
        // While this test fails nothing is dequeued; overdue records pile up and leave together in
        // the next update that gets past it.
        if (!clock.isDuring()) return;
        float t = clock.TLMatchTime();
        while (playerTeamSkillQueue.TryPeek(out var h) && h.Time <= t && playerTeamSkillQueue.TryDequeue(out h)) ActionLayerUtils.OnTeamEvent(h);
        while (opponentTeamSkillQueue.TryPeek(out var a) && a.Time <= t && opponentTeamSkillQueue.TryDequeue(out a)) ActionLayerUtils.OnTeamEvent(a);
        while (tacticsQueue.TryPeek(out var f) && f.Time <= t && tacticsQueue.TryDequeue(out f)) ActionLayerUtils.OnTacticsEvent(f);
    }

    public void LateUpdateFunction() { }

    public void FixedUpdateFunction() { }
}
