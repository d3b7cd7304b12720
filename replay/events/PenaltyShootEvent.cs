/*
 * Announces the kick with shooter before keeper and leaves the shoot-out record to the outcome
 * event.
 */
namespace Pelko;

/// <summary>A kick of the shoot-out is taken.</summary>
public class PenaltyShootEvent : ToldEvent
{
    public PenaltyShootEvent(TeamEnum team, float time, float gameTime, string? shooter, string? keeper)
    {
        Init(time, EventType.PenaltyShoot, team, gameTime);
        args!.playerIds = new[] { shooter, keeper };
    }

    public override void Process(Match match) { }
}
