using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>An indirect free kick, after an offside: both sides at their spots, the taker on the ball; lasts one tick.</summary>
/// <remarks>The match stays frozen until the taker's pass is played.</remarks>
public class MatchState_IndirectFreeKick : MatchState_Base
{
    public override void OnEnter()
    {
        LogEnter();
        match.isFrozen = true;
        match.frozenType = FrozenType.IndirectFreeKick;
        match.attackTeam.onPlaceKick();
    }

    public override void OnLeave() => LogLeave();

    public override void OnExecute()
    {
        setAthleteStates();
        setKickOffAthleteStates();
        PlayTick();
        match.changeState(MatchStateType.NormalPlayOn);
    }

    /// <summary>Attackers to their "attack" spots, defenders to their "defense" spots, all facing the free-kick spot.</summary>
    public void setAthleteStates()
    {
        var m = match;
        float s = m.attackTeam.getSign();
        var spot = m.indirectFreeKickPosition;
        RestartPlacement.PlaceAtFormation(m.attackTeam, "attack", "indirectFreeKick", s, spot);
        RestartPlacement.PlaceAtFormation(m.defenseTeam, "defense", "indirectFreeKick", s, spot);
    }

    /// <summary>The taker on the spot, facing away from his own goal, with the ball and the free kick to come; no clip is queued.</summary>
    public void setKickOffAthleteStates()
    {
        var m = match;
        var taker = m.indirectFreeKickOffAthlete;
        if (taker is null)
            return;
        taker.Position = m.indirectFreeKickPosition;
        taker.BodyDirection = taker.team.goal.normal;
        m.ball.setOwner(taker, false);
        taker.upComingAction = "IndirectFreeKick";
        RestartPlacement.CountFreeKick(m, taker);
    }
}
