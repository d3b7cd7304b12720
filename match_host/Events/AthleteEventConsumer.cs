/*
 * Hands timed athlete records from DataHub's queues to ActionLayerUtils once the match time has
 * reached them. UpdateFunction drains the queues one after another, so a due buff goes out before
 * a due skill even when the skill has the earlier Time. Only the head of a queue is tested, so a
 * head that is not yet due holds back whatever lies behind it.
 */
using System.Collections.Concurrent;

namespace Vantor.Display;

/// <summary>Releases buffs, effects, skill casts and deployments whose time the display clock's match time has reached.</summary>
public sealed class AthleteEventConsumer : IBehaviorScheduler
{
    private static AthleteEventConsumer? instance;

    private readonly ConcurrentQueue<PlayerBuff> buffQueue = DataHub.athleteBuffQueue;
    private readonly ConcurrentQueue<PlayerEffect> effectQueue = DataHub.athleteEffectQueue;
    private readonly ConcurrentQueue<PlayerSkill> skillQueue = DataHub.athleteSkillQueue;
    private readonly ConcurrentQueue<DeployedFrame> deployedQueue = DataHub.deployedEventQueue;

    public static AthleteEventConsumer GetInstance() => instance ??= new AthleteEventConsumer();

    public void Reset() { }

    public void UpdateFunction()
    {
        var clock = TimeLine.GetInstance();
        if (!clock.isDuring()) return;
        // One reading serves all four loops: at t = 12 a record timed 12 leaves, one timed 12.1
        // stays queued.
        float t = clock.TLMatchTime();
        while (buffQueue.TryPeek(out var b) && b.Time <= t && buffQueue.TryDequeue(out b)) ActionLayerUtils.OnAthleteBuff(b);
        // Effects have no display of their own: they are taken out and dropped.
        while (effectQueue.TryPeek(out var e) && e.Time <= t && effectQueue.TryDequeue(out _)) { }
        while (skillQueue.TryPeek(out var s) && s.Time <= t && skillQueue.TryDequeue(out s)) ActionLayerUtils.OnAthleteSkill(s);
        while (deployedQueue.TryPeek(out var d) && d.Time <= t && deployedQueue.TryDequeue(out d)) ActionLayerUtils.OnDeployedEvent(d);
    }

    public void LateUpdateFunction() { }

    public void FixedUpdateFunction() { }
}
