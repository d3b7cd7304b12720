namespace Pelko;

/// <summary>A shoot-out kick is scored.</summary>
public class PenaltyGoalEvent : PenaltyKickEvent
{
    public PenaltyGoalEvent(TeamEnum team, string? shooter, string? keeper, int round, float time, float gameTime)
        : base(EventType.PenaltyGoal, 1, 960000, 12, team, shooter, keeper, round, time, gameTime)
    {
    }
}
