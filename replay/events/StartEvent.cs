namespace Pelko;

/// <summary>The whistle for the kick-off of a half, of extra time or of the shoot-out.</summary>
public class StartEvent : CommentaryEvent
{
    public StartEvent(StartType startType, float time, float gameTime)
    {
        (EventType type, int id) = startType switch
        {
            StartType.Match => (EventType.MatchStart, 600000),
            StartType.SecondHalf => (EventType.SecondHalfStart, 800001),
            StartType.ExFirstHalf => (EventType.ExtraFirstStart, 850000),
            StartType.ExSecondHalf => (EventType.ExtraSecondStart, 850003),
            StartType.Penalty => (EventType.PenaltyStart, 900000),
            _ => (EventType.Text, 0),
        };
        Init(time, type, 0, gameTime);
        args!.args.Add(id);
    }

    public override void Process(Match match) { }
}
