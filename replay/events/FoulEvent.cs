/*
 * Tells a foul as commentary, the fouling player listed before the ball carrier; the line is
 * fixed, so no random draw is used.
 */
namespace Pelko;

/// <summary>A foul on the ball carrier.</summary>
public class FoulEvent : CommentaryEvent
{
    public FoulEvent(string? player, string? ballCarrier, TeamEnum team, float time, float gameTime)
    {
        Init(time, EventType.Foul, team, gameTime);
        args!.playerIds = new[] { player, ballCarrier };
        args.args.Add(1400000);
    }

    public override void Process(Match match) { }
}
