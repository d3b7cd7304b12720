namespace Pelko;

/// <summary>A shoot-out kick is missed or saved.</summary>
public class PenaltyFailedEvent : PenaltyKickEvent
{
    public PenaltyFailedEvent(TeamEnum team, string? shooter, string? keeper, int round, float time, float gameTime)
        : base(EventType.PenaltyFailed, 2, 970000, 9, team, shooter, keeper, round, time, gameTime)
    {
    }
}
