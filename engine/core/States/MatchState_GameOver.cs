namespace Vantor.Engine;

/// <summary>The end of the match; the host keeps stepping only the clock until the display has shown it.</summary>
public sealed class MatchState_GameOver : MatchState_Base
{
    public override void OnEnter()
    {
        LogEnter();
        match.resetAthletesStates(false);
        match.ball.nextTask = null;
    }

    public override void OnLeave() => LogLeave();
    public override void OnExecute() { }
}
