namespace Pelko;

/// <summary>Cue to refresh a side's formation.</summary>
public class UpdateFormationEvent : Event
{
    public UpdateFormationEvent(TeamEnum team, float time, float gameTime)
    {
        Init(time, EventType.UpdateFormation, team, gameTime);
    }

    public override void Process(Match match) { }
}
