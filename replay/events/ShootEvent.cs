namespace Pelko;

/// <summary>A shot at goal.</summary>
public class ShootEvent : Event
{
    public ShootType shootType;

    public ShootEvent(string? shooter, TeamEnum team, ShootType shootType, float time, float gameTime)
    {
        this.shootType = shootType;
        Init(time, EventType.Shoot, team, gameTime);
        args!.playerIds = new[] { shooter };
        args.args.Add(shootType == ShootType.Head ? 300001 : 300000);
    }

    public override void Process(Match match) { }

    public override void Text(Match match) => SendText(match);

    public override string? ToJsonString(Match match) => args!.ToString();

    internal override bool AppendJson(Match match, System.Text.StringBuilder to) => AppendArgs(to);

    public override string? ToTextString(Match match) => args!.ToString();

    internal override bool AppendText(Match match, System.Text.StringBuilder to) => AppendArgs(to);
}
