namespace Vantor.Engine;

/// <summary>One kick of the penalty shoot-out.</summary>
/// <remarks>The lay-out of the kick and the taker's kick come with the set-piece rules; until then play runs on from here.</remarks>
public class MatchState_PenaltyShootOutKick : MatchState_Base
{
    public override void OnEnter() => LogEnter();
    public override void OnLeave() => LogLeave();
}
