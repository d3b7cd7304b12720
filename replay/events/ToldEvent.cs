namespace Pelko;

/// <summary>An event the scripts are told by its payload alone: its JSON is its arguments, written straight into the
/// text being built.</summary>
public abstract class ToldEvent : Event
{
    public override string? ToJsonString(Match match) => args!.ToString();

    internal override bool AppendJson(Match match, System.Text.StringBuilder to) => AppendArgs(to);
}
