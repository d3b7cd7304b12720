using Platform;
using Vantor.Share;

namespace Vantor.Display;

/// <summary>The display's record of the ball handler, the attacking side and which goal each side defends (learnt from the keepers at every restart).</summary>
public sealed class TeamStateManager : IBehaviorScheduler
{
    private static TeamStateManager? instance;

    public bool offenseDirKnown { get; private set; }
    public int ballHandler { get; private set; } = -1;
    public OffenseTeam offenseTeam { get; private set; }
    public Transform? goal1 { get; private set; }
    public Transform? goal2 { get; private set; }
    /// <summary>The goal the home side defends.</summary>
    public Transform? playerGate { get; private set; }
    /// <summary>The goal the away side defends.</summary>
    public Transform? opponentGate { get; private set; }

    public static TeamStateManager GetInstance()
    {
        if (instance == null)
        {
            instance = new TeamStateManager();
            instance.Reset();
        }
        return instance;
    }

    /// <summary>Forgets the ball handler and the directions; the gates keep their values but count only once known again.</summary>
    public void Reset()
    {
        offenseDirKnown = false;
        ballHandler = -1;
        offenseTeam = OffenseTeam.None;
        var hub = MatchHub.GetInstance();
        goal1 = hub?.goal1;
        goal2 = hub?.goal2;
    }

    public void OnMatchEvent(MatchStateType type)
    {
        if (type == MatchStateType.NormalPlayOn) Reset();
    }

    public void OnBallHandlerChange(int id)
    {
        ballHandler = id;
        offenseTeam = MatchHub.IsPlayer(id) ? OffenseTeam.Player : OffenseTeam.Opponent;
        MatchHub.GetInstance()?.gameEvent.OnBallOwnerUpdate(id);
    }

    public void OnWithBallActionStart(int id, Action action) => OnBallHandlerChange(id);

    /// <summary>A keeper's first restart action without the ball tells which goal his side defends: the one nearer to him.</summary>
    public void GoalKeeperOnKickOff(int id, Action initAction)
    {
        if (offenseDirKnown || !MatchHub.IsGoalKeeper(id) || initAction.isWithBallAction) return;
        var p = initAction.actionStartFrame.GetPosition();
        float d1 = goal1 != null ? (p - goal1.position).sqrMagnitude : float.PositiveInfinity;
        float d2 = goal2 != null ? (p - goal2.position).sqrMagnitude : float.PositiveInfinity;
        var nearer = d1 < d2 ? goal1 : goal2;
        var other = d1 < d2 ? goal2 : goal1;
        if (MatchHub.IsPlayer(id))
        {
            playerGate = nearer;
            opponentGate = other;
        }
        else
        {
            opponentGate = nearer;
            playerGate = other;
        }
        offenseDirKnown = true;
    }

    /// <summary>Where the goal that id's side attacks stands; zero while the directions are unknown.</summary>
    public Vector3 GetOppositeGoalGate(int id)
    {
        if (!offenseDirKnown) return Vector3.zero;
        var gate = MatchHub.IsPlayer(id) ? opponentGate : playerGate;
        if (gate == null)
        {
            Platform.Debug.LogError("Gate is null!");
            return Vector3.zero;
        }
        return gate.position;
    }

    public bool IsOfOffenseTeam(int id) =>
        (offenseTeam == OffenseTeam.Player && MatchHub.IsPlayer(id)) || (offenseTeam == OffenseTeam.Opponent && MatchHub.IsOpponent(id));

    public bool IsOfDefenseTeam(int id) =>
        (offenseTeam == OffenseTeam.Player && MatchHub.IsOpponent(id)) || (offenseTeam == OffenseTeam.Opponent && MatchHub.IsPlayer(id));

    public void StartPlayback()
    {
        ballHandler = -1;
        offenseTeam = OffenseTeam.None;
    }

    public void UpdateFunction() { }

    public void LateUpdateFunction() { }

    public void FixedUpdateFunction() { }
}
