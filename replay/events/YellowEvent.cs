/*
 * Hands a yellow card's details to its base class and books the player with Card.Yellow when
 * playback processes it.
 */
namespace Pelko;

/// <summary>A yellow card.</summary>
public class YellowEvent : PlayerStatusEvent
{
    public YellowEvent(TeamEnum team, string? player, float time, float gameTime)
        : base(EventType.Yellow, team, player, time, gameTime, 1000000) { }

    public override void Process(Match match) => Book(match, Card.Yellow);
}
