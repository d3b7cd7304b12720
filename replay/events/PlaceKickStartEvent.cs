namespace Pelko;

/// <summary>A corner or free kick is about to be taken by the side.</summary>
public class PlaceKickStartEvent : Event
{
    public PlaceKickStartEvent(StartType startType, float time, float gameTime, TeamEnum team)
    {
        EventType type = startType switch
        {
            StartType.FreeKick => EventType.FreeKick,
            StartType.Corner => EventType.Corner,
            _ => EventType.Text,
        };
        Init(time, type, team, gameTime);
    }

    public override void Process(Match match) { }
}
