namespace Pelko;

/// <summary>Cue to refresh the player statistics.</summary>
public class UpdatePlayerStatEvent : Event
{
    public UpdatePlayerStatEvent(float time, float gameTime)
    {
        Init(time, EventType.UpdatePlayerStatistics, 0, gameTime);
    }

    public override void Process(Match match) { }
}
