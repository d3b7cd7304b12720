namespace Pelko;

/// <summary>A shoot-out kick's outcome: kicker, keeper and round, marked on the kicking side's shoot-out record.</summary>
public abstract class PenaltyKickEvent : CommentaryEvent
{
    // What the side's record holds for this kick: 1 scored, 2 missed or saved.
    private readonly int mark;

    /// <param name="firstText">The first commentary line of the outcome; one of <paramref name="texts"/> lines from there is picked.</param>
    protected PenaltyKickEvent(EventType type, int mark, int firstText, int texts,
        TeamEnum team, string? shooter, string? keeper, int round, float time, float gameTime)
    {
        this.mark = mark;
        Init(time, type, team, gameTime);
        args!.playerIds = new[] { shooter, keeper };
        args.args.Add(firstText + Pick(texts));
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
        if (scores != null) scores[^1] = mark;
    }
}
