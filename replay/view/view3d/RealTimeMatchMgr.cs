namespace Pelko;

/// <summary>The relay of the events the 3D view plays: it hears each one as the view shows it, tells its listeners, and
/// keeps the situation the 3D objects consult (the side in control, shoot-out, corner, a pending free kick).</summary>
public sealed class RealTimeMatchMgr
{
    private static RealTimeMatchMgr _instance = new();

    private TeamEnum _teamInControlId = TeamEnum.Home;
    private bool _isInPenaltyShootOut;
    private bool _isInCorner;
    private bool _isInFreeKick;

    /// <summary>Listeners of the delayed events.</summary>
    public NotifyEvent? OnNotify;

    /// <summary>The entity whose newest frame was marked: the ball carrier as the view will show him.</summary>
    public MovingEntity? CurrentControlBallPlayer;

    /// <summary>The relay; it lives for the whole run.</summary>
    public static RealTimeMatchMgr Instance => _instance;

    /// <summary>A fresh relay for the match of a new scene: no listeners, home in control, no set piece under way.</summary>
    public static void Forget() => _instance = new RealTimeMatchMgr();

    public TeamEnum TeamInControlId => _teamInControlId;

    public bool IsInPenaltyShootOut { get => _isInPenaltyShootOut; set => _isInPenaltyShootOut = value; }

    public bool IsInCorner { get => _isInCorner; set => _isInCorner = value; }

    public bool IsInFreeKick { get => _isInFreeKick; set => _isInFreeKick = value; }

    public bool CheckIfInControl(TeamEnum team) => team == _teamInControlId;

    /// <summary>One event as the view plays it.</summary>
    public void Notify(EventType? eventType, EventArgs? args)
    {
        OnNotify?.Invoke(eventType, args);
        if (eventType is not { } type) return;
        switch (type)
        {
            case EventType.EntitiesShow:
                ResetEntities();
                if (args != null) _teamInControlId = args.teamId;
                break;
            case EventType.EntitiesHide: _isInCorner = false; break;
            case EventType.FreeKick: _isInFreeKick = true; break;
            case EventType.PenaltyStart: _isInPenaltyShootOut = true; break;
            case EventType.Corner: _isInCorner = true; break;
            case EventType.Shoot: _isInFreeKick = false; break;
        }
    }

    // Every object jumps to the oldest frame it holds: the new round's first positions.
    private static void ResetEntities()
    {
        var data = EngineDataMgr.Instance;
        data.BallObj?.Reset();
        data.GoalKeeperSelf?.Reset();
        data.GoalKeeperOppo?.Reset();
        foreach (var p in data.MyPlayerCache.Values) p.Reset();
        foreach (var p in data.OppoPlayerCache.Values) p.Reset();
    }
}
