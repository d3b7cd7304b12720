/*
 * Keeps match display records in plain lists, so that they can be read back as data. Each enqueue
 * method appends one record to its list, and nothing here removes any, so a list holds its records
 * in arrival order. Player actions and movements are split by side and then by slot. The lists
 * take no lock; only the latest time is published for a reader on another thread.
 */
using Vantor.Display;
using Action = Vantor.Display.Action;

namespace Vantor.Game;

/// <summary>An in-memory copy of the display records a recording frame output queues, list by list.</summary>
public sealed class FrameRecorder
{
    /// <summary>
    /// Read and written through Volatile, so a polling thread sees the newest value although the
    /// field itself is not marked volatile.
    /// </summary>
    private float latestTime;

    /// <summary>
    /// Indexed by zero-based slot within the side, not by onfield number; an id outside 0 to
    /// DataHub.PlayerCount - 1 throws.
    /// </summary>
    public readonly List<Frame>[] playerMovementQueue = Lists<Frame>();
    public readonly List<Frame>[] opponentMovementQueue = Lists<Frame>();
    public readonly List<Action>[] playerActionQueue = Lists<Action>();
    public readonly List<Action>[] opponentActionQueue = Lists<Action>();
    public readonly List<BallFrame> ballFrameQueue = new();
    public readonly List<MatchKeyFrame> matchKeyFrameQueue = new();
    public readonly List<PlayerEffect> athleteEffectQueue = new();
    public readonly List<PlayerBuff> athleteBuffQueue = new();
    public readonly List<PlayerSkill> athleteSkillQueue = new();
    public readonly List<DeployedFrame> deployedEventQueue = new();
    public readonly List<TacticsFrame> tacticsEventQueue = new();
    public readonly List<MatchKeyFrame> gameOverFrameQueue = new();

    public float LatestTime => Volatile.Read(ref latestTime);

    public void PlayerEnqueue(int id, Action action) => playerActionQueue[id].Add(action);
    public void OpponentEnqueue(int id, Action action) => opponentActionQueue[id].Add(action);
    public void PlayerMovementEnqueue(int id, Frame frame) => playerMovementQueue[id].Add(frame);
    public void OpponentMovementEnqueue(int id, Frame frame) => opponentMovementQueue[id].Add(frame);
    public void MatchEnqueue(MatchKeyFrame keyFrame) => matchKeyFrameQueue.Add(keyFrame);
    public void GameOver(MatchKeyFrame keyFrame) => gameOverFrameQueue.Add(keyFrame);
    public void BallFrameEnqueue(BallFrame ballFrame) => ballFrameQueue.Add(ballFrame);
    public void AthleteEffectEnqueue(PlayerEffect effect) => athleteEffectQueue.Add(effect);
    public void AthleteBuffEnqueue(PlayerBuff buff) => athleteBuffQueue.Add(buff);
    public void AthleteSkillEnqueue(PlayerSkill skill) => athleteSkillQueue.Add(skill);
    public void DeployedEventEnqueue(DeployedFrame deployedEvent) => deployedEventQueue.Add(deployedEvent);
    public void TacticsEventEnqueue(TacticsFrame tacticsEvent) => tacticsEventQueue.Add(tacticsEvent);
    public void SetLatestTime(float time) => Volatile.Write(ref latestTime, time);

    private static List<T>[] Lists<T>()
    {
        // Each slot needs a list of its own, because a new array holds only nulls and the enqueue
        // methods call Add without a check.
        var lists = new List<T>[DataHub.PlayerCount];
        for (int i = 0; i < lists.Length; i++) lists[i] = new List<T>();
        return lists;
    }
}
