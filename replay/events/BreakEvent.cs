/*
 * Tells the duel as commentary with the ball carrier listed before the defender; the line, 400000
 * or 400001, is drawn at construction.
 */
namespace Pelko;

/// <summary>The ball carrier dribbles past a defender.</summary>
public class BreakEvent : CommentaryEvent
{
    public BreakEvent(float time, float gameTime, TeamEnum team, string? defender, string? ballCarrier)
    {
        Init(time, EventType.Break, team, gameTime);
        args!.playerIds = new[] { ballCarrier, defender };
        args.args.Add(400000 + Pick(2));
    }

    public override void Process(Match match) { }
}
