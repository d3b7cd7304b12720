/*
 * Flashes the view while being processed, and does nothing for a player without one; shine and
 * color stay on the event and are not added to args.
 */
namespace Pelko;

/// <summary>Makes a player's view flash.</summary>
public class ShineEvent : ToldEvent
{
    public int shine;
    public int color;

    public ShineEvent(float time, float gameTime, TeamEnum team, int shine, int color, string? player)
    {
        this.shine = shine;
        this.color = color;
        Init(time, EventType.Shine, team, gameTime);
        args!.playerIds = One(player);
    }

    public override void Process(Match match) => PlayerOf(match).Model?.Shine(shine, color);
}
