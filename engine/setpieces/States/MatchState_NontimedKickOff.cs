using Vantor.Share;

namespace Vantor.Engine;

/// <summary>The kick-off that starts the game and each half: sides reset, roles set, the taker on the ball; lasts one tick.</summary>
public class MatchState_NontimedKickOff : MatchState_Base
{
    public override void OnEnter()
    {
        LogEnter();
        var m = match;
        m.resetAthletesStates(true);
        m.setOpeningTeamState();
        m.isFrozen = true;
        m.frozenType = FrozenType.KickOff;
        m.cornerKickDefender = null;
        m.wingDirectFreeKickDefender = null;
        m.attackTeam.enterStage();
        m.defenseTeam.enterStage();
    }

    public override void OnLeave() => LogLeave();

    public override void OnExecute()
    {
        var m = match;
        m.ball.nextTask = null;
        var taker = m.kickOffTeam.kickOffPlayer;
        if (taker != null)
        {
            m.ball.setOwner(taker, false);
            taker.upComingAction = "PreKickOff";
        }
        m.moveToDefaultState();
        PlayTick();
        m.changeState(MatchStateType.NormalPlayOn);
    }
}
