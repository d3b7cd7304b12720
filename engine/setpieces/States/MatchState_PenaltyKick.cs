namespace Vantor.Engine;

/// <summary>A penalty kick.</summary>
/// <remarks>
/// Its own lay-out and the taker's kick are not played yet: on its first tick the attacking side restarts
/// from the spot with an indirect free kick, and play goes on.
/// </remarks>
public class MatchState_PenaltyKick : MatchState_Base
{
    public override void OnEnter() => LogEnter();
    public override void OnLeave() => LogLeave();
    public override void OnExecute() => RestartPlacement.PlayOnAsIndirectFreeKick(match, match.attackTeam.getPenaltyKickPosition());
}
