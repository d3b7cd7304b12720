namespace Pelko;

/// <summary>A foul on the ball carrier.</summary>
public class FoulEvent : Event
{
    public FoulEvent(string? player, string? ballCarrier, TeamEnum team, float time, float gameTime)
    {
        Init(time, EventType.Foul, team, gameTime);
        args!.playerIds = new[] { player, ballCarrier };
        args.args.Add(1400000);
    }

    public override void Process(Match match) { }

    public override void Text(Match match) => SendText(match);

    public override string? ToJsonString(Match match) => args!.ToString();

    internal override bool AppendJson(Match match, System.Text.StringBuilder to) => AppendArgs(to);

    public override string? ToTextString(Match match) => args!.ToString();

    internal override bool AppendText(Match match, System.Text.StringBuilder to) => AppendArgs(to);
}
