namespace Pelko;

/// <summary>The whistle that ends a half, a half of extra time or the match; after the first half of normal and of extra time the sides change ends.</summary>
public class EndEvent : CommentaryEvent
{
    public bool fieldChange;

    public EndEvent(RoundFinishedType endType, float time, float gameTime)
    {
        (EventType type, int id) = endType switch
        {
            RoundFinishedType.FirstHalf => (EventType.MiddleEnd, 800000),
            RoundFinishedType.SecondHalf => (EventType.SecondHalfEnd, 800002),
            RoundFinishedType.ExFirstHalf => (EventType.ExtraFirstEnd, 850001),
            RoundFinishedType.ExSecondHalf => (EventType.ExtraSecondEnd, 850002),
            RoundFinishedType.MatchEnd => (EventType.MatchEnd, 700000),
            _ => (EventType.Text, -1),
        };
        Init(time, type, 0, gameTime);
        if (id >= 0) args!.args.Add(id);
        fieldChange = endType is RoundFinishedType.FirstHalf or RoundFinishedType.ExFirstHalf;
    }

    public override void Process(Match match)
    {
        match.FieldChanged = fieldChange;
    }
}
