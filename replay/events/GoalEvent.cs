namespace Pelko;

/// <summary>A goal: scorer, beaten keeper and the supporting player; raises the side's score.</summary>
public class GoalEvent : CommentaryEvent
{
    public GoalEvent(string? scorer, string? keeper, string? supporter, TeamEnum team, float time, float gameTime)
    {
        Init(time, EventType.Goal, team, gameTime);
        args!.playerIds = new[] { scorer, keeper, supporter ?? "" };
        args.args.Add(350000 + Pick(6));
    }

    public override void Process(Match match)
    {
        match.AddScore(args!.teamId);
    }
}
