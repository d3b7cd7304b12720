namespace Vantor.Engine;

/// <summary>A special start: the players are laid out for its set piece, which the first tick enters.</summary>
public sealed class MatchState_PrepareSpecial : MatchState_Base
{
    public override void OnEnter()
    {
        LogEnter();
        match.resetAthletesStates(true);
        match.setOpeningTeamState();
        match.dealSpecialStart();
    }

    public override void OnLeave() => LogLeave();
    public override void OnExecute() => match.changeState(match.specialMatchState);
}
