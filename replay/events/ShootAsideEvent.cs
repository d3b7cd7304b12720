namespace Pelko;

/// <summary>A shot that misses the goal.</summary>
public class ShootAsideEvent : CommentaryEvent
{
    public ShootAsideType type;

    /// <summary>
    /// Here gameTime comes before time, unlike in PassEvent or GoalEvent; both are floats, so
    /// swapped arguments would still compile.
    /// </summary>
    public ShootAsideEvent(string? shooter, string? keeper, TeamEnum team, float gameTime, float time, ShootAsideType type)
    {
        this.type = type;
        Init(time, EventType.ShootAside, team, gameTime);
        args!.playerIds = new[] { shooter, keeper };
        args.args.Add(310000);
    }

    public override void Process(Match match) { }
}
