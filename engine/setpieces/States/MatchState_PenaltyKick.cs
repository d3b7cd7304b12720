using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>
/// A penalty kick: both sides outside the box at their formation spots, the keeper on his line, the penalty taker
/// over the ball on the spot; lasts one tick, and the match stays frozen until the shot.
/// </summary>
/// <remarks>
/// A penalty whose taker is missing from the line-up, or whose kick the clip table lacks, is played on as an
/// indirect free kick from the penalty spot.
/// </remarks>
public class MatchState_PenaltyKick : MatchState_Base
{
    private bool taken;

    public override void OnEnter()
    {
        LogEnter();
        taken = RestartPlacement.EnterSetPiece(match, FrozenType.PenaltyKick, match.attackTeam.penaltyKickPlayer, PenaltyTaker.KickTag);
    }

    public override void OnLeave() => LogLeave();

    public override void OnExecute()
    {
        var m = match;
        var spot = m.attackTeam.getPenaltyKickPosition();
        if (!taken || m.attackTeam.penaltyKickPlayer is not { } taker)
        {
            RestartPlacement.PlayOnAsIndirectFreeKick(m, spot);
            return;
        }
        setAthleteStates(ZMath.sign(spot.y));
        setKickAthleteState(spot, taker);
        PlayTick();
        m.changeState(MatchStateType.NormalPlayOn);
    }

    /// <summary>Attackers and defenders at their penalty spots, turned to the attacked goal's side, all facing the penalty spot.</summary>
    public void setAthleteStates(int ySign)
    {
        var m = match;
        var spot = m.attackTeam.getPenaltyKickPosition();
        RestartPlacement.PlaceAtFormation(m.attackTeam, "attack", "penaltyKick", ySign, spot);
        RestartPlacement.PlaceAtFormation(m.defenseTeam, "defense", "penaltyKick", ySign, spot);
    }

    /// <summary>The taker over the ball on the spot with a penalty kick, aimed at the middle of the goal.</summary>
    public void setKickAthleteState(Vector2 kickPosition, Player taker) => PenaltyTaker.Place(match, taker, kickPosition);
}
