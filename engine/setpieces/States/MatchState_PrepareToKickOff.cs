namespace Vantor.Engine;

/// <summary>The first state of every match: its first tick starts the game.</summary>
public class MatchState_PrepareToKickOff : MatchState_Base
{
    public override void OnEnter() => LogEnter();
    public override void OnLeave() => LogLeave();
    public override void OnExecute() => match.startGame();
}
