namespace Pelko;

/// <summary>Pins a player: the calculation no longer moves him.</summary>
public class CanNotMoveEvent : Event
{
    public CanNotMoveEvent(TeamEnum team, string? player, float time, float gameTime)
    {
        Init(time, EventType.Text, team, gameTime);
        args!.playerIds = One(player);
    }

    public override void Process(Match match) => PlayerOf(match).injury = true;

    public override void DoEvent(Match match) { }
}
