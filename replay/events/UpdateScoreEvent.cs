namespace Pelko;

/// <summary>Cue to refresh a side's score.</summary>
public class UpdateScoreEvent : Event
{
    public UpdateScoreEvent(float time, float gameTime, TeamEnum team)
    {
        Init(time, EventType.UpdateScore, team, gameTime);
    }

    public override void Process(Match match) { }
}
