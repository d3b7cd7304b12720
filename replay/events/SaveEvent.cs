namespace Pelko;

/// <summary>A save by the keeper.</summary>
public class SaveEvent : CommentaryEvent
{
    public SaveEvent(string? keeper, TeamEnum team, float time, float gameTime)
    {
        Init(time, EventType.Save, team, gameTime);
        args!.playerIds = new[] { keeper };
        args.args.Add(305001);
    }

    public override void Process(Match match) { }
}
