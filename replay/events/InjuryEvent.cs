namespace Pelko;

/// <summary>A player is injured.</summary>
public class InjuryEvent : Event
{
    public InjuryEvent(TeamEnum team, string? player, float time, float gameTime)
    {
        Init(time, EventType.Injury, team, gameTime);
        args!.playerIds = One(player);
        args.args.Add(1300000 + Pick(5));
    }

    public override void Process(Match match)
    {
        PlayerOf(match).PlayerData.Hurt = Hurt.Injury;
    }

    public override void Text(Match match) => SendText(match);

    public override void ExEvent(Match match) => match.Channel.Notify(EventType.UpdatePlayerStatus, args);

    public override string? ToJsonString(Match match) => args!.ToString();

    internal override bool AppendJson(Match match, System.Text.StringBuilder to) => AppendArgs(to);

    public override string? ToTextString(Match match) => args!.ToString();

    internal override bool AppendText(Match match, System.Text.StringBuilder to) => AppendArgs(to);
}
