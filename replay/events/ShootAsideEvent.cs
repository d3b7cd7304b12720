namespace Pelko;

/// <summary>A shot that misses the goal.</summary>
public class ShootAsideEvent : Event
{
    public ShootAsideType type;

    public ShootAsideEvent(string? shooter, string? keeper, TeamEnum team, float gameTime, float time, ShootAsideType type)
    {
        this.type = type;
        Init(time, EventType.ShootAside, team, gameTime);
        args!.playerIds = new[] { shooter, keeper };
        args.args.Add(310000);
    }

    public override void Process(Match match) { }

    public override void Text(Match match) => SendText(match);

    public override string? ToJsonString(Match match) => args!.ToString();

    internal override bool AppendJson(Match match, System.Text.StringBuilder to) => AppendArgs(to);

    public override string? ToTextString(Match match) => args!.ToString();

    internal override bool AppendText(Match match, System.Text.StringBuilder to) => AppendArgs(to);
}
