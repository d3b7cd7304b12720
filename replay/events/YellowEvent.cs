namespace Pelko;

/// <summary>A yellow card.</summary>
public class YellowEvent : Event
{
    public YellowEvent(TeamEnum team, string? player, float time, float gameTime)
    {
        Init(time, EventType.Yellow, team, gameTime);
        args!.playerIds = One(player);
        args.args.Add(1000000);
    }

    public override void Process(Match match)
    {
        PlayerOf(match).PlayerData.Card = Card.Yellow;
    }

    public override void Text(Match match) => SendText(match);

    public override void ExEvent(Match match) => match.Channel.Notify(EventType.UpdatePlayerStatus, args);

    public override string? ToJsonString(Match match) => args!.ToString();

    internal override bool AppendJson(Match match, System.Text.StringBuilder to) => AppendArgs(to);

    public override string? ToTextString(Match match) => args!.ToString();

    internal override bool AppendText(Match match, System.Text.StringBuilder to) => AppendArgs(to);
}
