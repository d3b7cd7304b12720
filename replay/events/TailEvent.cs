/*
 * Carries a trail flag to playback, where Process copies it to the ball or does nothing while the
 * match has no ball.
 */
namespace Pelko;

/// <summary>Switches the ball's trail on or off.</summary>
public class TailEvent : ToldEvent
{
    public bool tail;

    public TailEvent(float time, float gameTime, bool tail)
    {
        this.tail = tail;
        Init(time, EventType.Tail, 0, gameTime);
    }

    public override void Process(Match match)
    {
        if (match.Ball != null) match.Ball.tail = tail;
    }
}
