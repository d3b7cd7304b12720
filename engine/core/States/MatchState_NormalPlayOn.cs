/*
 * Ticks with the inherited PlayTick, adding only enter and leave logging.
 */
namespace Vantor.Engine;

/// <summary>Open play.</summary>
public sealed class MatchState_NormalPlayOn : MatchState_Base
{
    public override void OnEnter() => LogEnter();
    public override void OnLeave() => LogLeave();
}
