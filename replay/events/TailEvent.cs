namespace Pelko;

/// <summary>Switches the ball's trail on or off.</summary>
public class TailEvent : Event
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

    public override void Text(Match match) { }

    public override string? ToJsonString(Match match) => args!.ToString();

    internal override bool AppendJson(Match match, System.Text.StringBuilder to) => AppendArgs(to);
}
