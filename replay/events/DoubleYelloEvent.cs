namespace Pelko;

/// <summary>A second yellow card: the player leaves the pitch.</summary>
public class DoubleYelloEvent : PlayerStatusEvent
{
    public DoubleYelloEvent(TeamEnum team, string? player, float time, float gameTime)
        : base(EventType.DoubleYellow, team, player, time, gameTime, 1200000) { }

    public override void Process(Match match) => Book(match, Card.DoubleYellow);
}
