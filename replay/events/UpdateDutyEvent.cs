namespace Pelko;

/// <summary>Cue to refresh a side's duties.</summary>
public class UpdateDutyEvent : Event
{
    public UpdateDutyEvent(TeamEnum team, float time, float gameTime)
    {
        Init(time, EventType.UpdateDuties, team, gameTime);
    }

    public override void Process(Match match) { }
}
