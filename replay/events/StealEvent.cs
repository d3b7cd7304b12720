namespace Pelko;

/// <summary>A defender wins the ball from the ball carrier.</summary>
public class StealEvent : CommentaryEvent
{
    public StealEvent(float time, float gameTime, TeamEnum team, string? stealer, string? ballCarrier)
    {
        Init(time, EventType.Steal, team, gameTime);
        args!.playerIds = new[] { stealer, ballCarrier };
        args.args.Add(200000 + Pick(6));
    }

    public override void Process(Match match) { }
}
