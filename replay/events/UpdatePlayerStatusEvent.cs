namespace Pelko;

/// <summary>Cue to refresh the status of some players of a side.</summary>
public class UpdatePlayerStatusEvent : Event
{
    public UpdatePlayerStatusEvent(TeamEnum team, float time, float gameTime, string?[]? players)
    {
        Init(time, EventType.UpdatePlayerStatus, team, gameTime);
        args!.playerIds = players;
    }

    public override void Process(Match match) { }
}
