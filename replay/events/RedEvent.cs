namespace Pelko;

/// <summary>A red card: the player leaves the pitch.</summary>
public class RedEvent : Event
{
    public RedEvent(TeamEnum team, string? player, float time, float gameTime)
    {
        Init(time, EventType.Red, team, gameTime);
        args!.playerIds = One(player);
        args.args.Add(1100000);
    }

    public override void Process(Match match)
    {
        PlayerOf(match).PlayerData.Card = Card.Red;
        match.GetTeam(args!.teamId)!.SendOff(args.playerIds![0]!);
    }

    public override void Text(Match match) => SendText(match);

    public override void ExEvent(Match match) => match.Channel.Notify(EventType.UpdatePlayerStatus, args);

    public override string? ToJsonString(Match match) => args!.ToString();

    internal override bool AppendJson(Match match, System.Text.StringBuilder to) => AppendArgs(to);

    public override string? ToTextString(Match match) => args!.ToString();

    internal override bool AppendText(Match match, System.Text.StringBuilder to) => AppendArgs(to);
}
