namespace Pelko;

/// <summary>The sides are ready for the kick-off.</summary>
public class ReadyEvent : Event
{
    public ReadyEvent(float time, float gameTime)
    {
        Init(time, EventType.Ready, 0, gameTime);
    }

    public override void Process(Match match) { }
}
