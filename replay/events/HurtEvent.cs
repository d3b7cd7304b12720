namespace Pelko;

/// <summary>A player takes a knock.</summary>
public class HurtEvent : Event
{
    public HurtEvent(TeamEnum team, float time, float gameTime, string? player)
    {
        Init(time, EventType.Hurt, team, gameTime);
        args!.playerIds = One(player);
        args.args.Add(1500000 + Pick(6));
    }

    public override void Process(Match match)
    {
        PlayerOf(match).PlayerData.Hurt = Hurt.Hurt;
    }

    public override void Text(Match match) => SendText(match);

    public override void ExEvent(Match match) => match.Channel.Notify(EventType.UpdatePlayerStatus, args);

    public override string? ToJsonString(Match match) => args!.ToString();

    internal override bool AppendJson(Match match, System.Text.StringBuilder to) => AppendArgs(to);

    public override string? ToTextString(Match match) => args!.ToString();

    internal override bool AppendText(Match match, System.Text.StringBuilder to) => AppendArgs(to);
}
