/*
 * Freezes the match on entry, then in one execution calls moveToDefaultState, gives the ball to
 * the attacking side's kick-off player, plays the tick and returns to normal play.
 */
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>The kick-off after a goal: the side that conceded kicks off; lasts one tick.</summary>
public class MatchState_TimedKickOff : MatchState_Base
{
    public override void OnEnter()
    {
        LogEnter();
        match.isFrozen = true;
        match.frozenType = FrozenType.KickOff;
    }

    public override void OnLeave() => LogLeave();

    public override void OnExecute()
    {
        var m = match;
        m.moveToDefaultState();
        var taker = m.attackTeam.kickOffPlayer;
        // Without a kick-off player the tick is still played and the state still changes.
        if (taker != null)
        {
            m.ball.setOwner(taker, false);
            taker.upComingAction = "PreKickOff";
        }
        PlayTick();
        m.judgeAfterGoalSkills();
        m.changeState(MatchStateType.NormalPlayOn);
    }
}
