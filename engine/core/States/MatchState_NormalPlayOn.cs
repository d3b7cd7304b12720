namespace Vantor.Engine;

/// <summary>Open play.</summary>
public class MatchState_NormalPlayOn : MatchState_Base
{
    public override void OnEnter() => LogEnter();
    public override void OnLeave() => LogLeave();
}
