namespace Pelko;

/// <summary>A red card: the player leaves the pitch.</summary>
public class RedEvent : PlayerStatusEvent
{
    public RedEvent(TeamEnum team, string? player, float time, float gameTime)
        : base(EventType.Red, team, player, time, gameTime, 1100000) { }

    public override void Process(Match match) => Book(match, Card.Red);
}
