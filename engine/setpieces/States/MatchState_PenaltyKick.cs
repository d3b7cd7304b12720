namespace Vantor.Engine;

/// <summary>A penalty kick.</summary>
/// <remarks>The lay-out of the kick and the taker's kick come with the set-piece rules; until then play runs on from here.</remarks>
public class MatchState_PenaltyKick : MatchState_Base
{
    public override void OnEnter() => LogEnter();
    public override void OnLeave() => LogLeave();
}
