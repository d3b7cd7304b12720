namespace Pelko;

/// <summary>Cue to refresh the shoot-out score.</summary>
public class UpdatePenaltyScore : Event
{
    public UpdatePenaltyScore(float time, float gameTime)
    {
        Init(time, EventType.UpdatePenaltyState, 0, gameTime);
    }

    public override void Process(Match match) { }
}
