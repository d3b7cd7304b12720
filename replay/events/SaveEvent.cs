namespace Pelko;

/// <summary>A save by the keeper.</summary>
public class SaveEvent : Event
{
    public SaveEvent(string? keeper, TeamEnum team, float time, float gameTime)
    {
        Init(time, EventType.Save, team, gameTime);
        args!.playerIds = new[] { keeper };
        args.args.Add(305001);
    }

    public override void Process(Match match) { }

    public override void Text(Match match) => SendText(match);

    public override string? ToJsonString(Match match) => args!.ToString();

    internal override bool AppendJson(Match match, System.Text.StringBuilder to) => AppendArgs(to);

    public override string? ToTextString(Match match) => args!.ToString();

    internal override bool AppendText(Match match, System.Text.StringBuilder to) => AppendArgs(to);
}
