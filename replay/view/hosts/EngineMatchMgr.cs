using Pelko;

/// <summary>The process-wide holder of the four callbacks through which the 2D host hears of the match and hands
/// clock, score and shoot-out score to the scripts.</summary>
public sealed class EngineMatchMgr
{
    private static EngineMatchMgr? instance;

    public DispathInfo? mMatchEvent;
    public DispathTime? mUpdateTime;
    public DispathScore? mUpdateScore;
    public DispathEvent? mUpdatePenaltyScore;

    public static EngineMatchMgr Instance => instance ??= new EngineMatchMgr();

    public void RegisterEvent(DispathInfo? callback) => mMatchEvent = callback;
    public void RegisterTimeUpdate(DispathTime? callback) => mUpdateTime = callback;
    public void RegisterScoreUpdate(DispathScore? callback) => mUpdateScore = callback;
    public void RegisterPenaltyScoreUpdate(DispathEvent? callback) => mUpdatePenaltyScore = callback;

    public void RemoveEvent() => mMatchEvent = null;

    /// <summary>Clears the event, clock and score callbacks; the shoot-out score callback stays.</summary>
    public void RemoveAllEvents()
    {
        mUpdateTime = null;
        mUpdateScore = null;
        mMatchEvent = null;
    }

    public void DispathEngineEvent(EventType eventType, Pelko.EventArgs? args) => mMatchEvent?.Invoke(eventType, args);
    public void DispathTimeUpdate(float time) => mUpdateTime?.Invoke(time);
    public void DispathScoreUpdate(int score1, int score2) => mUpdateScore?.Invoke(score1, score2);
    public void DispathPenaltyScoreUpdate(string json) => mUpdatePenaltyScore?.Invoke(json);
}
