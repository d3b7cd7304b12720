using System.Collections.Concurrent;
using Vantor.Game;

namespace Vantor.Display;

/// <summary>The one meeting point of the engine thread and the display: the frame queues, the latest engine time, the running flag and the tutorial-step event.</summary>
/// <remarks>
/// Process-wide by design: the queues are made once and only ever emptied, so a display component's reference
/// to its queue stays valid from match to match. The engine thread is the only producer; the display takes
/// records out on the main thread when its clock reaches them. No locks on the frame path: every queue is a
/// concurrent queue, the time and the flag are atomic, and the only blocking points are the pacing sleep and
/// the tutorial wait.
/// </remarks>
public static class DataHub
{
    public const int PlayerCount = 11;
    public const int PenaltyShootOutRound = 5;

    /// <summary>Engine seconds the engine may run ahead of the display clock before it sleeps.</summary>
    public const float MaxLead = 10f;

    /// <summary>One pacing sleep, in milliseconds.</summary>
    public const int PacingSleep = 500;

    public static readonly ConcurrentQueue<Frame>[] playerMovementQueue = Queues<Frame>();
    public static readonly ConcurrentQueue<Frame>[] opponentMovementQueue = Queues<Frame>();
    public static readonly ConcurrentQueue<Action>[] playerActionQueue = Queues<Action>();
    public static readonly ConcurrentQueue<Action>[] opponentActionQueue = Queues<Action>();
    public static readonly ConcurrentQueue<BallFrame> ballFrameQueue = new();
    public static readonly ConcurrentQueue<MatchKeyFrame> matchKeyFrameQueue = new();
    public static readonly ConcurrentQueue<MatchKeyFrame> gameOverFrameQueue = new();
    public static readonly ConcurrentQueue<PlayerEffect> athleteEffectQueue = new();
    public static readonly ConcurrentQueue<PlayerBuff> athleteBuffQueue = new();
    public static readonly ConcurrentQueue<PlayerSkill> athleteSkillQueue = new();
    public static readonly ConcurrentQueue<DeployedFrame> deployedEventQueue = new();
    public static readonly ConcurrentQueue<TacticsFrame> tacticsEventQueue = new();
    public static readonly ConcurrentQueue<TeamSkill> playerTeamSkillQueue = new();
    public static readonly ConcurrentQueue<TeamSkill> opponentTeamSkillQueue = new();
    public static readonly ConcurrentQueue<GuideFrame> guideFrameQueue = new();
    public static readonly ConcurrentQueue<ConditionFrame> conditionFrameQueue = new();

    /// <summary>Faults of the engine thread (a bad input, a failed step), for the main thread to end that match with.</summary>
    public static readonly ConcurrentQueue<string> engineFaultQueue = new();

    /// <summary>The tutorial-step event: auto-reset, so one signal releases one wait.</summary>
    private static readonly AutoResetEvent running = new(false);

    /// <summary>Set while the engine thread stands at a tutorial step (for a check that waits until it does).</summary>
    private static readonly ManualResetEventSlim atStep = new(false);

    private static float latestTime;
    private static volatile bool isRunning;
    private static volatile Action<int> sleeper = Thread.Sleep;

    /// <summary>How the pacing sleeps (milliseconds); the real sleep unless a host or a test puts its own in.</summary>
    public static Action<int> Sleeper
    {
        get => sleeper;
        set => sleeper = value ?? Thread.Sleep;
    }

    /// <summary>Engine time of the last completed tick.</summary>
    public static float LatestTime => Volatile.Read(ref latestTime);

    /// <summary>True while the engine thread produces frames (not at a tutorial wait, not after its end).</summary>
    public static bool IsRunning => isRunning;

    public static void PlayerEnqueue(int id, Action action) => playerActionQueue[id].Enqueue(action);
    public static void OpponentEnqueue(int id, Action action) => opponentActionQueue[id].Enqueue(action);
    public static void PlayerMovementEnqueue(int id, Frame frame) => playerMovementQueue[id].Enqueue(frame);
    public static void OpponentMovementEnqueue(int id, Frame frame) => opponentMovementQueue[id].Enqueue(frame);
    public static void MatchEnqueue(MatchKeyFrame keyFrame) => matchKeyFrameQueue.Enqueue(keyFrame);
    public static void GameOver(MatchKeyFrame keyFrame) => gameOverFrameQueue.Enqueue(keyFrame);
    public static void BallFrameEnqueue(BallFrame ballFrame) => ballFrameQueue.Enqueue(ballFrame);
    public static void AthleteEffectEnqueue(PlayerEffect effect) => athleteEffectQueue.Enqueue(effect);
    public static void AthleteBuffEnqueue(PlayerBuff buff) => athleteBuffQueue.Enqueue(buff);
    public static void AthleteSkillEnqueue(PlayerSkill skill) => athleteSkillQueue.Enqueue(skill);
    public static void DeployedEventEnqueue(DeployedFrame deployedEvent) => deployedEventQueue.Enqueue(deployedEvent);
    public static void TacticsEventEnqueue(TacticsFrame tacticsEvent) => tacticsEventQueue.Enqueue(tacticsEvent);
    public static void PlayerTeamSkillEnqueue(TeamSkill teamSkill) => playerTeamSkillQueue.Enqueue(teamSkill);
    public static void OpponentTeamSkillEnqueue(TeamSkill teamSkill) => opponentTeamSkillQueue.Enqueue(teamSkill);
    public static void GuideEnqueue(GuideFrame guideFrame) => guideFrameQueue.Enqueue(guideFrame);
    public static void ConditionEnqueue(ConditionFrame conditionFrame) => conditionFrameQueue.Enqueue(conditionFrame);

    /// <summary>Published after all of a tick's records but its tutorial frame, so a reader that sees a time finds them.</summary>
    public static void SetLatestTime(float time) => Volatile.Write(ref latestTime, time);

    /// <summary>The pacing step: one sleep when the engine is more than 10 s ahead of the display clock's match time.</summary>
    public static void GameSleep()
    {
        float m = TimeLine.GetInstance().TLMatchTime();
        if (LatestTime > m + MaxLead) sleeper(PacingSleep);
    }

    /// <summary>The engine thread blocks here at a tutorial step until the interface continues (or the engine is stopped).</summary>
    public static void Wait()
    {
        HostConsole.Log("DataProvider wait");
        isRunning = false;
        atStep.Set();
        running.WaitOne();
        atStep.Reset();
    }

    public static void Continue()
    {
        HostConsole.Log("DataProvider continue");
        isRunning = true;
        running.Set();
    }

    /// <summary>The engine thread ends: nothing stays blocked and the display stops waiting for it.</summary>
    public static void Stop()
    {
        HostConsole.Log("DataProvider stop");
        isRunning = false;
        running.Set();
    }

    /// <summary>Waits until the engine thread stands at a tutorial step; false when <paramref name="bound"/> passes first
    /// (a guard against a hang, not a measure of speed).</summary>
    internal static bool WaitForStep(TimeSpan bound) => atStep.Wait(bound);

    /// <summary>Takes a pending tutorial signal, if any (as a wait would).</summary>
    internal static bool TakeSignal() => running.WaitOne(0);

    /// <summary>Empties every queue, clears a stale tutorial signal, marks the engine running and its time 0.</summary>
    public static void Reset()
    {
        Drain(matchKeyFrameQueue);
        Drain(gameOverFrameQueue);
        Drain(ballFrameQueue);
        Drain(athleteEffectQueue);
        Drain(athleteBuffQueue);
        Drain(athleteSkillQueue);
        Drain(deployedEventQueue);
        Drain(tacticsEventQueue);
        Drain(playerTeamSkillQueue);
        Drain(opponentTeamSkillQueue);
        Drain(guideFrameQueue);
        Drain(conditionFrameQueue);
        Drain(engineFaultQueue);
        for (int i = 0; i < PlayerCount; i++)
        {
            Drain(playerActionQueue[i]);
            Drain(opponentActionQueue[i]);
            Drain(playerMovementQueue[i]);
            Drain(opponentMovementQueue[i]);
        }
        running.Reset();
        atStep.Reset();
        isRunning = true;
        SetLatestTime(0f);
    }

    /// <summary>Empties one player's action queue by display id; an id that is no player's does nothing.</summary>
    public static void ClearActionQueue(int id)
    {
        if (MatchHub.IsPlayer(id)) Drain(playerActionQueue[id]);
        else if (MatchHub.IsOpponent(id)) Drain(opponentActionQueue[id - PlayerCount]);
    }

    /// <summary>Empties one player's movement queue by display id.</summary>
    public static void ClearFrameQueue(int id)
    {
        if (MatchHub.IsPlayer(id)) Drain(playerMovementQueue[id]);
        else if (MatchHub.IsOpponent(id)) Drain(opponentMovementQueue[id - PlayerCount]);
    }

    private static void Drain<T>(ConcurrentQueue<T> queue)
    {
        while (queue.TryDequeue(out _)) { }
    }

    private static ConcurrentQueue<T>[] Queues<T>()
    {
        var queues = new ConcurrentQueue<T>[PlayerCount];
        for (int i = 0; i < queues.Length; i++) queues[i] = new ConcurrentQueue<T>();
        return queues;
    }
}
