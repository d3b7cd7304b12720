namespace Pelko;

/// <summary>The ball carrier dribbles past a defender.</summary>
public class BreakEvent : Event
{
    public BreakEvent(float time, float gameTime, TeamEnum team, string? defender, string? ballCarrier)
    {
        Init(time, EventType.Break, team, gameTime);
        args!.playerIds = new[] { ballCarrier, defender };
        args.args.Add(400000 + Pick(2));
    }

    public override void Process(Match match) { }

    public override void Text(Match match) => SendText(match);

    public override string? ToJsonString(Match match) => args!.ToString();

    internal override bool AppendJson(Match match, System.Text.StringBuilder to) => AppendArgs(to);

    public override string? ToTextString(Match match) => args!.ToString();

    internal override bool AppendText(Match match, System.Text.StringBuilder to) => AppendArgs(to);
}
