namespace Pelko;

/// <summary>A defender wins the ball from the ball carrier.</summary>
public class StealEvent : Event
{
    public StealEvent(float time, float gameTime, TeamEnum team, string? stealer, string? ballCarrier)
    {
        Init(time, EventType.Steal, team, gameTime);
        args!.playerIds = new[] { stealer, ballCarrier };
        args.args.Add(200000 + Pick(6));
    }

    public override void Process(Match match) { }

    public override void Text(Match match) => SendText(match);

    public override string? ToJsonString(Match match) => args!.ToString();

    internal override bool AppendJson(Match match, System.Text.StringBuilder to) => AppendArgs(to);

    public override string? ToTextString(Match match) => args!.ToString();

    internal override bool AppendText(Match match, System.Text.StringBuilder to) => AppendArgs(to);
}
