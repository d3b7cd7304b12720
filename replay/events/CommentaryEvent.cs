namespace Pelko;

/// <summary>An event that is also commentary: it is re-sent under <see cref="EventType.Text"/>, and its commentary,
/// like its JSON, is its arguments.</summary>
public abstract class CommentaryEvent : ToldEvent
{
    public override void Text(Match match) => SendText(match);

    public override string? ToTextString(Match match) => args!.ToString();

    internal override bool AppendText(Match match, System.Text.StringBuilder to) => AppendArgs(to);
}
