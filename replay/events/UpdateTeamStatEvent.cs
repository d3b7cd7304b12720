namespace Pelko;

/// <summary>Cue to refresh the team statistics.</summary>
public class UpdateTeamStatEvent : Event
{
    public UpdateTeamStatEvent(float time, float gameTime)
    {
        Init(time, EventType.UpdateStatistics, 0, gameTime);
    }

    public override void Process(Match match) { }
}
