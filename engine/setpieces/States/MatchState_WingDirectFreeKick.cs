namespace Vantor.Engine;

/// <summary>A direct free kick from the wing zone.</summary>
/// <remarks>
/// Its own lay-out and the taker's kick are not played yet: on its first tick the attacking side restarts
/// from the spot with an indirect free kick, and play goes on.
/// </remarks>
public class MatchState_WingDirectFreeKick : MatchState_Base
{
    public override void OnEnter() => LogEnter();
    public override void OnLeave() => LogLeave();
    public override void OnExecute() => RestartPlacement.PlayOnAsIndirectFreeKick(match, match.foulPosition);
}
