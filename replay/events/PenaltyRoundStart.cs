namespace Pelko;

/// <summary>A new round of the shoot-out: both sides' kicks of the round are not yet taken.</summary>
public class PenaltyRoundStart : ToldEvent
{
    public PenaltyRoundStart(int round, float time, float gameTime)
    {
        Init(time, EventType.PenaltyRoundStart, 0, gameTime);
        args!.args.Add(round);
    }

    public override void Process(Match match)
    {
        match.HomePenaltyScore.Add(0);
        match.AwayPenaltyScore.Add(0);
    }
}
