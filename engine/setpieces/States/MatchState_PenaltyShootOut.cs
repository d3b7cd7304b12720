/*
 * Settles the shoot-out in a single execution with no kick played, then hands over to GameOver.
 */
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>A shoot-out decided at once: both shoot-out scores drawn (3 to 5) until they differ.</summary>
public class MatchState_PenaltyShootOut : MatchState_Base
{
    public override void OnEnter() => LogEnter();
    public override void OnLeave() => LogLeave();

    public override void OnExecute()
    {
        var m = match;
        // Equal zeroes make the loop draw at least once; a level draw such as 4 and 4 is dropped
        // and drawn again.
        m.playerTeam.shootOutScore = 0;
        m.opponentTeam.shootOutScore = 0;
        while (m.playerTeam.shootOutScore == m.opponentTeam.shootOutScore)
        {
            m.playerTeam.shootOutScore = ZMath.randomInt(6, 3);
            m.opponentTeam.shootOutScore = ZMath.randomInt(6, 3);
        }
        m.changeState(MatchStateType.GameOver);
    }
}
