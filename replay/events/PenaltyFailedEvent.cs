namespace Pelko;

/// <summary>A shoot-out kick is missed or saved.</summary>
public class PenaltyFailedEvent : Event
{
    public PenaltyFailedEvent(TeamEnum team, string? shooter, string? keeper, int round, float time, float gameTime)
    {
        Init(time, EventType.PenaltyFailed, team, gameTime);
        args!.playerIds = new[] { shooter, keeper };
        args.args.Add(970000 + Pick(9));
        args.args.Add(round);
    }

    public override void Process(Match match)
    {
        List<int>? scores = args!.teamId switch
        {
            TeamEnum.Home => match.HomePenaltyScore,
            TeamEnum.Away => match.AwayPenaltyScore,
            _ => null,
        };
        if (scores != null) scores[^1] = 2;
    }

    public override void Text(Match match) => SendText(match);

    public override string? ToJsonString(Match match) => args!.ToString();

    public override string? ToTextString(Match match) => args!.ToString();
}
